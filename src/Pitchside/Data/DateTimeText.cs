using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data;

/// <summary>
/// The one text form of the date-times kept in the save files (save time, free chest end, statistics stamps):
/// culture-independent and round-trip exact, so a save written under one language reads back under any other.
/// </summary>
public static class DateTimeText
{
    /// <summary>Sortable local time with seven fraction digits, for example "2026-12-23T07:15:42.0000000".</summary>
    public const string Format = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stamp written by <see cref="Write"/>. Saves of earlier builds wrote the device's own culture form,
    /// so an invariant and then a current-culture reading are tried before giving up.
    /// </summary>
    public static bool TryRead(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);
    }

    /// <summary>Reads a stamp, logging and returning <paramref name="fallback"/> when the text is not a date-time.</summary>
    public static DateTime ReadOr(string? text, DateTime fallback, string what)
    {
        if (TryRead(text, out var time))
        {
            return time;
        }

        if (!string.IsNullOrEmpty(text))
        {
            GameLog.Warning($"{what}: \"{text}\" is not a date-time; using {Write(fallback)}");
        }

        return fallback;
    }
}
