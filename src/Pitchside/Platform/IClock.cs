namespace Pitchside.Platform;

/// <summary>The system's date and time as the game may read it. Tests use <see cref="ManualClock"/>.</summary>
public interface IClock
{
    /// <summary>The local date and time now: day changes, reminders and texts shown to the player.</summary>
    DateTime LocalNow { get; }

    /// <summary>The universal time now: every duration the game measures (time away, boosts) is a difference of two.</summary>
    DateTime UtcNow { get; }

    /// <summary>The time zone that turns <see cref="UtcNow"/> into <see cref="LocalNow"/>.</summary>
    TimeZoneInfo LocalZone { get; }
}
