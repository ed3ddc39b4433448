namespace Pitchside.Engine.UI;

/// <summary>The springs and brakes of scrolling.</summary>
internal static class ScrollMath
{
    /// <summary>How far content moves when pulled <paramref name="overStretch"/> past an end: less and less the further it goes.</summary>
    public static float RubberDelta(float overStretch, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);

    /// <summary>Critically damped approach of <paramref name="current"/> to <paramref name="target"/> (a spring that does not overshoot).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }
}
