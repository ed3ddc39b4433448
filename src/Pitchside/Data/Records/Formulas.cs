using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <summary>
/// The economy's formulas: costs, incomes, powers and milestone levels from the configuration and the
/// player's records. Every number the game shows or charges comes from here, so that the screens, the
/// assistant and the balancing simulation agree. The arithmetic is <see cref="EconomyFormulas"/>'; this class
/// reads the values it needs from the registry.
/// </summary>
public static partial class Formulas
{
    private const int BulkSearchLevels = 500;
    private const int BulkSearchBudget = 50;

    private static ConfigurationInfo Configuration => DataController.configurationInfo;

    private static FacilityData Facilities => DataController.facilityData;

    private static MultipliersChancesData Multipliers => DataController.multipliersChancesData;

    // A bad id from any caller prices and pays nothing (with a log line) instead of failing on an array index.
    // The name is joined only for the log line, so a good id costs two comparisons and no allocation.
    private static bool IsFacility(int id, string formula) =>
        (id >= 0 && id < Configuration.facilityCount && id < Facilities.facilityLevels.Length) || FacilityIds.IsEconomic(id, "Formulas." + formula);

    /// <summary>The price of level <paramref name="current"/> of a geometric price list.</summary>
    public static InfNumberC CostFormula(int current, float baseCost, float growthRate, int facilityId = -1)
    {
        _ = facilityId;
        return EconomyFormulas.CostFormula(current, baseCost, growthRate);
    }

    /// <summary>The income of <paramref name="current"/> levels.</summary>
    public static InfNumberC EffectFormula(int current, float baseProduction) => EconomyFormulas.EffectFormula(current, baseProduction);

    /// <summary>The price of levels currentLevel … currentLevel + neededLevel − 1 together.</summary>
    public static InfNumberC BulkCostFormula(int currentLevel, int neededLevel, float baseCost, float growthRate, int facilityId = -1)
    {
        _ = facilityId;
        return EconomyFormulas.BulkCostFormula(currentLevel, neededLevel, baseCost, growthRate);
    }

    /// <summary>The price of <paramref name="needed"/> more levels of a facility, its internal players included.</summary>
    public static InfNumberC BulkFacilityCost(int facilityId, int needed)
    {
        if (!IsFacility(facilityId, nameof(BulkFacilityCost)))
        {
            return InfNumberC.Zero;
        }

        var playersCost = InfNumberC.Zero;
        foreach (var level in Facilities.internalPlayerLevels[facilityId])
        {
            playersCost += BuyCost((int)level, needed);
        }

        return BulkCostFormula(Facilities.facilityLevels[facilityId], needed, FacilityBaseCost(facilityId), Configuration.facilityRateOfGrowths[facilityId], facilityId) + playersCost;
    }

    /// <summary>The price of building a facility: its first level and one level of each internal player.</summary>
    public static InfNumberC BuildFacilityCost(int facilityId)
    {
        if (!IsFacility(facilityId, nameof(BuildFacilityCost)))
        {
            return InfNumberC.Zero;
        }

        var playersCost = InfNumberC.Zero;
        foreach (var level in Facilities.internalPlayerLevels[facilityId])
        {
            playersCost += BuyCost(level, 1);
        }

        return BulkCostFormula(0, 1, FacilityBaseCost(facilityId), Configuration.facilityRateOfGrowths[facilityId], facilityId) + playersCost;
    }

    /// <summary>How many levels of a facility (0 to 499) the currency pays for, found by bisection.</summary>
    public static int BulkFacilityCount(int facilityId, InfNumberC currency)
    {
        if (!IsFacility(facilityId, nameof(BulkFacilityCount)))
        {
            return 0;
        }

        // Most seconds the money does not reach even one more level; the search would find 0 after nine prices.
        if (currency < BulkFacilityCost(facilityId, 1))
        {
            return 0;
        }

        var low = 0;
        var high = BulkSearchLevels;
        var budget = BulkSearchBudget;
        while (true)
        {
            budget--;
            if (budget <= 0)
            {
                return 0;
            }

            var mid = (low + high) / 2;
            var cost = BulkFacilityCost(facilityId, mid);
            if (Math.Abs(low - high) == 1)
            {
                return Math.Min(low, high);
            }

            if (currency > cost)
            {
                low = mid;
            }
            else if (currency < cost)
            {
                high = mid;
            }
            else
            {
                return mid;
            }
        }
    }

    /// <summary>A facility's money per second at its level and multipliers.</summary>
    public static InfNumberC FacilityEffectMoney(int id) => !IsFacility(id, nameof(FacilityEffectMoney)) ? InfNumberC.Zero :
        EffectFormula(Facilities.facilityLevels[id], Configuration.facilityBaseProductions[id]) * Multipliers.GetFacilityMultiplier(id);

    /// <summary>The money per second that <paramref name="needed"/> more levels add at the current multipliers.</summary>
    public static InfNumberC BulkFacilityEffectMoney(int id, int needed) => !IsFacility(id, nameof(BulkFacilityEffectMoney)) ? InfNumberC.Zero :
        EffectFormula(needed, Configuration.facilityBaseProductions[id]) * Multipliers.GetFacilityMultiplier(id);

    /// <summary>The price of <paramref name="count"/> levels of an internal player from <paramref name="level"/> on.</summary>
    public static InfNumberC BuyCost(float level, int count) =>
        EconomyFormulas.PlayerCost(level, count, Configuration.playerLevelCostGrowthRate, Multipliers.playerCostMultiplier);

    /// <summary>The sum of the unit player costs below level <paramref name="n"/>: (gp^(n−1) − 1) ÷ (gp − 1).</summary>
    public static InfNumberC ExponentFormula(float n) => EconomyFormulas.ExponentFormula(n, Configuration.playerLevelCostGrowthRate);

    /// <summary>The opponent of a tournament level: its base power, give or take 7.5 % drawn anew on every call.</summary>
    public static InfNumberC OpponentPower(int tournament, int match)
    {
        _ = match;
        return EconomyFormulas.OpponentPower(tournament, Configuration.tournamentOpponentBasePower, Configuration.tournamentOpponentGrowthRate);
    }

    private static float FacilityBaseCost(int facilityId) => Configuration.facilityBaseCosts[facilityId] * Multipliers.facilityCostMultiplier;
}
