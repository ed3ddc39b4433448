using Pitchside.Engine.Tweening;

namespace Pitchside.Engine.UI;

/// <summary>
/// Fades a set of pictures and labels together (a disabled button dims to 0.6 and comes back to 1):
/// one opacity tween per image, then per label, with the completion action on the last one started.
/// </summary>
public sealed class Fader : Component
{
    public List<Image> images { get; } = [];

    public List<RichText> labels { get; } = [];

    /// <summary>Starts the fades; with nothing to fade, <paramref name="onComplete"/> runs at once.</summary>
    public Fader Fade(float fadeTo, float fadeTime, Ease ease, Action? onComplete = null)
    {
        Tween? last = null;
        foreach (var image in images)
        {
            last = image.TweenFade(fadeTo, fadeTime).SetEase(ease);
        }

        foreach (var label in labels)
        {
            last = label.TweenFade(fadeTo, fadeTime).SetEase(ease);
        }

        if (last is null)
        {
            onComplete?.Invoke();
        }
        else if (onComplete is not null)
        {
            last.OnComplete(onComplete);
        }

        return this;
    }
}
