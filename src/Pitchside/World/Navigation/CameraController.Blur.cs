using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.World.Navigation;

/// <summary>
/// The dimming of the club behind a pop-up: a full-screen dark picture over the world that fades in and out.
/// </summary>
public sealed partial class CameraController
{
    /// <summary>How dark the club gets behind a pop-up.</summary>
    public const float BlurAlpha = 0.7f;

    /// <summary>Seconds the dimming takes to come and to go, unless asked to be fast.</summary>
    public const float BlurTime = 0.3f;

    /// <summary>The full-screen picture that dims the world; hidden while the world is clear.</summary>
    public Image? blurImage;

    private Tween? _blurTween;
    private Action? _hideBlur;

    /// <summary>True while the dimming is shown, fading in, or fading out.</summary>
    public bool Blurred => blurImage != null && blurImage.gameObject.activeSelf;

    /// <summary>Dims the world: at once when <paramref name="fast"/>, else over <see cref="BlurTime"/>; wins over a fade-out under way.</summary>
    public void Blur(bool fast)
    {
        if (blurImage == null)
        {
            return;
        }

        KillBlurTween();
        // Over whatever the bottom layer shows now (a tab screen may have been built after the dimming).
        blurImage.transform.SetAsLastSibling();
        if (!blurImage.gameObject.activeSelf)
        {
            blurImage.color = blurImage.color.WithAlpha(0f);
            blurImage.gameObject.SetActive(true);
        }

        if (fast)
        {
            blurImage.color = blurImage.color.WithAlpha(BlurAlpha);
            return;
        }

        _blurTween = blurImage.TweenFade(BlurAlpha, BlurTime);
    }

    /// <summary>Clears the dimming: at once when <paramref name="fast"/>, else over <see cref="BlurTime"/>, then hides it.</summary>
    public void StopBlur(bool fast)
    {
        if (blurImage == null || !blurImage.gameObject.activeSelf)
        {
            return;
        }

        KillBlurTween();
        if (fast)
        {
            HideBlur();
            return;
        }

        _hideBlur ??= HideBlur;
        _blurTween = blurImage.TweenFade(0f, BlurTime).OnComplete(_hideBlur);
    }

    /// <summary>Makes the hidden, transparent dimming picture across <paramref name="layer"/>; it never takes taps.</summary>
    public Image CreateBlurImage(RectTransform layer)
    {
        var rect = (RectTransform)new GameObject("WorldBlur", layer).transform;
        rect.anchorMin = System.Numerics.Vector2.Zero;
        rect.anchorMax = System.Numerics.Vector2.One;
        rect.offsetMin = System.Numerics.Vector2.Zero;
        rect.offsetMax = System.Numerics.Vector2.Zero;
        var image = rect.gameObject.AddComponent<Image>();
        image.color = new Color(0.06f, 0.07f, 0.13f, 0f);
        // A pop-up's own backdrop takes its taps; a dimming left behind by mistake must not lock the screen.
        image.raycastTarget = false;
        rect.gameObject.SetActive(false);
        blurImage = image;
        return image;
    }

    private void HideBlur()
    {
        _blurTween = null;
        if (blurImage != null)
        {
            blurImage.color = blurImage.color.WithAlpha(0f);
            blurImage.gameObject.SetActive(false);
        }
    }

    private void KillBlurTween()
    {
        _blurTween?.Kill();
        _blurTween = null;
    }
}
