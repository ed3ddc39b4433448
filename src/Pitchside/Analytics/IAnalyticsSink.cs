namespace Pitchside.Analytics;

/// <summary>Receives every analytics event that leaves the game (the local log, or a test's recorder).</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent analyticsEvent);
}
