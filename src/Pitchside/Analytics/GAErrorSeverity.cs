namespace Pitchside.Analytics;

/// <summary>Severity of an analytics error event.</summary>
public enum GAErrorSeverity
{
    Error,
    Critical,
}
