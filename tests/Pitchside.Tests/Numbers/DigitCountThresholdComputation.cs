using System.Globalization;
using System.Numerics;
using System.Text;

namespace Pitchside.Tests.Numbers;

/// <summary>
/// Works out, with exact integer arithmetic, the thresholds the digit-count table ships as constants: for each
/// decade the least magnitude whose plain-decimal text (a fixed number of significant digits, then at most nine
/// fractional digits) reaches 10^decade, and the least magnitude whose negative shows a minus sign. The text is
/// rounded twice, so these points lie a little below the powers of ten.
/// </summary>
internal static class DigitCountThresholdComputation
{
    private const int FractionalDigits = 9;

    // Every threshold is a multiple of 10^-ScaleDigits, so exact arithmetic can run on integers.
    private const int ScaleDigits = 60;

    /// <summary>The least doubles at or above each decade's threshold, decade 0 first.</summary>
    public static double[] DecadeThresholds(int significantDigits, int maxDecade) =>
        [.. Enumerable.Range(0, maxDecade + 1).Select(decade => CeilingToDouble(Threshold(decade, significantDigits)))];

    /// <summary>The least double whose negative shows a minus sign.</summary>
    public static double SignThreshold(int significantDigits) => CeilingToDouble(Threshold(-FractionalDigits, significantDigits));

    /// <summary>The source file of the shipped constants, as this computation gives them.</summary>
    public static string Source()
    {
        var text = new StringBuilder();
        text.AppendLine("// Made by DigitCountThresholdComputation in the tests, which checks it against the exact computation;");
        text.AppendLine("// write it again from there (the failing test prints it) rather than by hand.");
        text.AppendLine("namespace Pitchside.Numbers;");
        text.AppendLine();
        text.AppendLine("/// <summary>The digit-count thresholds as the raw bits of doubles, worked out once with exact arithmetic.</summary>");
        text.AppendLine("internal static class DigitCountThresholds");
        text.AppendLine("{");
        Append(text, "DoubleSign", SignThreshold(15));
        Append(text, "FloatSign", SignThreshold(7));
        AppendList(text, "DoubleDecades", DecadeThresholds(15, 308));
        AppendList(text, "FloatDecades", DecadeThresholds(7, 38));
        text.AppendLine("}");
        return text.ToString();
    }

    private static void Append(StringBuilder text, string name, double value) =>
        text.AppendLine(CultureInfo.InvariantCulture, $"    public const ulong {name} = 0x{BitConverter.DoubleToUInt64Bits(value):X16};").AppendLine();

    private static void AppendList(StringBuilder text, string name, double[] values)
    {
        text.AppendLine(CultureInfo.InvariantCulture, $"    public static ReadOnlySpan<ulong> {name} =>");
        text.AppendLine("    [");
        for (var i = 0; i < values.Length; i += 4)
        {
            var row = values.Skip(i).Take(4).Select(v => $"0x{BitConverter.DoubleToUInt64Bits(v):X16}");
            text.AppendLine(CultureInfo.InvariantCulture, $"        {string.Join(", ", row)},");
        }

        text.AppendLine("    ];");
        if (name == "DoubleDecades")
        {
            text.AppendLine();
        }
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
        var candidate = double.Parse(scaled + "e-" + ScaleDigits, NumberStyles.Float, CultureInfo.InvariantCulture);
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
}
