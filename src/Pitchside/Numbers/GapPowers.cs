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

    // 10^0 … 10^10 (exact), 10^0 … 10^-11, and the thresholds of 1 … 13 integer digits; each in two registers of eight.
    private static readonly Vector512<double> GrowLow = Lanes(k => PowersOfTen.OfWholeNegative(-k), 0);
    private static readonly Vector512<double> GrowHigh = Lanes(k => PowersOfTen.OfWholeNegative(-k), 8, last: 10);
    private static readonly Vector512<double> ShrinkLow = Lanes(PowersOfTen.OfWholeNegative, 0);
    private static readonly Vector512<double> ShrinkHigh = Lanes(PowersOfTen.OfWholeNegative, 8, last: 11);
    private static readonly Vector512<double> ThresholdLow = Lanes(MathExtensions.DecadeThreshold, 0);
    private static readonly Vector512<double> ThresholdHigh = Lanes(MathExtensions.DecadeThreshold, 8, last: 12);

    // Adding 2^52 to a whole double from 0 to 2^52 leaves that whole number in the low bits of the sum, which is
    // all a permute reads of its index: one addition, where a conversion takes twice as long.
    private const double LowBitsOffset = 4503599627370496.0;

    /// <summary>The index of a whole number of places from 0 to 12, plus <paramref name="more"/> places.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<long> Index(double places, double more = 0) =>
        (Vector128.CreateScalarUnsafe(places) + Vector128.CreateScalarUnsafe(LowBitsOffset + more)).AsInt64();

    /// <summary>The index of max(gap, 0) for a whole gap; the larger is taken among doubles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<long> AtLeastZero(double gap) =>
        (Sse2.MaxScalar(Vector128.CreateScalarUnsafe(gap), Vector128<double>.Zero) + Vector128.CreateScalarUnsafe(LowBitsOffset)).AsInt64();

    /// <summary>10^places for places 0 to 10 in lane 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Grow(Vector128<long> places) => Pick(GrowLow, places, GrowHigh);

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
