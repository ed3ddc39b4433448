/*
 * Checks a balancing record and corrects it in place. Repair settles the facility count first,
 * then lets RefuseShortPerFacilityLists throw while the facility lists are still as configured,
 * and only then swaps unusable values for those of a freshly built record. PerFacility and AtLeast
 * hand back either the configured list or the built-in one whole, never a blend of the two. A
 * caller has to expect ConfigurationRefusedException; the other problems found here end in a log
 * line and a default.
 */
using Pitchside.Platform;

namespace Pitchside.Data.Configuration;

/// <summary>
/// Values of the balancing record that would break a formula (a growth rate of 1 divides by zero, a NaN cost)
/// are replaced by the built-in ones, each with a log line. A per-facility list shorter than the facility count
/// is refused outright: its author meant different facilities, and guessing the missing ones would run a
/// different game than the one configured.
/// </summary>
internal static class ConfigurationChecks
{
    /// <summary>The facilities the save holds, one internal-player list each; the configured count must match.</summary>
    public const int SavedFacilityCount = 6;

    /// <summary>
    /// Works on the caller's own record. If it throws, the facility count and tournament limit may
    /// already have been replaced.
    /// </summary>
    public static void Repair(ConfigurationInfo c)
    {
        // The field initialisers of a new record supply the defaults. Its lists are built for this
        // call, so handing them to the checked record shares nothing with another one.
        var d = new ConfigurationInfo();
        // A wrong count is corrected, not refused: with 8 configured it becomes 6, and lists of
        // eight entries still pass because only their first six are checked.
        if (c.facilityCount != SavedFacilityCount)
        {
            Replaced(nameof(c.facilityCount), c.facilityCount, "the save holds exactly six facilities");
            c.facilityCount = SavedFacilityCount;
        }

        if (c.TournamentLimit < 1)
        {
            Replaced(nameof(c.TournamentLimit), c.TournamentLimit, "it must be at least 1");
            c.TournamentLimit = d.TournamentLimit;
        }

        var n = c.facilityCount;
        // Has to come before the PerFacility calls, which would otherwise answer a short or
        // missing list with the built-in values instead of stopping.
        RefuseShortPerFacilityLists(c, n);
        c.facilityInternalPlayerCount = PerFacility(c.facilityInternalPlayerCount, d.facilityInternalPlayerCount, n, v => v >= 0, nameof(c.facilityInternalPlayerCount));
        c.facilityPlayerToLevelRatio = PerFacility(c.facilityPlayerToLevelRatio, d.facilityPlayerToLevelRatio, n, v => float.IsFinite(v) && v >= 0, nameof(c.facilityPlayerToLevelRatio));
        c.facilityBaseCosts = PerFacility(c.facilityBaseCosts, d.facilityBaseCosts, n, v => float.IsFinite(v) && v > 0, nameof(c.facilityBaseCosts));
        // Growth must be strictly above 1, so a single entry of exactly 1 brings back all six
        // built-in rates.
        c.facilityRateOfGrowths = PerFacility(c.facilityRateOfGrowths, d.facilityRateOfGrowths, n, v => float.IsFinite(v) && v > 1, nameof(c.facilityRateOfGrowths));
        c.facilityBaseProductions = PerFacility(c.facilityBaseProductions, d.facilityBaseProductions, n, v => float.IsFinite(v) && v >= 0, nameof(c.facilityBaseProductions));
        c.HumanFacilityWaitInsideMin = PerFacility(c.HumanFacilityWaitInsideMin, d.HumanFacilityWaitInsideMin, d.HumanFacilityWaitInsideMin.Length, v => v >= 0, nameof(c.HumanFacilityWaitInsideMin));
        // The required length is that of the minimum list after its own check, so the line above
        // must run first.
        c.HumanFacilityWaitInsideMax = PerFacility(c.HumanFacilityWaitInsideMax, d.HumanFacilityWaitInsideMax, c.HumanFacilityWaitInsideMin.Length, v => v >= 0, nameof(c.HumanFacilityWaitInsideMax));

        // The finite test is needed beside the comparison because infinity is also above 1; NaN
        // fails both. A rate of 1 becomes 1.05.
        if (!(float.IsFinite(c.playerLevelCostGrowthRate) && c.playerLevelCostGrowthRate > 1))
        {
            Replaced(nameof(c.playerLevelCostGrowthRate), c.playerLevelCostGrowthRate, "it must be above 1");
            c.playerLevelCostGrowthRate = d.playerLevelCostGrowthRate;
        }

        // Base and growth are replaced as a pair: a base of 200 with a growth of 0 becomes 160 and
        // 1.13, not 200 and 1.13.
        if (!(float.IsFinite(c.tournamentOpponentGrowthRate) && c.tournamentOpponentGrowthRate > 0 && float.IsFinite(c.tournamentOpponentBasePower) && c.tournamentOpponentBasePower > 0))
        {
            Replaced("tournament opponent power", c.tournamentOpponentBasePower, "base and growth must be positive");
            c.tournamentOpponentBasePower = d.tournamentOpponentBasePower;
            c.tournamentOpponentGrowthRate = d.tournamentOpponentGrowthRate;
        }

        // Chests 0 to 2, the seven gold prices and the controller record's starting deck 1 are looked up by index.
        c.chestInfos = AtLeast(c.chestInfos, d.chestInfos, 3, nameof(c.chestInfos));
        c.premiumGoldCosts = AtLeast(c.premiumGoldCosts, d.premiumGoldCosts, 7, nameof(c.premiumGoldCosts));
        c.cardData = AtLeast(c.cardData, d.cardData, 2, nameof(c.cardData));
        // A minimum of 0 accepts an empty list; only a missing list or one with a null entry falls
        // back.
        c.gatchaData = AtLeast(c.gatchaData, d.gatchaData, 0, nameof(c.gatchaData));
        c.HumanBeamScaleFactor = AtLeast(c.HumanBeamScaleFactor, d.HumanBeamScaleFactor, 5, nameof(c.HumanBeamScaleFactor));
    }

    /// <summary>
    /// Gathers the problems of all five lists before throwing, so one message names everything the
    /// author has to correct.
    /// </summary>
    private static void RefuseShortPerFacilityLists(ConfigurationInfo c, int count)
    {
        var problems = new List<string>();
        Short(c.facilityInternalPlayerCount?.Length, nameof(c.facilityInternalPlayerCount));
        Short(c.facilityPlayerToLevelRatio?.Length, nameof(c.facilityPlayerToLevelRatio));
        Short(c.facilityBaseCosts?.Length, nameof(c.facilityBaseCosts));
        Short(c.facilityRateOfGrowths?.Length, nameof(c.facilityRateOfGrowths));
        Short(c.facilityBaseProductions?.Length, nameof(c.facilityBaseProductions));
        if (problems.Count == 0)
        {
            return;
        }

        var message = $"The configuration (Info/ConfigurationInfo) cannot be used: {string.Join("; ", problems)}";
        GameLog.Error(message);
        throw new ConfigurationRefusedException(message);

        void Short(int? length, string what)
        {
            // A missing list has a null length and is reported as holding 0 entries; a list longer
            // than the count passes.
            if (length is not { } n || n < count)
            {
                problems.Add($"{what} holds {length ?? 0} entries but facilityCount is {count}");
            }
        }
    }

    private static T[] PerFacility<T>(T[]? values, T[] defaults, int count, Func<T, bool> valid, string what)
    {
        // Entries beyond the count are neither checked nor cut off, so a longer list is returned
        // at its full length.
        if (values is not null && values.Length >= count && values.Take(count).All(valid))
        {
            return values;
        }

        GameLog.Error($"ConfigurationInfo.{what} needs {count} usable entries but holds [{string.Join(", ", values ?? [])}]; the built-in values are used");
        return defaults;
    }

    /// <summary>
    /// Checks only the length and that no entry is null; the numbers inside the entries are not
    /// examined.
    /// </summary>
    private static TList AtLeast<TList>(TList? values, TList defaults, int count, string what)
        where TList : class, System.Collections.ICollection
    {
        if (values is not null && values.Count >= count && values.Cast<object?>().All(v => v is not null))
        {
            return values;
        }

        GameLog.Error($"ConfigurationInfo.{what} needs at least {count} entries but holds {values?.Count ?? 0}; the built-in list is used");
        return defaults;
    }

    private static void Replaced(string what, object value, string why) =>
        GameLog.Error($"ConfigurationInfo.{what} = {value} cannot be used ({why}); the built-in value is used");
}
