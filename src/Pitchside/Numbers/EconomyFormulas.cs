using Pitchside.Platform;

namespace Pitchside.Numbers;

/// <summary>
/// The economy's formulas on the values they are given: geometric prices and incomes, internal players' power,
/// milestone stages, card ranks and prestige stars. <c>Formulas</c> reads those values from the configuration
/// and the player's records; the simulation and the tests can hand in their own.
/// </summary>
public static class EconomyFormulas
{
    /// <summary>Each level of an internal player, a rank or a bought step multiplies power by this.</summary>
    public const float PowerGrowth = 1.1f;

    /// <summary>The base power of one internal player in every facility power formula.</summary>
    public const float InternalPlayerBasePower = 100;

    /// <summary>Multiplies the player-cost multiplier in every player price.</summary>
    public const float PlayerCostFactor = 5;

    private const float OpponentSpreadPercent = 7.5f;
    private const int FirstMilestone = 50;
    private const int MilestoneStep = 200;
    private const int PrestigeFromTournament = 75;
    private const int PrestigeTournamentsPerStep = 14;
    private const float PrestigeCurve = 1.75f;

    /// <summary>The price of level <paramref name="current"/> of a geometric price list.</summary>
    public static InfNumberC CostFormula(int current, float baseCost, float growthRate) =>
        InfNumberC.Pow(growthRate, (float)current) * baseCost;

    /// <summary>The income of <paramref name="current"/> levels.</summary>
    public static InfNumberC EffectFormula(int current, float baseProduction) => new InfNumberC(current) * baseProduction;

    /// <summary>The price of levels currentLevel … currentLevel + neededLevel − 1 together.</summary>
    public static InfNumberC BulkCostFormula(int currentLevel, int neededLevel, float baseCost, float growthRate)
    {
        var perStep = baseCost / (growthRate - 1);
        return InfNumberC.Pow(growthRate, (float)currentLevel) * (InfNumberC.Pow(growthRate, (float)neededLevel) - 1) * perStep;
    }

    /// <summary>
    /// The price of <paramref name="count"/> levels of an internal player from <paramref name="level"/> on, with
    /// the player price growth <paramref name="growth"/> and the player-cost multiplier.
    /// </summary>
    public static InfNumberC PlayerCost(float level, int count, float growth, float playerCostMultiplier)
    {
        var multiplier = playerCostMultiplier * PlayerCostFactor;
        if (count == 1)
        {
            return InfNumberC.Pow(growth, level - 1) * multiplier;
        }

        return (ExponentFormula(count + level, growth) - ExponentFormula(level, growth)) * multiplier;
    }

    /// <summary>The sum of the unit player costs below level <paramref name="n"/>: (gp^(n−1) − 1) ÷ (gp − 1).</summary>
    public static InfNumberC ExponentFormula(float n, float growth) => (InfNumberC.Pow(growth, n - 1) - 1) / (growth - 1);

    /// <summary>A tournament's opponent: its base power, give or take 7.5 % drawn anew on every call.</summary>
    public static InfNumberC OpponentPower(int tournament, float basePower, float growthRate)
    {
        var power = CostFormula(tournament, basePower, growthRate);
        var spread = GameRandom.Range(-OpponentSpreadPercent, OpponentSpreadPercent);
        return power + (power * (spread / 100));
    }

    /// <summary>1.1^(level − 1), and zero for a player who has no level yet.</summary>
    public static InfNumberC GetPowerMultiplier(float level) =>
        level == 0 ? InfNumberC.Zero : InfNumberC.Pow(PowerGrowth, level - 1);

    /// <summary>The power of a player of <paramref name="level"/> and base power <paramref name="basePower"/>.</summary>
    public static InfNumberC Power(float level, float basePower) => GetPowerMultiplier(level) * basePower;

    /// <summary>
    /// The internal players' power; with <paramref name="raise"/> each player first gains that many levels, kept in
    /// <paramref name="players"/>.
    /// </summary>
    public static InfNumberC PlayersPower(List<float> players, bool raise, float levels)
    {
        var sum = InfNumberC.Zero;
        for (var i = 0; i < players.Count; i++)
        {
            if (raise)
            {
                players[i] += levels;
            }

            sum += Power(players[i], InternalPlayerBasePower);
        }

        return sum;
    }

    /// <summary>
    /// The power the internal players gain from <paramref name="levels"/> more levels each (kept in
    /// <paramref name="players"/>); a player leaving level 0 counts its whole new power. Zero without <paramref name="raise"/>.
    /// </summary>
    public static InfNumberC PlayersPowerIncrease(List<float> players, bool raise, float levels)
    {
        var sum = InfNumberC.Zero;
        for (var i = 0; i < players.Count; i++)
        {
            var old = players[i];
            if (raise)
            {
                players[i] = old + levels;
            }

            var gain = Power(players[i], InternalPlayerBasePower);
            if (old != 0)
            {
                gain -= Power(old, InternalPlayerBasePower);
            }

            sum += gain;
        }

        return sum;
    }

    /// <summary>The power <paramref name="playerCount"/> internal players have at <paramref name="level"/> each.</summary>
    public static InfNumberC PlayersPowerAt(int playerCount, float level)
    {
        var sum = InfNumberC.Zero;
        for (var i = 0; i < playerCount; i++)
        {
            sum += Power(level, InternalPlayerBasePower);
        }

        return sum;
    }

    /// <summary>The highest level a card of this rank reaches.</summary>
    public static int MaxLevel(int rank) => (25 * rank) + 75;

    /// <summary>1.1^(rank − 1).</summary>
    public static InfNumberC GetRankMultiplier(int rank) => InfNumberC.Pow(PowerGrowth, (float)(rank - 1));

    /// <summary>The power <paramref name="added"/> more levels add to a card's current power.</summary>
    public static InfNumberC PowerToAdd(InfNumberC currentPower, int rank, InfNumberC positionMultiplier, int added) =>
        GetRankMultiplier(rank) * positionMultiplier * currentPower * (InfNumberC.Pow(PowerGrowth, (float)added) - 1);

    /// <summary>The milestone stage of a level: 1 from level 1, 2 from 50, 3 from 200, one more every 200 levels.</summary>
    public static int MilestoneOf(int level) => level switch
    {
        < 0 => -1,
        0 => 0,
        < FirstMilestone => 1,
        < MilestoneStep => 2,
        _ => (level / MilestoneStep) + 2,
    };

    /// <summary>The level at which the next stage begins; for level 0, 0 while the facility is unbuilt.</summary>
    public static int NextMilestoneLevel(int level, bool built) => level switch
    {
        < -1 => -1,
        -1 => 0,
        0 => built ? 1 : 0,
        < FirstMilestone => FirstMilestone,
        < MilestoneStep => MilestoneStep,
        _ => ((level / MilestoneStep) * MilestoneStep) + MilestoneStep,
    };

    /// <summary>The level at which the current stage began.</summary>
    public static int PrevMilestoneLevel(int level) => level switch
    {
        < 0 => 0,
        0 => -1,
        < FirstMilestone => 1,
        < MilestoneStep => FirstMilestone,
        _ => (level / MilestoneStep) * MilestoneStep,
    };

    /// <summary>
    /// How many levels of a card the currency buys, capped by the rank's highest level: 0 at the cap, -1 when none;
    /// <paramref name="needed"/> = -1 asks for as many as the currency pays for at the player prices given.
    /// </summary>
    public static int MaxBuyableLevel(int rank, float level, int needed, InfNumberC currency, float growth, float playerCostMultiplier)
    {
        float maxLevel = MaxLevel(rank);
        if (maxLevel == level)
        {
            return 0;
        }

        if (needed == -1)
        {
            var multiplier = playerCostMultiplier * PlayerCostFactor;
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

    /// <summary>Stars a card's rank-up costs.</summary>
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
