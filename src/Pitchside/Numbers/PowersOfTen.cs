using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pitchside.Numbers;

/// <summary>
/// Powers of ten for the whole-number exponents big-number arithmetic meets, each the double nearest
/// the exact power; other exponents fall back to the library power.
/// </summary>
internal static class PowersOfTen
{
    private const int Largest = 308;
    private const int Smallest = -343;

    private static readonly double[] Table = Build();

    /// <summary>10^exponent.</summary>
    public static double Of(double exponent)
    {
        if (exponent >= Smallest && exponent <= Largest)
        {
            var whole = (int)exponent;
            if (whole == exponent)
            {
                return Table[whole - Smallest];
            }
        }

        return Math.Pow(10, exponent);
    }

    /// <summary>10^-shift for a shift within the table: a digit shift of normalisation (at most 309 places) or an exponent gap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double OfWholeNegative(int shift)
    {
        Debug.Assert(shift <= -Smallest && shift >= -Largest, "shift within the table");
        return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Table), -shift - Smallest);
    }

    private static double[] Build()
    {
        var table = new double[Largest - Smallest + 1];
        for (var exponent = Smallest; exponent <= Largest; exponent++)
        {
            table[exponent - Smallest] = double.Parse("1e" + exponent, System.Globalization.CultureInfo.InvariantCulture);
        }

        return table;
    }
}
