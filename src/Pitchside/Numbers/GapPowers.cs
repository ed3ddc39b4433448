using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Pitchside.Numbers;

/// <summary>
/// The few powers of ten and digit thresholds a sum of two numbers at most ten decades apart needs, held in vector
/// registers and picked by a lane permute. A running total waits for each pick, and a permute answers in a few cycles
/// where a table in memory first needs the index carried over from the vector registers and then a load.
/// The values are the very doubles of <see cref="PowersOfTen"/> and <see cref="MathExtensions.DecadeThreshold"/>.
/// </summary>
internal static class GapPowers
{
    /// <summary>True where the processor picks lanes across two 512-bit registers.</summary>
    public static bool InRegisters => Avx512F.IsSupported;

    /// <summary>The most the second operand's exponent may exceed the first's for the scales below (the usual sum adds a smaller amount).</summary>
    public const double LeastGap = -5;

    // A permute reads the low four bits of its index, so a gap from -5 to 10 picks its lane as the gap modulo 16:
    // the first operand's scale 10^max(gap, 0) is 10^0 … 10^10 (exact) and then 1 for the negative gaps, the
    // second's 10^max(-gap, 0) is 10^0 … 10^5 and then 1. Then 10^0 … 10^-11 and the thresholds of 1 … 13 digits.
    private static readonly Vector512<double> LargerLow = Lanes(k => PowersOfTen.OfWholeNegative(-k), 0);
    private static readonly Vector512<double> LargerHigh = Lanes(k => k <= 10 ? PowersOfTen.OfWholeNegative(-k) : 1, 8);
    private static readonly Vector512<double> SmallerLow = Lanes(k => k <= 5 ? PowersOfTen.OfWholeNegative(-k) : 1, 0);
    private static readonly Vector512<double> SmallerHigh = Lanes(_ => 1, 8);
    private static readonly Vector512<double> ShrinkLow = Lanes(PowersOfTen.OfWholeNegative, 0);
    private static readonly Vector512<double> ShrinkHigh = Lanes(PowersOfTen.OfWholeNegative, 8, last: 11);
    private static readonly Vector512<double> ThresholdLow = Lanes(MathExtensions.DecadeThreshold, 0);
    private static readonly Vector512<double> ThresholdHigh = Lanes(MathExtensions.DecadeThreshold, 8, last: 12);

    // Adding 1.5 × 2^52 to a whole double of at most 2^51 in size leaves it, in two's complement, in the low bits
    // of the sum, which is all a permute reads of its index: one addition, where a conversion takes twice as long.
    private const double IndexOffset = 6755399441055744.0;

    /// <summary>The index of a whole number (a gap, or places from 0 to 12), plus <paramref name="more"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<long> Index(double whole, double more = 0) =>
        (Vector128.CreateScalarUnsafe(whole) + Vector128.CreateScalarUnsafe(IndexOffset + more)).AsInt64();

    /// <summary>The index of -<paramref name="gap"/>, made by the one subtraction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<long> NegatedIndex(double gap) =>
        (Vector128.CreateScalarUnsafe(IndexOffset) - Vector128.CreateScalarUnsafe(gap)).AsInt64();

    /// <summary>10^max(gap, 0) for a whole gap from <see cref="LeastGap"/> to 10, by the gap's <see cref="Index"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double ScaleOfFirst(Vector128<long> gap) => Pick(LargerLow, gap, LargerHigh);

    /// <summary>10^max(-gap, 0) for a whole gap from <see cref="LeastGap"/> to 10, by the gap's <see cref="NegatedIndex"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double ScaleOfSecond(Vector128<long> negatedGap) => Pick(SmallerLow, negatedGap, SmallerHigh);

    /// <summary>10^-places for places 0 to 11 in lane 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Shrink(Vector128<long> places) => Pick(ShrinkLow, places, ShrinkHigh);

    /// <summary><see cref="MathExtensions.DecadeThreshold"/> for decades 0 to 12 in lane 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Threshold(Vector128<long> decade) => Pick(ThresholdLow, decade, ThresholdHigh);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Pick(Vector512<double> low, Vector128<long> index, Vector512<double> high) =>
        Avx512F.PermuteVar8x64x2(low, index.ToVector256Unsafe().ToVector512Unsafe(), high).ToScalar();

    private static Vector512<double> Lanes(Func<int, double> value, int first, int last = int.MaxValue)
    {
        Span<double> lanes = stackalloc double[Vector512<double>.Count];
        for (var i = 0; i < lanes.Length; i++)
        {
            lanes[i] = first + i <= last ? value(first + i) : double.NaN;
        }

        return Vector512.Create((ReadOnlySpan<double>)lanes);
    }
}
