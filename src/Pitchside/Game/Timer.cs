using Pitchside.Platform;

namespace Pitchside.Game;

/// <summary>The game's notion of the current time, refreshed every second, and of the coming midnight.</summary>
public static class Timer
{
    private static DateTime? _now;
    private static DateTime? _midnight;

    /// <summary>The game's current local time; set from the clock when first used and by every tick.</summary>
    public static DateTime Now
    {
        get => _now ??= Clocks.Current.LocalNow;
        set => _now = value;
    }

    /// <summary>The last second of the current day.</summary>
    public static DateTime Midnight
    {
        get => _midnight ??= EndOfDay(Now);
        set => _midnight = value;
    }

    public static void RecheckTime() => Now = Clocks.Current.LocalNow;

    /// <summary>Today 00:00 plus one day minus one second.</summary>
    public static DateTime EndOfDay(DateTime time) => time.Date.AddDays(1).AddSeconds(-1);

    /// <summary>Forgets the cached times so the next read takes the clock again (tests, the simulation).</summary>
    public static void Reset()
    {
        _now = null;
        _midnight = null;
    }
}
