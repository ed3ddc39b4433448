namespace Pitchside.Platform;

/// <summary>A clock that only moves when told to: tests and the balancing simulation set it by hand.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime LocalNow { get; set; } = start;

    public void Advance(TimeSpan by) => LocalNow += by;

    public void AdvanceSeconds(double seconds) => LocalNow = LocalNow.AddSeconds(seconds);
}
