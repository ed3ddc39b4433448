namespace Pitchside.Platform;

/// <summary>Holds the clock the game reads its local time from; the desktop build keeps the system clock, tests swap in a manual one.</summary>
public static class Clocks
{
    public static IClock Current { get; set; } = new SystemClock();
}
