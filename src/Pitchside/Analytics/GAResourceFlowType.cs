namespace Pitchside.Analytics;

/// <summary>Direction of a resource event: a gain (source) or a spend (sink).</summary>
public enum GAResourceFlowType
{
    Undefined,
    Source,
    Sink,
}
