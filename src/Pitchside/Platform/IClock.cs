namespace Pitchside.Platform;

/// <summary>The system's local date and time as the game may read it. Tests use <see cref="ManualClock"/>.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime LocalNow { get; }
}
