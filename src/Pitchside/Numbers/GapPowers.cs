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

    // 10^0 … 10^10 (exact), 10^0 … 10^-11 and the thresholds of 1 … 13 integer digits, each in two registers of eight.
    private static readonly Vector512<double> ScaleLow = Lanes(k => PowersOfTen.OfWholeNegative(-k), 0);
    private static readonly Vector512<double> ScaleHigh = Lanes(k => PowersOfTen.OfWholeNegative(-k), 8, last: 10);
    private static readonly Vector512<double> ShrinkLow = Lanes(PowersOfTen.OfWholeNegative, 0);
    private static readonly Vector512<double> ShrinkHigh = Lanes(PowersOfTen.OfWholeNegative, 8, last: 11);
    private static readonly Vector512<double> ThresholdLow = Lanes(MathExtensions.DecadeThreshold, 0);
    private static readonly Vector512<double> ThresholdHigh = Lanes(MathExtensions.DecadeThreshold, 8, last: 12);

    // Adding 2^52 or more (here 1.5 × 2^52) to a small whole double leaves it in the low bits of the sum, which is
    // all a permute reads of its index: one addition, where a conversion takes twice as long.
    private const double IndexOffset = 6755399441055744.0;

    /// <summary>10^places for a whole number of places from 0 to 10.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Scale(double places) =>
        Avx512F.PermuteVar8x64x2(ScaleLow, (Vector512.CreateScalarUnsafe(places) + Vector512.CreateScalarUnsafe(IndexOffset)).AsInt64(), ScaleHigh).ToScalar();

    /// <summary>
    /// The digit thresholds of <paramref name="places"/> (a whole number from 0 to 10) places, places + 2 and
    /// places + 1, in lanes 0, 1 and 2: one permute for the sum's range test (lanes 0 and 1) and its carry (lane 2).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<double> Thresholds(double places) =>
        Avx512F.PermuteVar8x64x2(ThresholdLow, Indices(places, ThresholdSteps), ThresholdHigh).GetLower();

    /// <summary>10^-places and 10^-(places + 1) in lanes 0 and 1, for a whole number of places from 0 to 10.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<double> Shrinks(double places) =>
        Avx512F.PermuteVar8x64x2(ShrinkLow, Indices(places, ShrinkSteps), ShrinkHigh).GetLower().GetLower();

    private static readonly Vector512<double> ThresholdSteps = Vector512.Create(IndexOffset, IndexOffset + 2, IndexOffset + 1, IndexOffset, IndexOffset, IndexOffset, IndexOffset, IndexOffset);
    private static readonly Vector512<double> ShrinkSteps = Vector512.Create(IndexOffset, IndexOffset + 1, IndexOffset, IndexOffset, IndexOffset, IndexOffset, IndexOffset, IndexOffset);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<long> Indices(double places, Vector512<double> steps) => (Vector512.Create(places) + steps).AsInt64();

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
