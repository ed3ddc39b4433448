namespace Pitchside.Analytics;

/// <summary>
/// One outgoing analytics event as it leaves <see cref="AnalyticsController"/>; only the fields of its kind are set.
/// The custom dimensions in force when it was sent travel with it (stamped once, before any sink sees it).
/// </summary>
public sealed record AnalyticsEvent
{
    public AnalyticsEventKind Kind { get; init; }

    /// <summary>Design event name, the progression joined with ":", or the error message.</summary>
    public string Name { get; init; } = "";

    public float? Value { get; init; }

    public GAProgressionStatus ProgressionStatus { get; init; }

    public int? Score { get; init; }

    public GAResourceFlowType FlowType { get; init; }

    public string? Currency { get; init; }

    public string? ItemType { get; init; }

    public string? ItemId { get; init; }

    public GAErrorSeverity Severity { get; init; }

    public string Dimension01 { get; internal set; } = "";

    public string Dimension02 { get; internal set; } = "";

    public string Dimension03 { get; internal set; } = "";
}
