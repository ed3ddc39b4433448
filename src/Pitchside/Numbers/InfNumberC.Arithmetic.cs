namespace Pitchside.Numbers;

/// <content>Arithmetic. An operand more than ten decades away from the other is insignificant to a sum.</content>
public readonly partial struct InfNumberC
{
    public static InfNumberC operator +(InfNumberC a, InfNumberC b)
    {
        var gap = a._exponent - b._exponent;
        if (gap > ExponentSignificanceLimit)
        {
            return a;
        }

        if (-gap > ExponentSignificanceLimit)
        {
            return b;
        }

        return gap > 0
            ? new InfNumberC(b._exponent, b._precision + (a._precision * PowersOfTen.Of(gap)))
            : new InfNumberC(a._exponent, a._precision + (b._precision * PowersOfTen.Of(-gap)));
    }

    public static InfNumberC operator -(InfNumberC a, InfNumberC b)
    {
        var gap = a._exponent - b._exponent;
        if (gap > ExponentSignificanceLimit)
        {
            return a;
        }

        if (-gap > ExponentSignificanceLimit)
        {
            return -b;
        }

        return gap > 0
            ? new InfNumberC(b._exponent, (a._precision * PowersOfTen.Of(gap)) - b._precision)
            : new InfNumberC(a._exponent, a._precision - (b._precision * PowersOfTen.Of(-gap)));
    }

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
        new(a._value, a._exponent, -a._precision, a.serializedVersion);

    public static InfNumberC operator *(InfNumberC a, InfNumberC b) => new(a._exponent + b._exponent, a._precision * b._precision);

    public static InfNumberC operator *(InfNumberC a, double d) => new(a._exponent, a._precision * d);

    public static InfNumberC operator *(InfNumberC a, float f) => new(a._exponent, a._precision * f);

    /// <summary>Dividing by a zero number overflows to the largest double, which is reported.</summary>
    public static InfNumberC operator /(InfNumberC a, InfNumberC b) => new(a._exponent - b._exponent, a._precision / b._precision);

    public static InfNumberC operator /(InfNumberC a, double d) => new(a._exponent, a._precision / d);

    public static InfNumberC operator /(InfNumberC a, float f) => new(a._exponent, a._precision / f);
}
