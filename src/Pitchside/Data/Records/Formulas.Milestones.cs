using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <content>Milestone stages (level 50, 200, then every 200 levels) and the further small formulas.</content>
public static partial class Formulas
{
    private const int FirstMilestone = 50;
    private const int MilestoneStep = 200;
    private const int PrestigeFromTournament = 75;
    private const int PrestigeTournamentsPerStep = 14;
    private const float PrestigeCurve = 1.75f;

    /// <summary>The milestone stage of a level: 1 from level 1, 2 from 50, 3 from 200, one more every 200 levels.</summary>
    public static int GetCurrentMilestone(int currentLevel, int facilityId)
    {
        _ = facilityId;
        return currentLevel switch
        {
            < 0 => -1,
            0 => 0,
            < FirstMilestone => 1,
            < MilestoneStep => 2,
            _ => (currentLevel / MilestoneStep) + 2,
        };
    }

    /// <summary>The level at which the next stage begins; for level 0, 0 while the facility is unbuilt.</summary>
    public static int GetNextMilestoneLevel(int currentLevel, int facilityId) => currentLevel switch
    {
        < -1 => -1,
        -1 => 0,
        0 => Facilities.facilityLevels[facilityId] == 0 ? 0 : 1,
        < FirstMilestone => FirstMilestone,
        < MilestoneStep => MilestoneStep,
        _ => ((currentLevel / MilestoneStep) * MilestoneStep) + MilestoneStep,
    };

    /// <summary>The level at which the current stage began.</summary>
    public static int GetPrevMilestoneLevel(int currentLevel, int facilityId)
    {
        _ = facilityId;
        return currentLevel switch
        {
            < 0 => 0,
            0 => -1,
            < FirstMilestone => 1,
            < MilestoneStep => FirstMilestone,
            _ => (currentLevel / MilestoneStep) * MilestoneStep,
        };
    }

    /// <summary>
    /// How many levels of a card the currency buys, capped by the rank's highest level: 0 at the cap, -1
    /// when none; <paramref name="needed"/> = -1 asks for as many as the currency pays for.
    /// </summary>
    public static int MaxBuyableLevel(int rank, float level, int needed, InfNumberC currency)
    {
        float maxLevel = MaxLevel(rank);
        if (maxLevel == level)
        {
            return 0;
        }

        if (needed == -1)
        {
            var growth = Configuration.playerLevelCostGrowthRate;
            var multiplier = Multipliers.playerCostMultiplier * PlayerCostFactor;
            var affordable = (InfNumberC.Pow(growth, 1 - level) * currency * ((growth - 1) / multiplier)) + 1;
            needed = InfNumberC.ToInt(InfNumberC.Log(affordable, growth));
        }

        if (needed <= 0)
        {
            return -1;
        }

        return (int)Math.Min(maxLevel - level, needed);
    }

    /// <summary>How many levels of a geometric price list the currency pays for, from <paramref name="currentLevel"/> on.</summary>
    public static int BulkCountFormula(InfNumberC currency, int currentLevel, float baseCost, float growthRate)
    {
        var affordable = (currency * (growthRate - 1) / (InfNumberC.Pow(growthRate, (float)currentLevel) * baseCost)) + 1;
        return InfNumberC.ToInt(InfNumberC.Log(affordable, growthRate));
    }

    /// <summary>The income of <paramref name="current"/> + <paramref name="needed"/> levels.</summary>
    public static InfNumberC BulkEffectFormula(int current, int needed, float baseProduction) =>
        new InfNumberC(baseProduction) * (current + needed);

    /// <summary>Cards needed to rank up: 10, 20, 50, then the same ten times larger every three ranks.</summary>
    public static int CardNeededForNextRank(int rank)
    {
        var cards = (((rank % 3) + 3) % 3) switch
        {
            1 => 10L,
            2 => 20L,
            _ => 50L,
        };

        // Ranks beyond what an int can count saturate instead of wrapping to a negative count.
        for (var decades = (rank - 1) / 3; decades > 0 && cards <= int.MaxValue; decades--)
        {
            cards *= 10;
        }

        return (int)Math.Min(cards, int.MaxValue);
    }

    public static int CardRankUpStarCost(int rank) => 25 * rank;

    /// <summary>Stars a prestige pays: none below tournament 75, then ((tournament − 75) ÷ 14)^1.75.</summary>
    public static long PrestigeCurrencyCount(int tournament)
    {
        if (tournament < PrestigeFromTournament)
        {
            return 0;
        }

        var steps = (tournament - PrestigeFromTournament) / PrestigeTournamentsPerStep;
        return (long)(float)Math.Pow((float)steps, PrestigeCurve);
    }
}
