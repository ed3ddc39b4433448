/*
 * Turns linear progress into eased progress with pure functions that share no state. Evaluate
 * settles both ends itself, then picks a formula by Ease; the power, back and bounce families go
 * through the private helpers, which therefore only see progress strictly between 0 and 1.
 * TryParse also checks that the value is defined, because Enum.TryParse alone accepts any number
 * as text, such as "999".
 */
namespace Pitchside.Engine.Tweening;

/// <summary>
/// The ease curves: each maps progress 0..1 to eased progress, starting at 0 and ending at 1
/// (back and elastic curves overshoot in between).
/// </summary>
public static class EaseCurves
{
    /// <summary>
    /// Sets how far the back curves leave the range: InBack is about -0.088 at t = 0.5, and OutBack
    /// mirrors it at about 1.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // Fixes the ends exactly, since some formulas miss them: InExpo would give 2^-10, about
        // 0.001, at t = 0. Progress outside 0..1 is clamped here too.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // An undefined Ease value falls through to linear progress.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                : 0.5f * (MathF.Sqrt(1f - (((2f * t) - 2f) * ((2f * t) - 2f))) + 1f),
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
            _ => t,
        };
    }

    /// <summary>The curve with this name ("OutSine", "InBack"; case ignored); false when no curve has it.</summary>
    public static bool TryParse(string name, out Ease ease) => Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease);

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Two half-size curves that meet at 0.5: with power 2, t = 0.25 gives 0.125 and t = 0.75 gives
    /// 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * MathF.Pow(2f * t, power) : 1f - (0.5f * MathF.Pow(2f - (2f * t), power));

    private static float InOutBack(float t)
    {
        // The larger factor makes up for each half being scaled by 0.5; at t = 0.25 the result is
        // about -0.1.
        const float s = BackOvershoot * 1.525f;
        var u = 2f * t;
        if (u < 1f)
        {
            return 0.5f * (u * u * (((s + 1f) * u) - s));
        }

        // Shifts the second half to -1..0, so it ends at rest on 1; both branches give 0.5 at the
        // middle.
        u -= 2f;
        return 0.5f * ((u * u * (((s + 1f) * u) + s)) + 2f);
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so each of the four parabolas reaches exactly 1 where it meets the next.
        // The subtractions centre each arc on its lowest point: t = 0.5 falls in the second arc
        // and gives about 0.766. Changing one constant alone opens jumps in the curve.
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
