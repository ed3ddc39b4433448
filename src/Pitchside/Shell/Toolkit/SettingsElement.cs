using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Toolkit;

/// <summary>
/// A sliding on/off switch: a knob that travels the width of its track while the lime "on" bar fills behind it
/// and the labels swap colours. The knob is authored at its "on" place; the "off" place is one track-length left.
/// </summary>
public sealed class SettingsElement : Component
{
    /// <summary>Seconds a tap's switch animation takes.</summary>
    public const float TransitionTime = 0.4f;

    public RichText? onText;
    public RichText? offText;
    public RectTransform? ballRect;
    public Image? offImage;
    public Image? onImage;
    public Color activeTextColor = Color.white;
    public Color deactiveTextColor = Color.white;
    public float size;
    public float ballRectOnPositionX;
    public float ballRectOffPositionX;

    private bool _initialized;

    /// <summary>The state the switch shows or is animating to.</summary>
    public bool IsOn { get; private set; } = true;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        size = offImage!.rectTransform.rect.width - ballRect!.rect.width;
        ballRectOnPositionX = ballRect.anchoredPosition.X;
        ballRectOffPositionX = ballRectOnPositionX - size;
    }

    public void Switch(bool toOn, bool fast)
    {
        var time = fast ? 0f : TransitionTime;
        if (toOn)
        {
            SwitchOn(time);
        }
        else
        {
            SwithcOff(time);
        }
    }

    public void SwitchOn(float transitionTime) => Animate(true, transitionTime);

    public void SwithcOff(float transitionTime) => Animate(false, transitionTime);

    private void Animate(bool on, float time)
    {
        Initialize();
        IsOn = on;
        Kill();
        ballRect!.TweenAnchorPosX(on ? ballRectOnPositionX : ballRectOffPositionX, time).SetEase(Ease.OutSine);
        offImage!.TweenFillAmount(on ? 0f : 1f, time);
        onImage!.TweenFillAmount(on ? 1f : 0f, time);
        onText?.TweenColor(on ? activeTextColor : deactiveTextColor, time);
        offText?.TweenColor(on ? deactiveTextColor : activeTextColor, time);
    }

    // A second tap mid-animation starts from where the first left off instead of fighting it.
    private void Kill()
    {
        Tweens.Kill(ballRect!);
        Tweens.Kill(offImage!);
        Tweens.Kill(onImage!);
        if (onText != null)
        {
            Tweens.Kill(onText);
        }

        if (offText != null)
        {
            Tweens.Kill(offText);
        }
    }
}
