namespace Pitchside.Platform;

/// <summary>
/// A clock that only moves when told to: tests and the balancing simulation set it by hand. It keeps universal time;
/// its local time follows its zone, so changing <see cref="LocalZone"/> is a change of time zone that moves the
/// local time but not the universal time.
/// </summary>
public sealed class ManualClock : IClock
{
    /// <summary>
    /// Starts at <paramref name="start"/> in <paramref name="zone"/>. Without a zone, a start read from the system's
    /// local clock keeps the system's zone and any other start is universal time.
    /// </summary>
    public ManualClock(DateTime start, TimeZoneInfo? zone = null)
    {
        LocalZone = zone ?? (start.Kind == DateTimeKind.Local ? TimeZoneInfo.Local : TimeZoneInfo.Utc);
        LocalNow = start;
    }

    public TimeZoneInfo LocalZone { get; set; }

    public DateTime UtcNow { get; set; }

    public DateTime LocalNow
    {
        get => ZoneTime.ToLocal(UtcNow, LocalZone);
        set => UtcNow = ZoneTime.ToUtc(value, LocalZone);
    }

    public void Advance(TimeSpan by) => UtcNow += by;

    public void AdvanceSeconds(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
