namespace Pitchside.Data.Records;

/// <summary>What a balancing run spent premium currency on; counted per run by the statistics.</summary>
public enum PremiumSpentSource
{
    FREE_PRESTIGE = 0,
    MONEY = 1,
    TIMEWARP0 = 2,
    TIMEWARP1 = 3,
    TIMEWARP2 = 4,
}
