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

    // Earlier builds wrote the device's general date and time form. Of the two languages the game speaks, English
    // writes month/day with a 12-hour clock and Turkish day.month with a 24-hour one; their separators tell them
    // apart, so each is read with its own order whatever language the game runs in now.
    private static readonly string[] EnglishGeneralForms = ["M/d/yyyy h:mm:ss tt", "M/d/yyyy H:mm:ss", "M/d/yyyy h:mm tt", "M/d/yyyy H:mm"];
    private static readonly string[] TurkishGeneralForms = ["d.M.yyyy H:mm:ss", "d.M.yyyy H:mm"];
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");
    private static readonly CultureInfo Turkish = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>
    /// Reads a stamp written by <see cref="Write"/>, or the English or Turkish general form older saves hold; the
    /// current culture's own reading is the last resort.
    /// </summary>
    public static bool TryRead(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        // Newer culture data puts a narrow or no-break space before AM/PM; older saves have a plain one.
        var plain = text.Trim().Replace('\u202F', ' ').Replace('\u00A0', ' ');
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces;
        return DateTime.TryParseExact(plain, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParseExact(plain, EnglishGeneralForms, English, styles, out time)
            || DateTime.TryParseExact(plain, TurkishGeneralForms, Turkish, styles, out time)
            || DateTime.TryParse(plain, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(plain, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);
    }

    /// <summary>
    /// The text of a moment: its local time in <paramref name="zone"/> in <see cref="Format"/>, followed by the zone's
    /// offset from universal time ("2026-12-23T07:15:42.0000000+01:00"). The text starts as every earlier save time
    /// did, and the offset makes the moment exact whatever zone reads it back.
    /// </summary>
    public static string WriteInstant(DateTime utc, TimeZoneInfo zone)
    {
        var offset = ZoneTime.OffsetAt(utc, zone);
        var local = utc.Ticks + offset.Ticks;
        if (local < DateTime.MinValue.Ticks || local > DateTime.MaxValue.Ticks)
        {
            // At the calendar's very ends the local time does not exist; the universal time is written as it is.
            offset = TimeSpan.Zero;
        }

        return new DateTimeOffset(utc.Ticks + offset.Ticks, offset).ToString(Format + "zzz", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The universal time of a text written by <see cref="WriteInstant"/>. A text without an offset was written by an
    /// earlier build as the local time of the machine: it is read as a local time of <paramref name="zone"/> by the
    /// zone's rules for that date, so a change of summer time in between is counted right; in the hour repeated when
    /// summer time ends it is taken as standard time, the later of the two moments.
    /// </summary>
    public static bool TryReadInstant(string? text, TimeZoneInfo zone, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        if (DateTimeOffset.TryParseExact(text, Format + "zzz", CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
        {
            utc = exact.UtcDateTime;
            return true;
        }

        if (!TryRead(text, out var local))
        {
            return false;
        }

        // A culture form that named its own offset was already turned into this machine's local time by the parser.
        utc = local.Kind == DateTimeKind.Local ? local.ToUniversalTime() : ZoneTime.ToUtc(local, zone);
        return true;
    }

    /// <summary><see cref="TryReadInstant"/>, logging and returning <paramref name="fallback"/> when the text is not a date-time.</summary>
    public static DateTime ReadInstantOr(string? text, TimeZoneInfo zone, DateTime fallback, string what)
    {
        if (TryReadInstant(text, zone, out var utc))
        {
            return utc;
        }

        if (!string.IsNullOrEmpty(text))
        {
            GameLog.Warning($"{what}: \"{text}\" is not a date-time; using {Write(fallback)}");
        }

        return fallback;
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
