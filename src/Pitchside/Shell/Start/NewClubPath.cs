namespace Pitchside.Shell.Start;

/// <summary>How a new player's club is made at the first launch.</summary>
public enum NewClubPath
{
    /// <summary>The ready club ("play now"), with no setup shown.</summary>
    Preset,

    /// <summary>The first-run setup: consent, then the ready club or the player's own names and crest.</summary>
    Setup,
}
