namespace Pitchside.Numbers;

/// <content>Powers, logarithms, conversions and queries.</content>
public readonly partial struct InfNumberC
{
    private const double LargestFloat = 3.4028234663852886e38;

    public static InfNumberC Pow(float x, float y) => Pow(new InfNumberC(x), y);

    /// <summary>A fractional power leaves a fractional exponent; the value stays precision × 10^exponent.</summary>
    public static InfNumberC Pow(InfNumberC a, float y) => new(a._exponent * y, Math.Pow(a._precision, y));

    /// <summary>The mantissa's power is taken in single precision.</summary>
    public static InfNumberC Pow(InfNumberC a, int n) => new(a._exponent * n, (float)Math.Pow((float)a._precision, (float)n));

    /// <summary>The logarithm to <paramref name="newBase"/>; fails for a zero number or a base of 0 or 1.</summary>
    public static InfNumberC Log(InfNumberC a, float newBase)
    {
        if (a._precision == 0)
        {
            throw new ArgumentException("Zero infnumber Log error", nameof(a));
        }

        if (newBase == 0 || newBase == 1)
        {
            throw new ArgumentException("Zero or One Log error", nameof(newBase));
        }

        var mantissaPart = new InfNumberC(Math.Log(a._precision, newBase));
        var exponentPart = a._exponent == 0 ? Zero : new InfNumberC(a._exponent / Math.Log10(newBase));
        return mantissaPart + exponentPart;
    }

    /// <summary>Truncated toward zero; fails above the largest int, saturates below the smallest.</summary>
    public static int ToInt(InfNumberC a)
    {
        var value = a._precision * PowersOfTen.Of(a._exponent);
        if (value > int.MaxValue)
        {
            throw new OverflowException("ToInt value is bigger than max int");
        }

        return (int)value;
    }

    /// <summary>Fails above the float range.</summary>
    public static float ToFloat(InfNumberC a)
    {
        var value = a._precision * PowersOfTen.Of(a._exponent);
        if (value > LargestFloat)
        {
            throw new OverflowException("ToFloat value is bigger than max float");
        }

        return (float)value;
    }

    /// <summary>Zero plus every element in order, with the significance rule of each addition.</summary>
    public static InfNumberC Sum(InfNumberC[] vals)
    {
        var sum = Zero;
        foreach (var value in vals)
        {
            sum += value;
        }

        return sum;
    }

    public bool CheckZero() => _exponent == 0 && _precision == 0;

    /// <summary>Zero counts as positive.</summary>
    public bool IsPositive() => _precision >= 0;

    public bool IsNegative() => _precision < 0;

    public float GetExponent() => (float)_exponent;

    public float GetPrecision() => (float)_precision;
}
