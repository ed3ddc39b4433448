namespace Pitchside.Analytics;

/// <summary>Status of an analytics progression event; the game sends only Start and Complete.</summary>
public enum GAProgressionStatus
{
    Undefined,
    Start,
    Complete,
    Fail,
}
