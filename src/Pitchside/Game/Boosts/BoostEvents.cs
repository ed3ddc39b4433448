namespace Pitchside.Game.Boosts;

/// <summary>Names of the events the two time boosts raise when they start (or resume) and finish.</summary>
public static class BoostEvents
{
    public const string DoubleTimeStarted = "DOUBLE_TIME_STARTED";
    public const string DoubleTimeFinished = "DOUBLE_TIME_FINISHED";
    public const string FastForwardStarted = "FAST_FORWARD_STARTED";
    public const string FastForwardFinished = "FAST_FORWARD_FINISHED";
}
