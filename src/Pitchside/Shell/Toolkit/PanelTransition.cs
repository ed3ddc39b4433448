using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Toolkit;

/// <summary>The facility panels' modal entrance and exit: the panel grows from nothing over a half-dark backdrop, and shrinks away.</summary>
internal static class PanelTransition
{
    public const float Seconds = 0.3f;

    public static void Open(GameObject root, Transform panel, Image backdrop)
    {
        Tweens.Kill(panel);
        Tweens.Kill(backdrop);
        root.SetActive(true);
        panel.localScale = System.Numerics.Vector3.Zero;
        panel.TweenScale(1f, Seconds).SetEase(Ease.OutSine);
        backdrop.color = backdrop.color.WithAlpha(0f);
        backdrop.TweenFade(0.5f, Seconds);
    }

    public static void Close(GameObject root, Transform panel, Image backdrop, Action? hidden)
    {
        Tweens.Kill(panel);
        Tweens.Kill(backdrop);
        backdrop.TweenFade(0f, Seconds);
        panel.TweenScale(0f, Seconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            root.SetActive(false);
            panel.localScale = System.Numerics.Vector3.One;
            hidden?.Invoke();
        });
    }

    /// <summary>The authored backdrop, or a picture on the panel's root when none was authored.</summary>
    public static Image BackdropOf(GameObject root, Image? authored) =>
        authored ?? root.GetComponent<Image>() ?? root.AddComponent<Image>();
}
