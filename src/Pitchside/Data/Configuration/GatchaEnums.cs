namespace Pitchside.Data.Configuration;

/// <summary>What a celebrity raises: team power or income.</summary>
public enum GatchaBenefitType
{
    TEAMPOWER = 0,
    MPS = 1,
}

/// <summary>How a celebrity is collected: shown on the club screen's progression, or from a box (not shown).</summary>
public enum GatchaCollectionRule
{
    PROGRESSION = 0,
    BOX = 1,
}

/// <summary>Kind of a celebrity entry.</summary>
public enum GatchaType
{
    CELEBRITY = 0,
    TRANSPORT = 1,
}
