using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Pitchside.Numbers;

/// <content>Arithmetic. An operand more than ten decades away from the other is insignificant to a sum.</content>
public readonly partial struct InfNumberC
{
    /// <summary>With the exponents more than ten apart, the larger operand itself.</summary>
    public static InfNumberC operator +(InfNumberC a, InfNumberC b) => Combine(a, b, 1);

    /// <summary>With the exponents more than ten apart, a itself or b negated.</summary>
    public static InfNumberC operator -(InfNumberC a, InfNumberC b) => Combine(a, b, -1);

    /// <summary>A scalar is lost against a number beyond ten decades.</summary>
    public static InfNumberC operator +(InfNumberC a, double d) =>
        a._exponent > ExponentSignificanceLimit ? a : new InfNumberC(0, d + (a._precision * PowersOfTen.Of(a._exponent)));

    /// <summary>A scalar is lost against a number beyond ten decades.</summary>
    public static InfNumberC operator +(InfNumberC a, float f) => a + (double)f;

    /// <summary>A scalar is lost against a number beyond ten decades.</summary>
    public static InfNumberC operator -(InfNumberC a, int i) =>
        a._exponent > ExponentSignificanceLimit ? a : new InfNumberC(0, (a._precision * PowersOfTen.Of(a._exponent)) - i);

    /// <summary>The same number with its sign changed; not renormalised.</summary>
    public static InfNumberC operator -(InfNumberC a) =>
        new(a._exponent, -a._precision, true);

    public static InfNumberC operator *(InfNumberC a, InfNumberC b) => new(a._exponent + b._exponent, a._precision * b._precision);

    public static InfNumberC operator *(InfNumberC a, double d) => new(a._exponent, a._precision * d);

    public static InfNumberC operator *(InfNumberC a, float f) => new(a._exponent, a._precision * f);

    /// <summary>Dividing by a zero number overflows to the largest double, which is reported.</summary>
    public static InfNumberC operator /(InfNumberC a, InfNumberC b) => new(a._exponent - b._exponent, a._precision / b._precision);

    public static InfNumberC operator /(InfNumberC a, double d) => new(a._exponent, a._precision / d);

    public static InfNumberC operator /(InfNumberC a, float f) => new(a._exponent, a._precision / f);

    /// <summary>
    /// a + sign × b. Sums run in the hot loops of income and offline earnings with operands that flip
    /// between larger and smaller, so the usual case (whole exponents within ten decades) takes no branch on
    /// which is larger: both precisions are scaled to the smaller exponent, the smaller one by exactly 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static InfNumberC Combine(InfNumberC a, InfNumberC b, double sign)
    {
        var gap = a._exponent - b._exponent;
        if (gap > ExponentSignificanceLimit)
        {
            return a;
        }

        var bPrecision = b._precision * sign;
        if (-gap > ExponentSignificanceLimit)
        {
            return new InfNumberC(b._exponent, bPrecision, true);
        }

        // The gap is within ten decades or NaN here, so the processor's own conversion is exact for every whole
        // gap, and whatever it makes of NaN differs from NaN and takes the fractional path, as any fraction does.
        var whole = double.ConvertToIntegerNative<int>(gap);
        if (whole != gap)
        {
            return CombineApart(a, bPrecision, b._exponent, gap);
        }

        if (GapPowers.InRegisters)
        {
            return CombineWholeInRegisters(a, b._exponent, bPrecision, gap);
        }

        // max(whole, 0) and max(-whole, 0) by masking: Math.Max becomes a branch that mispredicts here.
        var placesA = whole & ~(whole >> 31);
        var placesB = placesA - whole;
        var precision = (a._precision * PowersOfTen.OfWholeNegative(-placesA)) + (bPrecision * PowersOfTen.OfWholeNegative(-placesB));
        var exponent = SmallerExponent(a._exponent, b._exponent);

        // A sum without cancellation has the digits of its larger part, or one more. Both outcomes are made while
        // the digits are counted and the count only picks one, so the next step of a running total need not wait
        // for a table look-up; anything else (cancellation, a fraction, infinity) is normalised in full.
        var places = placesA + placesB;
        var magnitude = Math.Abs(precision);
        if (exponent >= 0 && magnitude >= MathExtensions.DecadeThreshold(places) && magnitude < MathExtensions.DecadeThreshold(places + 2))
        {
            return PickCarried(
                magnitude,
                MathExtensions.DecadeThreshold(places + 1),
                new InfNumberC(exponent + places, precision * PowersOfTen.OfWholeNegative(places), true),
                new InfNumberC(exponent + (places + 1), precision * PowersOfTen.OfWholeNegative(places + 1), true));
        }

        return Restore(exponent, precision);
    }

    /// <summary>
    /// The sum for a whole gap of at most ten, as above, with the powers and thresholds picked in the vector registers:
    /// from the exponents to the scaled precisions nothing leaves them, which is most of a running total's step.
    /// The places are the gap's size, so the exponent grows by |gap| itself, the same double as the places counted.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static InfNumberC CombineWholeInRegisters(InfNumberC a, double bExponent, double bPrecision, double gap)
    {
        // Only the operand with the larger exponent is scaled; the other's scale is exactly 1, and a sum is the same
        // in either order, so this is the very sum of both scaled operands. A negative gap (its sign bit, -0 too)
        // picks b as the larger.
        var places = Math.Abs(gap);
        var bIsLarger = Vector128.CreateScalarUnsafe(gap);
        var larger = Sse41.BlendVariable(Vector128.CreateScalarUnsafe(a._precision), Vector128.CreateScalarUnsafe(bPrecision), bIsLarger).ToScalar();
        var smaller = Sse41.BlendVariable(Vector128.CreateScalarUnsafe(bPrecision), Vector128.CreateScalarUnsafe(a._precision), bIsLarger).ToScalar();
        var precision = (larger * GapPowers.Scale(places)) + smaller;
        var exponent = SmallerExponent(a._exponent, bExponent);

        var magnitude = Math.Abs(precision);
        var thresholds = GapPowers.Thresholds(places);

        // At least the threshold of the places, below that of two more: the lowest two lanes compare as (true, false).
        var inRange = Vector128.GreaterThanOrEqual(Vector128.Create(magnitude), thresholds.GetLower()).ExtractMostSignificantBits() == 0b01;
        if (exponent >= 0 && inRange)
        {
            var shifted = Vector128.Create(precision) * GapPowers.Shrinks(places);
            return PickCarried(
                magnitude,
                thresholds.GetElement(2),
                new InfNumberC(exponent + places, shifted.ToScalar(), true),
                new InfNumberC(exponent + (places + 1), shifted.GetElement(1), true));
        }

        return Restore(exponent, precision);
    }

    /// <summary>
    /// <paramref name="high"/> (the sum one decade up) when the magnitude reaches the next decade's threshold, else
    /// <paramref name="low"/>, chosen without a branch: each part by a blend on the lowest lane, so neither waits for
    /// the parts to be packed into one register and out again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static InfNumberC PickCarried(double magnitude, double carryThreshold, InfNumberC low, InfNumberC high)
    {
        var mask = Vector128.GreaterThanOrEqual(Vector128.CreateScalarUnsafe(magnitude), Vector128.CreateScalarUnsafe(carryThreshold));
        return new InfNumberC(
            Vector128.ConditionalSelect(mask, Vector128.CreateScalarUnsafe(high._exponent), Vector128.CreateScalarUnsafe(low._exponent)).ToScalar(),
            Vector128.ConditionalSelect(mask, Vector128.CreateScalarUnsafe(high._precision), Vector128.CreateScalarUnsafe(low._precision)).ToScalar(),
            true);
    }

    /// <summary>a + b for exponents apart by a fraction (after a fractional power) or by not a number.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static InfNumberC CombineApart(InfNumberC a, double bPrecision, double bExponent, double gap) =>
        gap > 0
            ? new InfNumberC(bExponent, (a._precision * Math.Pow(10, gap)) + bPrecision)
            : new InfNumberC(a._exponent, a._precision + (bPrecision * Math.Pow(10, -gap)));

    /// <summary>
    /// b's exponent when it is the smaller, else a's (so a's for equal ones, whatever the sign of a zero), chosen
    /// without a branch and without leaving the floating-point registers: the sum's exponent is on the path of a
    /// running total from one step to the next.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double SmallerExponent(double a, double b)
    {
        var va = Vector128.CreateScalarUnsafe(a);
        var vb = Vector128.CreateScalarUnsafe(b);
        return Vector128.ConditionalSelect(Vector128.LessThan(vb, va), vb, va).ToScalar();
    }
}
