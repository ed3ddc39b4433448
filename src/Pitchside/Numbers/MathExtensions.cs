using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pitchside.Numbers;

/// <summary>
/// Integer-digit counts as plain decimal text would show them ("#.#########", invariant culture):
/// the characters before the decimal point, a minus sign included, nothing for a value that rounds below 1.
/// The big number normalises with these counts, so they are exact for every value and never build text.
/// </summary>
public static class MathExtensions
{
    private const int NaNTextLength = 3;            // "NaN"
    private const int InfinityTextLength = 8;       // "Infinity"

    private static readonly DigitCountTable.Binade[] DoubleBinades = DigitCountTable.ForDouble.Binades;
    private static readonly double DoubleSignThreshold = DigitCountTable.ForDouble.SignThreshold;
    private static readonly double[] DoubleDecadeThresholds = ToDoubles(DigitCountThresholds.DoubleDecades);

    /// <summary>Digits before the point of a double's text, with fifteen significant digits then nine fractional ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int GetDigits(this double value)
    {
        var bits = BitConverter.DoubleToUInt64Bits(value);
        var biased = (int)(bits >> 52) & 0x7FF;
        if (biased == 0x7FF)
        {
            return double.IsNaN(value) ? NaNTextLength : InfinityTextLength + (value < 0 ? 1 : 0);
        }

        // The normalisation of every big-number operation lands here: flat tables, no bounds checks, no branch on the data.
        var magnitude = Math.Abs(value);
        ref readonly var binade = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(DoubleBinades), biased);
        var digits = binade.Below + (magnitude >= binade.Threshold ? 1 : 0);
        return digits + ((int)(bits >> 63) & (magnitude >= DoubleSignThreshold ? 1 : 0));
    }

    /// <summary>
    /// The places a finite magnitude of at least one lies above its first digit, as the text counts digits (the
    /// sign never counted); -1 for a magnitude that shows below 1, for an infinity and for NaN. Normalisation
    /// shifts by this, so it is the same table look-up as <see cref="GetDigits(double)"/> with nothing else on the way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int PlacesBeyondFirstDigit(double value)
    {
        var bits = BitConverter.DoubleToUInt64Bits(value);
        ref readonly var binade = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(DoubleBinades), (int)(bits >> 52) & 0x7FF);
        return binade.Below - 1 + (Math.Abs(value) >= binade.Threshold ? 1 : 0);
    }

    /// <summary>The least magnitude whose text shows <paramref name="decade"/> + 1 integer digits (0 to 308).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static double DecadeThreshold(int decade) => DoubleDecadeThresholds[decade];

    /// <summary>Digits before the point of a float's text, with seven significant digits then nine fractional ones.</summary>
    public static int GetDigits(this float value) => Count(value, BitConverter.SingleToUInt32Bits(value), DigitCountTable.ForFloat, 31);

    /// <summary>Decimal digits of an integer's magnitude; 0 has one digit and the sign is not counted.</summary>
    public static int GetDigits(this int value)
    {
        var magnitude = value < 0 ? -(long)value : value;
        var digits = 1;
        for (var limit = 10L; magnitude >= limit && digits < 10; limit *= 10)
        {
            digits++;
        }

        return digits;
    }

    private static double[] ToDoubles(ReadOnlySpan<ulong> bits)
    {
        var values = new double[bits.Length];
        for (var i = 0; i < bits.Length; i++)
        {
            values[i] = BitConverter.UInt64BitsToDouble(bits[i]);
        }

        return values;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Count(double value, ulong bits, DigitCountTable table, int signBit)
    {
        if (!double.IsFinite(value))
        {
            return double.IsNaN(value) ? NaNTextLength : InfinityTextLength + (value < 0 ? 1 : 0);
        }

        var magnitude = Math.Abs(value);
        var digits = table.Count(magnitude, bits);
        if ((bits >> signBit) != 0 && magnitude >= table.SignThreshold)
        {
            digits++;
        }

        return digits;
    }
}
