/*
 * Turns a progress value into a shaped one with closed formulas that keep no state, so calls need
 * no order. In each In/Out/InOut family the Out curve equals 1 - In(1 - p), and the InOut curve
 * runs a half-size In up to 0.5 and a half-size Out after it. Nothing clamps p: outside [0, 1] the
 * formulas extrapolate, or give NaN where a square root turns negative. The two Generic overloads
 * build composite curves by choosing which delegate receives p.
 */
namespace Pitchside.Numbers;

/// <summary>
/// Curve functions on [0, 1] that shape the prestige cost curves and reward. Each maps 0 to 0 and 1 to 1;
/// back and elastic curves overshoot on the way. Tweens follow these same formulas for the power, sine,
/// exponential and circular curves; their back, elastic and bounce curves are the animation's own
/// (Engine.Tweening.TweenCurves), so OutBounce(0.5) here is 0.71875 while a bouncing tween is at 0.765625.
/// </summary>
public static class Easing
{
    private const double HalfPi = Math.PI / 2;
    /// <summary>
    /// Thirteen quarter turns: the sine ends on exactly a crest, sin(6.5π) = 1, which is what
    /// brings InElastic to 1 at p = 1.
    /// </summary>
    private const double ElasticFrequency = 13 * Math.PI / 2;

    public static double Linear(double p) => p;

    public static double InQuadratic(double p) => p * p;

    public static double OutQuadratic(double p) => -(p * (p - 2));

    public static double InOutQuadratic(double p) => p < 0.5 ? 2 * p * p : (-2 * p * p) + (4 * p) - 1;

    public static double InCubic(double p) => p * p * p;

    public static double OutCubic(double p)
    {
        var f = p - 1;
        return (f * f * f) + 1;
    }

    public static double InOutCubic(double p)
    {
        if (p < 0.5)
        {
            return 4 * p * p * p;
        }

        // Runs from -1 to 0 over the second half, so both branches give 0.5 at the middle; p =
        // 0.75 gives f = -0.5 and 0.9375.
        var f = (2 * p) - 2;
        return (0.5 * f * f * f) + 1;
    }

    public static double InQuartic(double p) => p * p * p * p;

    public static double OutQuartic(double p)
    {
        var f = p - 1;
        // The last factor is 1 - p, not f, because an even power loses the sign: the product is
        // -f⁴, so the curve rises to 1.
        return (f * f * f * (1 - p)) + 1;
    }

    public static double InOutQuartic(double p)
    {
        if (p < 0.5)
        {
            return 8 * p * p * p * p;
        }

        var f = p - 1;
        return (-8 * f * f * f * f) + 1;
    }

    public static double InQuintic(double p) => p * p * p * p * p;

    public static double OutQuintic(double p)
    {
        var f = p - 1;
        return (f * f * f * f * f) + 1;
    }

    public static double InOutQuintic(double p)
    {
        if (p < 0.5)
        {
            return 16 * p * p * p * p * p;
        }

        var f = (2 * p) - 2;
        return (0.5 * f * f * f * f * f) + 1;
    }

    public static double InSine(double p) => Math.Sin((p - 1) * HalfPi) + 1;

    public static double OutSine(double p) => Math.Sin(p * HalfPi);

    public static double InOutSine(double p) => 0.5 * (1 - Math.Cos(p * Math.PI));

    public static double InCircular(double p) => 1 - Math.Sqrt(1 - (p * p));

    public static double OutCircular(double p) => Math.Sqrt((2 - p) * p);

    public static double InOutCircular(double p) => p < 0.5
        ? 0.5 * (1 - Math.Sqrt(1 - (4 * p * p)))
        : 0.5 * (Math.Sqrt(-((2 * p) - 3) * ((2 * p) - 1)) + 1);

    /// <summary>
    /// The power alone would give 2^-10, about 0.001, at p = 0, so the start is returned exactly.
    /// </summary>
    public static double InExponential(double p) => p == 0 ? p : Math.Pow(2, 10 * (p - 1));

    public static double OutExponential(double p) => p == 1 ? p : 1 - Math.Pow(2, -10 * p);

    public static double InOutExponential(double p)
    {
        // Both ends need the exact return: the halves would give about 0.0005 at 0 and 0.9995 at
        // 1.
        if (p == 0 || p == 1)
        {
            return p;
        }

        return p < 0.5
            ? 0.5 * Math.Pow(2, (20 * p) - 10)
            : (-0.5 * Math.Pow(2, (-20 * p) + 10)) + 1;
    }

    public static double InElastic(double p) => Math.Sin(ElasticFrequency * p) * Math.Pow(2, 10 * (p - 1));

    public static double OutElastic(double p) => (Math.Sin(-ElasticFrequency * (p + 1)) * Math.Pow(2, -10 * p)) + 1;

    public static double InOutElastic(double p) => p < 0.5
        ? 0.5 * Math.Sin(ElasticFrequency * (2 * p)) * Math.Pow(2, 10 * ((2 * p) - 1))
        : 0.5 * ((Math.Sin(-ElasticFrequency * (2 * p)) * Math.Pow(2, -10 * ((2 * p) - 1))) + 2);

    /// <summary>
    /// Dips below zero before rising: p = 0.5 gives 0.125 - 0.5 = -0.375.
    /// </summary>
    public static double InBack(double p) => (p * p * p) - (p * Math.Sin(p * Math.PI));

    public static double OutBack(double p)
    {
        var f = 1 - p;
        return 1 - ((f * f * f) - (f * Math.Sin(f * Math.PI)));
    }

    public static double InOutBack(double p)
    {
        if (p < 0.5)
        {
            var f = 2 * p;
            return 0.5 * ((f * f * f) - (f * Math.Sin(f * Math.PI)));
        }

        // Falls from 1 to 0 over the second half; p = 0.75 gives g = 0.5 and a result of 1.1875,
        // above the end value.
        var g = 1 - ((2 * p) - 1);
        return (0.5 * (1 - ((g * g * g) - (g * Math.Sin(g * Math.PI))))) + 0.5;
    }

    public static double InBounce(double p) => 1 - OutBounce(1 - p);

    /// <summary>
    /// Four parabolas that meet at 1 where p is 4/11, 8/11 and 0.9. Changing a coefficient or a
    /// limit alone makes the curve jump there. InBounce and InOutBounce are computed from this
    /// method, so they change with it.
    /// </summary>
    public static double OutBounce(double p)
    {
        if (p < 4 / 11.0)
        {
            return 121 * p * p * 0.0625;
        }

        if (p < 8 / 11.0)
        {
            return (9.075 * p * p) - (9.9 * p) + 3.4;
        }

        if (p < 0.9)
        {
            return (12.066481994459833 * p * p) - (19.63545706371191 * p) + 8.898060941828255;
        }

        return (10.8 * p * p) - (20.52 * p) + 10.72;
    }

    public static double InOutBounce(double p) => p < 0.5
        ? 0.5 * (1 - OutBounce(1 - (2 * p)))
        : (0.5 * OutBounce((2 * p) - 1)) + 0.5;

    /// <summary>
    /// Takes radians, not a share of a turn, so p = 1 gives about 0.841.
    /// </summary>
    public static double Sin(double p) => Math.Sin(p);

    public static double Cos(double p) => Math.Cos(p);

    public static double Sqrt(double p) => Math.Sqrt(p);

    /// <summary>
    /// The second parameter keeps this from fitting EaseDelegate directly; wrap it in a lambda with
    /// a fixed exponent.
    /// </summary>
    public static double Pow(double p, double d) => Math.Pow(p, d);

    /// <summary>One curve below one half, the other from one half on.</summary>
    public static double Generic(EaseDelegate a, EaseDelegate b, double p) => p < 0.5 ? a(p) : b(p);

    /// <summary>
    /// A piecewise curve: the first piece whose threshold exceeds <paramref name="p"/> is applied to the raw
    /// argument (no rescaling per piece); past every threshold the last piece serves.
    /// </summary>
    public static double Generic(GenericValueDelegate[] list, double p)
    {
        if (list.Length == 0)
        {
            throw new ArgumentException("a piecewise curve needs at least one piece", nameof(list));
        }

        // Array order decides, so thresholds must ascend or a later, smaller one is never reached.
        // With 0.3 and 0.7, p = 0.3 already takes the second piece, as the comparison is strict.
        foreach (var piece in list)
        {
            if (piece.value > p)
            {
                return piece.easeDelegate(p);
            }
        }

        // Also reached when p is NaN, since no comparison with it holds.
        return list[^1].easeDelegate(p);
    }
}
