namespace Pitchside.Platform;

/// <summary>The real clock. The one place in the game library allowed to read it.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the injected clock's real implementation
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
