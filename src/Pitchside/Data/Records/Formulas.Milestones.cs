using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <content>Milestone stages (level 50, 200, then every 200 levels) and the further small formulas.</content>
public static partial class Formulas
{
    /// <summary>The milestone stage of a level: 1 from level 1, 2 from 50, 3 from 200, one more every 200 levels.</summary>
    public static int GetCurrentMilestone(int currentLevel, int facilityId)
    {
        _ = facilityId;
        return EconomyFormulas.MilestoneOf(currentLevel);
    }

    /// <summary>The level at which the next stage begins; for level 0, 0 while the facility is unbuilt.</summary>
    public static int GetNextMilestoneLevel(int currentLevel, int facilityId) =>
        EconomyFormulas.NextMilestoneLevel(currentLevel, currentLevel == 0 && Facilities.facilityLevels[facilityId] != 0);

    /// <summary>The level at which the current stage began.</summary>
    public static int GetPrevMilestoneLevel(int currentLevel, int facilityId)
    {
        _ = facilityId;
        return EconomyFormulas.PrevMilestoneLevel(currentLevel);
    }

    /// <summary>
    /// How many levels of a card the currency buys, capped by the rank's highest level: 0 at the cap, -1
    /// when none; <paramref name="needed"/> = -1 asks for as many as the currency pays for.
    /// </summary>
    public static int MaxBuyableLevel(int rank, float level, int needed, InfNumberC currency) =>
        EconomyFormulas.MaxBuyableLevel(rank, level, needed, currency, Configuration.playerLevelCostGrowthRate, Multipliers.playerCostMultiplier);

    /// <summary>How many levels of a geometric price list the currency pays for, from <paramref name="currentLevel"/> on.</summary>
    public static int BulkCountFormula(InfNumberC currency, int currentLevel, float baseCost, float growthRate) =>
        EconomyFormulas.BulkCountFormula(currency, currentLevel, baseCost, growthRate);

    /// <summary>The income of <paramref name="current"/> + <paramref name="needed"/> levels.</summary>
    public static InfNumberC BulkEffectFormula(int current, int needed, float baseProduction) =>
        EconomyFormulas.BulkEffectFormula(current, needed, baseProduction);

    /// <summary>Cards needed to rank up: 10, 20, 50, then the same ten times larger every three ranks.</summary>
    public static int CardNeededForNextRank(int rank) => EconomyFormulas.CardNeededForNextRank(rank);

    /// <summary>Stars a card's rank-up costs.</summary>
    public static int CardRankUpStarCost(int rank) => EconomyFormulas.CardRankUpStarCost(rank);

    /// <summary>Stars a prestige pays: none below tournament 75, then ((tournament − 75) ÷ 14)^1.75.</summary>
    public static long PrestigeCurrencyCount(int tournament) => EconomyFormulas.PrestigeCurrencyCount(tournament);
}
