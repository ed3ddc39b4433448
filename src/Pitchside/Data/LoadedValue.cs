using System.Globalization;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data;

/// <summary>
/// Repairs a value that no rule of the game can produce (negative money, a multiplier below its starting value, a
/// match of 10^30 seconds, a number that is not a number) as a record is read: it becomes the nearest sound value,
/// with a log line naming the field, what the file held and what is used instead.
/// </summary>
internal static class LoadedValue
{
    /// <summary><paramref name="least"/> for a value below it or not a number.</summary>
    public static InfNumberC AtLeast(InfNumberC value, InfNumberC least, string what)
    {
        if (double.IsFinite(value.Precision) && double.IsFinite(value.Exponent) && value >= least)
        {
            return value;
        }

        Report(what, Text(value), Text(least));
        return least;
    }

    /// <summary>The value held inside [least, most]; <paramref name="notANumber"/> for NaN.</summary>
    public static float Within(float value, float least, float most, float notANumber, string what)
    {
        var sound = float.IsNaN(value) ? notANumber : Math.Clamp(value, least, most);
        if (sound.Equals(value))
        {
            return value;
        }

        Report(what, value.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        return sound;
    }

    public static int Within(int value, int least, int most, string what)
    {
        var sound = Math.Clamp(value, least, most);
        if (sound != value)
        {
            Report(what, value.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        }

        return sound;
    }

    public static TimeSpan AtLeast(TimeSpan value, TimeSpan least, string what)
    {
        if (value >= least)
        {
            return value;
        }

        Report(what, value.ToString("c", CultureInfo.InvariantCulture), least.ToString("c", CultureInfo.InvariantCulture));
        return least;
    }

    private static string Text(InfNumberC value) =>
        value.Precision.ToString(CultureInfo.InvariantCulture) + "e" + value.Exponent.ToString(CultureInfo.InvariantCulture);

    private static void Report(string what, string found, string used) =>
        GameLog.Warning($"{what} read from the save is {found}; using {used}");
}
