/*
 * Pins the easing curves to known values: each listed curve must run from 0 to 1, and fixed
 * numbers are checked in between. Ease finds a curve by name through reflection, so one theory can
 * serve many curves, and the names must match public static methods that take a double. The other
 * tests call Easing directly, for the Math wrappers and for the two forms of Generic, which join
 * curves at one half or by a list of thresholds.
 */
using System.Reflection;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>Every curve at its ends and at a point inside each of its pieces.</summary>
// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(EasingTests))]
public class EasingTests
{
    /// <summary>
    /// A new curve is not discovered by itself; it has to be named here to get the end-point check.
    /// </summary>
    private static readonly string[] Curves =
    [
        "Linear", "InQuadratic", "OutQuadratic", "InOutQuadratic", "InCubic", "OutCubic", "InOutCubic",
        "InQuartic", "OutQuartic", "InOutQuartic", "InQuintic", "OutQuintic", "InOutQuintic",
        "InSine", "OutSine", "InOutSine", "InCircular", "OutCircular", "InOutCircular",
        "InExponential", "OutExponential", "InOutExponential", "InElastic", "OutElastic", "InOutElastic",
        "InBack", "OutBack", "InOutBack", "InBounce", "OutBounce", "InOutBounce",
    ];

    public static TheoryData<string> AllCurves => [.. Curves];

    /// <summary>
    /// The parameter list selects the overload taking one double. A misspelt name makes GetMethod
    /// return null and the call fail, and an exception inside a curve arrives wrapped in
    /// TargetInvocationException.
    /// </summary>
    private static double Ease(string curve, double p) =>
        (double)typeof(Easing).GetMethod(curve, BindingFlags.Public | BindingFlags.Static, [typeof(double)])!.Invoke(null, [p])!;

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Runs_from_zero_to_one(string curve)
    {
        // Nine decimals are strict enough to matter: a plain 2^(10(p - 1)) is still about 0.001 at
        // p = 0 and would fail here.
        Assert.Equal(0, Ease(curve, 0), 9);
        Assert.Equal(1, Ease(curve, 1), 9);
    }

    /// <summary>
    /// The InOut values follow from the other two families: InOutQuadratic at 0.25 is half of
    /// InQuadratic(0.5), 0.125, and at 0.75 it is 0.5 plus half of OutQuadratic(0.5), 0.875.
    /// Elastic and Back leave the range 0 to 1 on purpose, as InBack(0.5) = 0.125 - 0.5 = -0.375
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.3, 0.3)]
    [InlineData("InQuadratic", 0.5, 0.25)]
    [InlineData("OutQuadratic", 0.5, 0.75)]
    [InlineData("InOutQuadratic", 0.25, 0.125)]
    [InlineData("InOutQuadratic", 0.75, 0.875)]
    [InlineData("InCubic", 0.5, 0.125)]
    [InlineData("OutCubic", 0.5, 0.875)]
    [InlineData("InOutCubic", 0.25, 0.0625)]
    [InlineData("InOutCubic", 0.75, 0.9375)]
    [InlineData("InQuartic", 0.5, 0.0625)]
    [InlineData("OutQuartic", 0.5, 0.9375)]
    [InlineData("InOutQuartic", 0.25, 0.03125)]
    [InlineData("InOutQuartic", 0.75, 0.96875)]
    [InlineData("InQuintic", 0.5, 0.03125)]
    [InlineData("OutQuintic", 0.5, 0.96875)]
    [InlineData("InOutQuintic", 0.25, 0.015625)]
    [InlineData("InOutQuintic", 0.75, 0.984375)]
    [InlineData("InSine", 0.5, 0.2928932188)]
    [InlineData("OutSine", 0.5, 0.7071067812)]
    [InlineData("InOutSine", 0.25, 0.1464466094)]
    [InlineData("InCircular", 0.6, 0.2)]
    [InlineData("OutCircular", 0.4, 0.8)]
    [InlineData("InOutCircular", 0.25, 0.0669872981)]
    [InlineData("InOutCircular", 0.75, 0.9330127019)]
    [InlineData("InExponential", 0.5, 0.03125)]
    [InlineData("OutExponential", 0.5, 0.96875)]
    [InlineData("InOutExponential", 0.25, 0.015625)]
    [InlineData("InOutExponential", 0.75, 0.984375)]
    [InlineData("InElastic", 0.5, -0.0220970869)]
    [InlineData("OutElastic", 0.5, 1.0220970869)]
    [InlineData("InOutElastic", 0.25, -0.0110485435, 8)]
    [InlineData("InOutElastic", 0.75, 1.0110485435, 8)]
    [InlineData("InBack", 0.5, -0.375)]
    [InlineData("OutBack", 0.5, 1.375)]
    [InlineData("InOutBack", 0.25, -0.1875)]
    [InlineData("InOutBack", 0.75, 1.1875)]
    [InlineData("OutBounce", 0.2, 0.3025)]
    [InlineData("OutBounce", 0.5, 0.71875)]
    [InlineData("OutBounce", 0.8, 0.9122437673)]
    [InlineData("OutBounce", 0.95, 0.973)]
    [InlineData("InBounce", 0.5, 0.28125)]
    [InlineData("InOutBounce", 0.25, 0.140625)]
    [InlineData("InOutBounce", 0.75, 0.859375)]
    public void Shapes_progress(string curve, double p, double expected, int places = 9) => Assert.Equal(expected, Ease(curve, p), places);

    [Fact]
    public void Helpers_are_the_library_functions()
    {
        // Compared without a tolerance, so each helper must return the very double that Math
        // gives.
        Assert.Equal(Math.Sin(0.7), Easing.Sin(0.7));
        Assert.Equal(Math.Cos(0.7), Easing.Cos(0.7));
        Assert.Equal(Math.Sqrt(0.7), Easing.Sqrt(0.7));
        Assert.Equal(Math.Pow(0.7, 2.5), Easing.Pow(0.7, 2.5));
    }

    [Fact]
    public void Generic_of_two_switches_at_one_half()
    {
        // One half itself belongs to the second curve. Both curves receive the argument unscaled,
        // so the joined curve may jump there: InCubic(0.49) is about 0.118 and OutCubic(0.5) is
        // 0.875.
        Assert.Equal(Easing.InCubic(0.49), Easing.Generic(Easing.InCubic, Easing.OutCubic, 0.49));
        Assert.Equal(Easing.OutCubic(0.5), Easing.Generic(Easing.InCubic, Easing.OutCubic, 0.5));
    }

    [Theory]
    [InlineData(0.3, "OutSine")]
    [InlineData(0.5, "OutExponential")]   // a threshold must exceed the argument
    [InlineData(0.7, "OutExponential")]
    [InlineData(2, "Linear")]
    [InlineData(5000, "Linear")]          // past every threshold: the last piece
    public void Piecewise_curve_picks_the_first_piece_above_the_argument(double p, string curve)
    {
        // The thresholds rise from piece to piece: 0.7 passes 0.5 and stops at 1, which selects
        // OutExponential.
        GenericValueDelegate[] pieces =
        [
            new(0.5, Easing.OutSine),
            new(1, Easing.OutExponential),
            new(1000, Easing.Linear),
        ];

        // The piece is applied to the raw argument, not rescaled into its own range.
        Assert.Equal(Ease(curve, p), Easing.Generic(pieces, p));
    }

    /// <summary>
    /// An empty list has no last piece to fall back on. Throws demands exactly ArgumentException; a
    /// derived type would fail.
    /// </summary>
    [Fact]
    public void Piecewise_curve_without_pieces_is_refused() =>
        Assert.Throws<ArgumentException>(() => Easing.Generic([], 0.5));
}
