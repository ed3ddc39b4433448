using Pitchside.Numbers;

namespace Pitchside.Engine.Tweening;

/// <summary>
/// The curves a tween follows: each maps progress 0..1 to eased progress, starting at 0 and ending at 1.
/// The power, sine, exponential and circular curves are the economy's own (<see cref="Easing"/>), one formula for
/// both; back, elastic and bounce are the animation's, a softer overshoot and a different bounce than the
/// economy's curves of those names, because the pop-ups and rewards were shaped with these.
/// </summary>
public static class TweenCurves
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.InElastic => -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin(((t - 1.075f) * 2f * MathF.PI) / 0.3f),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t - 0.075f) * 2f * MathF.PI) / 0.3f)) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -0.5f * MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * 2f * MathF.PI / 4.5f)
                : (0.5f * MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * 2f * MathF.PI / 4.5f)) + 1f,
            Ease.InBack => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
            Ease.OutBack => 1f + (((t - 1f) * (t - 1f)) * (((BackOvershoot + 1f) * (t - 1f)) + BackOvershoot)),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : (0.5f * OutBounce((2f * t) - 1f)) + 0.5f,
            _ => (float)Shared(ease, t),
        };
    }

    /// <summary>The curve with this name ("OutSine", "InBack"; case ignored); false when no curve has it.</summary>
    public static bool TryParse(string name, out Ease ease) => Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease);

    private static double Shared(Ease ease, double p) => ease switch
    {
        Ease.Linear => Easing.Linear(p),
        Ease.InSine => Easing.InSine(p),
        Ease.OutSine => Easing.OutSine(p),
        Ease.InOutSine => Easing.InOutSine(p),
        Ease.InQuad => Easing.InQuadratic(p),
        Ease.OutQuad => Easing.OutQuadratic(p),
        Ease.InOutQuad => Easing.InOutQuadratic(p),
        Ease.InCubic => Easing.InCubic(p),
        Ease.OutCubic => Easing.OutCubic(p),
        Ease.InOutCubic => Easing.InOutCubic(p),
        Ease.InQuart => Easing.InQuartic(p),
        Ease.OutQuart => Easing.OutQuartic(p),
        Ease.InOutQuart => Easing.InOutQuartic(p),
        Ease.InQuint => Easing.InQuintic(p),
        Ease.OutQuint => Easing.OutQuintic(p),
        Ease.InOutQuint => Easing.InOutQuintic(p),
        Ease.InExpo => Easing.InExponential(p),
        Ease.OutExpo => Easing.OutExponential(p),
        Ease.InOutExpo => Easing.InOutExponential(p),
        Ease.InCirc => Easing.InCircular(p),
        Ease.OutCirc => Easing.OutCircular(p),
        Ease.InOutCirc => Easing.InOutCircular(p),
        _ => p,
    };

    private static float InOutBack(float t)
    {
        const float s = BackOvershoot * 1.525f;
        var u = 2f * t;
        if (u < 1f)
        {
            return 0.5f * (u * u * (((s + 1f) * u) - s));
        }

        u -= 2f;
        return 0.5f * ((u * u * (((s + 1f) * u) + s)) + 2f);
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
