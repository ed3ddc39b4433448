using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pitchside.Numbers;

/// <summary>
/// Integer-digit counts of plain-decimal text (no leading zero, at most nine fractional digits),
/// found without writing text. The text is made from the value rounded to a fixed number of
/// significant digits and then to nine fractional digits, so the value at which a magnitude starts
/// to show one more digit lies a little below the power of ten. Those points are computed exactly
/// once and looked up by binary exponent: a binade spans less than one decade, so it holds at most
/// one of them.
/// </summary>
internal sealed class DigitCountTable
{
    private const int FractionalDigits = 9;

    // Every threshold is a multiple of 10^-ScaleDigits, so exact arithmetic can run on integers.
    private const int ScaleDigits = 60;

    private readonly Binade[] _binades;

    private readonly int _exponentShift;
    private readonly int _exponentMask;

    private DigitCountTable(int significantDigits, int maxDecade, int exponentBits, int mantissaBits)
    {
        _exponentShift = mantissaBits;
        _exponentMask = (1 << exponentBits) - 1;
        var bias = (1 << (exponentBits - 1)) - 1;

        // A negative value shows its sign only when some digit survives the rounding.
        SignThreshold = CeilingToDouble(Threshold(-FractionalDigits, significantDigits));

        var thresholds = new double[maxDecade + 1];
        for (var decade = 0; decade <= maxDecade; decade++)
        {
            thresholds[decade] = CeilingToDouble(Threshold(decade, significantDigits));
        }

        _binades = new Binade[_exponentMask + 1];
        for (var biased = 1; biased < _exponentMask; biased++)
        {
            var low = Math.Pow(2, biased - bias);
            var high = low * 2;
            var below = thresholds.Count(t => t <= low);
            var next = below <= maxDecade && thresholds[below] < high ? thresholds[below] : double.PositiveInfinity;
            _binades[biased] = new Binade(next, below);
        }

        // Zero and subnormal magnitudes lie far below the first threshold.
        _binades[0] = new Binade(double.PositiveInfinity, 0);
    }

    /// <summary>The table for doubles: fifteen significant digits, up to 309 integer digits.</summary>
    public static DigitCountTable ForDouble { get; } = new(significantDigits: 15, maxDecade: 308, exponentBits: 11, mantissaBits: 52);

    /// <summary>The table for floats: seven significant digits, up to 39 integer digits.</summary>
    public static DigitCountTable ForFloat { get; } = new(significantDigits: 7, maxDecade: 38, exponentBits: 8, mantissaBits: 23);

    /// <summary>The smallest magnitude whose negative shows a minus sign.</summary>
    public double SignThreshold { get; }

    /// <summary>Integer digits of a finite, non-negative magnitude, looked up by the raw bits of its own type.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Count(double magnitude, ulong rawBits)
    {
        ref readonly var binade = ref _binades[(int)(rawBits >> _exponentShift) & _exponentMask];
        return binade.Below + (magnitude >= binade.Threshold ? 1 : 0);
    }

    /// <summary>
    /// The exact least magnitude whose text reaches 10^decade, scaled by 10^ScaleDigits.
    /// Decade -9 stands for the last fractional digit, the point at which any digit shows.
    /// </summary>
    private static BigInteger Threshold(int decade, int significantDigits)
    {
        var target = Pow10(decade + ScaleDigits);

        // Magnitudes just below the target carry their last significant digit at 10^(decade - significantDigits);
        // when that place lies beyond the ninth fractional digit, the second rounding moves the point down by half of 10^-9.
        var lastPlace = decade - significantDigits;
        if (lastPlace < -FractionalDigits)
        {
            target -= 5 * Pow10(ScaleDigits - FractionalDigits - 1);
        }

        return target - (5 * Pow10(lastPlace - 1 + ScaleDigits));
    }

    private static BigInteger Pow10(int exponent) => BigInteger.Pow(10, exponent);

    /// <summary>The least double at or above the exact value scaled / 10^ScaleDigits.</summary>
    private static double CeilingToDouble(BigInteger scaled)
    {
        var candidate = double.Parse(
            ScaledToText(scaled),
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture);
        while (CompareExact(candidate, scaled) < 0)
        {
            candidate = Math.BitIncrement(candidate);
        }

        while (CompareExact(Math.BitDecrement(candidate), scaled) >= 0)
        {
            candidate = Math.BitDecrement(candidate);
        }

        return candidate;
    }

    private static string ScaledToText(BigInteger scaled) => scaled + "e-" + ScaleDigits;

    /// <summary>Compares a positive finite double with scaled / 10^ScaleDigits without rounding.</summary>
    private static int CompareExact(double value, BigInteger scaled)
    {
        var bits = BitConverter.DoubleToInt64Bits(value);
        var biased = (int)((bits >> 52) & 0x7FF);
        var mantissa = bits & 0xF_FFFF_FFFF_FFFFL;
        int exponent;
        if (biased == 0)
        {
            exponent = -1074;
        }
        else
        {
            mantissa |= 1L << 52;
            exponent = biased - 1075;
        }

        var left = new BigInteger(mantissa) * Pow10(ScaleDigits);
        var right = scaled;
        if (exponent >= 0)
        {
            left <<= exponent;
        }
        else
        {
            right <<= -exponent;
        }

        return left.CompareTo(right);
    }

    /// <summary>One entry per binary exponent, indexed by the biased exponent bits.</summary>
    public Binade[] Binades => _binades;

    /// <summary>Magnitudes in the binade count <see cref="Below"/> digits, one more from <see cref="Threshold"/> on.</summary>
    internal readonly record struct Binade(double Threshold, int Below);
}
