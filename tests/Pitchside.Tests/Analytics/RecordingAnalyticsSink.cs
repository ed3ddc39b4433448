using Pitchside.Analytics;

namespace Pitchside.Tests.Analytics;

/// <summary>Keeps every event that left the game.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public void Write(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);

    /// <summary>Resets the analytics facade and records from a clean start.</summary>
    public static RecordingAnalyticsSink Install()
    {
        AnalyticsController.Reset();
        var sink = new RecordingAnalyticsSink();
        AnalyticsController.AddSink(sink);
        return sink;
    }
}
