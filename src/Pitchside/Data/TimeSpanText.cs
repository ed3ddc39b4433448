using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data;

/// <summary>The invariant constant text form of the time spans kept in the save files ("[-][d.]hh:mm:ss[.fffffff]").</summary>
public static class TimeSpanText
{
    public static string Write(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    /// <summary>Reads a span; a text that is not one is logged and read as <paramref name="fallback"/>.</summary>
    public static TimeSpan ReadOr(string? text, TimeSpan fallback, string what)
    {
        if (!string.IsNullOrEmpty(text)
            && TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out var span))
        {
            return span;
        }

        if (!string.IsNullOrEmpty(text))
        {
            GameLog.Warning($"{what}: \"{text}\" is not a time span; using {Write(fallback)}");
        }

        return fallback;
    }
}
