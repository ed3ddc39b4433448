namespace Pitchside.Platform;

/// <summary>
/// Universal and local time of a zone, kept within the calendar: a clock at its very first or last day never
/// overflows in the conversion.
/// </summary>
public static class ZoneTime
{
    /// <summary>The local time of a universal time in <paramref name="zone"/>.</summary>
    public static DateTime ToLocal(DateTime utc, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var offset = zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
        return DateTime.SpecifyKind(Shifted(utc, offset), DateTimeKind.Unspecified);
    }

    /// <summary>
    /// The universal time of a local time in <paramref name="zone"/>. The hour repeated when summer time ends is
    /// taken as standard time, and a time in the hour skipped when it begins as if the clock had not moved yet.
    /// </summary>
    public static DateTime ToUtc(DateTime local, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(Shifted(wall, -zone.GetUtcOffset(wall)), DateTimeKind.Utc);
    }

    /// <summary>The offset of <paramref name="zone"/> from universal time at a universal time.</summary>
    public static TimeSpan OffsetAt(DateTime utc, TimeZoneInfo zone) => zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    private static DateTime Shifted(DateTime time, TimeSpan by)
    {
        var ticks = Math.Clamp(time.Ticks + by.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, time.Kind);
    }
}
