/*
 * Adds or subtracts two big numbers in plain double arithmetic and returns the normalized exponent
 * and precision. Combine drops an operand that is too small to count, brings the other two to the
 * lower exponent and adds them. It normalizes common whole-gap results itself and hands the rest
 * to Restore. Since results are compared bit for bit, the order of the operations and the choice
 * of power function are part of the contract.
 */
using Pitchside.Numbers;

namespace Pitchside.Tests.Numbers;

/// <summary>
/// The big number's sum as it was before its dependent path was shortened, written out step by step on plain
/// (exponent, precision) pairs: the yardstick the shortened sum must match bit for bit.
/// </summary>
internal static class ReferenceSum
{
    private const double SignificanceLimit = 10;

    public static (double Exponent, double Precision) Combine(InfNumberC a, InfNumberC b, double sign)
    {
        // A gap of exactly 10 is still added; beyond it the larger operand is returned untouched.
        // The sign applies to b alone, so it must also be applied when b is the one returned.
        var gap = a.Exponent - b.Exponent;
        if (gap > SignificanceLimit)
        {
            return (a.Exponent, a.Precision);
        }

        var bPrecision = b.Precision * sign;
        if (-gap > SignificanceLimit)
        {
            return (b.Exponent, bPrecision);
        }

        // The conversion cuts off any fraction, so a difference from the gap means the exponents
        // are not whole steps apart and the power table cannot be used.
        var whole = double.ConvertToIntegerNative<int>(gap);
        if (whole != gap)
        {
            return gap > 0
                ? Restore(b.Exponent, (a.Precision * Math.Pow(10, gap)) + bPrecision)
                : Restore(a.Exponent, a.Precision + (bPrecision * Math.Pow(10, -gap)));
        }

        // One of the two places is zero and the other is the size of the gap. For 2E5 + 3E3 the
        // gap is 2, so the sum is 2 × 100 + 3 = 203 at exponent 3.
        var placesA = Math.Max(whole, 0);
        var placesB = placesA - whole;
        var precision = (a.Precision * Power(placesA)) + (bPrecision * Power(placesB));
        var exponent = b.Exponent < a.Exponent ? b.Exponent : a.Exponent;
        var places = placesA + placesB;
        var magnitude = Math.Abs(precision);
        // Accepts sums that kept the larger operand's leading digit or carried one place. 203
        // becomes 2.03 at exponent 5, while 9.99E5 + 9E3 gives 1008 and becomes 1.008 at exponent
        // 6. Sums that cancelled lower go to Restore.
        if (exponent >= 0 && magnitude >= MathExtensions.DecadeThreshold(places) && magnitude < MathExtensions.DecadeThreshold(places + 2))
        {
            return magnitude >= MathExtensions.DecadeThreshold(places + 1)
                ? (exponent + (places + 1), precision * Power(-(places + 1)))
                : (exponent + places, precision * Power(-places));
        }

        return Restore(exponent, precision);
    }

    private static (double Exponent, double Precision) Restore(double exponent, double precision)
    {
        if (exponent >= 0)
        {
            var shift = MathExtensions.PlacesBeyondFirstDigit(precision);
            if (shift >= 0)
            {
                // Multiplying by a negative power and dividing by the positive one can differ in
                // the last bit, so the form matters.
                return (exponent + shift, precision * Power(-shift));
            }
        }

        if (double.IsPositiveInfinity(precision))
        {
            precision = InfNumberC.LargestPrecision;
        }

        // A negative exponent is folded into the precision: 5 at -2 becomes 0.05 at 0.
        if (exponent < 0)
        {
            precision *= Power(exponent);
            exponent = 0;
        }

        var digitsBeyondFirst = precision.GetDigits() - (precision >= 0 ? 1 : 2);
        if (digitsBeyondFirst >= 0)
        {
            return (exponent + digitsBeyondFirst, precision * Power(-digitsBeyondFirst));
        }

        if (precision == 0)
        {
            return (0, 0);
        }

        if (exponent > 0)
        {
            // Steps of ten, one rounding at a time: 0.04 at 6 becomes 0.4 at 5, then 4 at 4. A
            // single larger power could round differently.
            do
            {
                precision *= 10;
                exponent -= 1;
            }
            while (precision.GetDigits() - (precision >= 0 ? 1 : 2) < 0);
        }

        return (exponent, precision);
    }

    /// <summary>
    /// Index 0 holds 10^-343, so an exponent's entry sits at exponent + 343. Parsing gives the
    /// nearest double, which Math.Pow does not promise; entries too small for a double parse as
    /// zero.
    /// </summary>
    private static readonly double[] Powers = Enumerable.Range(-343, 343 + 308 + 1)
        .Select(e => double.Parse("1e" + e, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The double nearest 10^exponent for a whole exponent the double range holds, else the library power.</summary>
    private static double Power(double exponent) =>
        exponent == Math.Floor(exponent) && exponent is >= -343 and <= 308 ? Powers[(int)exponent + 343] : Math.Pow(10, exponent);
}
