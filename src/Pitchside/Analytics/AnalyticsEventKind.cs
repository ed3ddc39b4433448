namespace Pitchside.Analytics;

/// <summary>The four kinds of event the game reports.</summary>
public enum AnalyticsEventKind
{
    Progression,
    Design,
    Resource,
    Error,
}
