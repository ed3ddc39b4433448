using System.Runtime.CompilerServices;

namespace Pitchside.Numbers;

/// <summary>
/// Integer-digit counts of plain-decimal text (no leading zero, at most nine fractional digits),
/// found without writing text. The text is made from the value rounded to a fixed number of
/// significant digits and then to nine fractional digits, so the value at which a magnitude starts
/// to show one more digit lies a little below the power of ten. Those points were worked out once with
/// exact arithmetic (<see cref="DigitCountThresholds"/>) and are looked up by binary exponent: a binade
/// spans less than one decade, so it holds at most one of them.
/// </summary>
internal sealed class DigitCountTable
{
    private readonly Binade[] _binades;

    private readonly int _exponentShift;
    private readonly int _exponentMask;

    private DigitCountTable(ReadOnlySpan<ulong> decadeThresholds, ulong signThreshold, int exponentBits, int mantissaBits)
    {
        _exponentShift = mantissaBits;
        _exponentMask = (1 << exponentBits) - 1;
        var bias = (1 << (exponentBits - 1)) - 1;

        // A negative value shows its sign only when some digit survives the rounding.
        SignThreshold = BitConverter.UInt64BitsToDouble(signThreshold);

        // The thresholds rise with the decade, so one pass over the binades counts those below each.
        _binades = new Binade[_exponentMask + 1];
        var below = 0;
        for (var biased = 1; biased < _exponentMask; biased++)
        {
            var low = Math.Pow(2, biased - bias);
            while (below < decadeThresholds.Length && BitConverter.UInt64BitsToDouble(decadeThresholds[below]) <= low)
            {
                below++;
            }

            var next = below < decadeThresholds.Length ? BitConverter.UInt64BitsToDouble(decadeThresholds[below]) : double.PositiveInfinity;
            _binades[biased] = new Binade(next < low * 2 ? next : double.PositiveInfinity, below);
        }

        // Zero and subnormal magnitudes lie far below the first threshold; infinities and NaN (the top exponent)
        // reach no threshold at all, since nothing compares as at least NaN.
        _binades[0] = new Binade(double.PositiveInfinity, 0);
        _binades[_exponentMask] = new Binade(double.NaN, 0);
    }

    /// <summary>The table for doubles: fifteen significant digits, up to 309 integer digits.</summary>
    public static DigitCountTable ForDouble { get; } = new(DigitCountThresholds.DoubleDecades, DigitCountThresholds.DoubleSign, exponentBits: 11, mantissaBits: 52);

    /// <summary>The table for floats: seven significant digits, up to 39 integer digits.</summary>
    public static DigitCountTable ForFloat { get; } = new(DigitCountThresholds.FloatDecades, DigitCountThresholds.FloatSign, exponentBits: 8, mantissaBits: 23);

    /// <summary>The smallest magnitude whose negative shows a minus sign.</summary>
    public double SignThreshold { get; }

    /// <summary>Integer digits of a finite, non-negative magnitude, looked up by the raw bits of its own type.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Count(double magnitude, ulong rawBits)
    {
        ref readonly var binade = ref _binades[(int)(rawBits >> _exponentShift) & _exponentMask];
        return binade.Below + (magnitude >= binade.Threshold ? 1 : 0);
    }

    /// <summary>One entry per binary exponent, indexed by the biased exponent bits.</summary>
    public Binade[] Binades => _binades;

    /// <summary>Magnitudes in the binade count <see cref="Below"/> digits, one more from <see cref="Threshold"/> on.</summary>
    internal readonly record struct Binade(double Threshold, int Below);
}
