using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Engine;

/// <summary>
/// The game's notion of the current time, refreshed every second, and of the coming midnight. Durations are
/// measured in <see cref="UtcNow"/>, so a change of time zone or of summer time is no time away; day changes and
/// texts follow the local <see cref="Now"/>.
/// </summary>
public static class Timer
{
    // A new process reads the clock afresh.
    static Timer() => GameRuntime.AddProcessReset(nameof(Timer), Reset);

    private static DateTime? _now;
    private static DateTime? _utcNow;
    private static DateTime? _midnight;

    /// <summary>The game's current local time; set from the clock when first used and by every tick.</summary>
    public static DateTime Now
    {
        get
        {
            if (_now is null)
            {
                RecheckTime();
            }

            return _now!.Value;
        }

        set
        {
            _now = value;
            _utcNow = ZoneTime.ToUtc(value, Clocks.Current.LocalZone);
        }
    }

    /// <summary>The universal time of <see cref="Now"/>.</summary>
    public static DateTime UtcNow
    {
        get
        {
            if (_utcNow is null)
            {
                RecheckTime();
            }

            return _utcNow!.Value;
        }
    }

    /// <summary>The last second of the current day.</summary>
    public static DateTime Midnight
    {
        get => _midnight ??= EndOfDay(Now);
        set => _midnight = value;
    }

    /// <summary>Reads the clock once: the local time is the universal time's in the clock's zone.</summary>
    public static void RecheckTime()
    {
        var clock = Clocks.Current;
        var utc = clock.UtcNow;
        _utcNow = utc;
        _now = ZoneTime.ToLocal(utc, clock.LocalZone);
    }

    /// <summary>The local time of a universal time in the clock's zone now.</summary>
    public static DateTime ToLocal(DateTime utc) => ZoneTime.ToLocal(utc, Clocks.Current.LocalZone);

    /// <summary>Today 00:00 plus one day minus one second; on the calendar's last day too.</summary>
    public static DateTime EndOfDay(DateTime time) => time.Date.AddSeconds(86399);

    /// <summary>Forgets the cached times so the next read takes the clock again (tests, the simulation).</summary>
    public static void Reset()
    {
        _now = null;
        _utcNow = null;
        _midnight = null;
    }
}
