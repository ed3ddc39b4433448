/*
 * Pins down what the prestige upgrades cost and do, and how many stars a reset pays. The tests
 * write levels straight into the records behind the static DataController, call PrestigeData and
 * compare the answers with fixed figures. LevelUp is the path that also moves the shared
 * multipliers, the club's income and the analytics events, so it is tested apart from the prices
 * and texts. Because the records are static, a fixture is made and disposed around each case, and
 * the one test that changes culture and language puts them back itself.
 */
using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Pitchside.Tests.Economy;
using Xunit;

namespace Pitchside.Tests.Prestige;

/// <summary>The record's prices, reset stars, upgrade effects and texts, and what it does with ids and saves it cannot use.</summary>
public sealed class PrestigeDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each case, so every row of a theory starts with
    /// its own fixture.
    /// </summary>
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static PrestigeData Record => DataController.prestigeData;

    /// <summary>
    /// The level given is the one already held, so 0 prices the first purchase. In the last two
    /// rows the price is 300 for each level counted from one: level 999 gives 1000 × 300 = 300,000
    /// and level 1999 gives 2000 × 300 = 600,000.
    /// </summary>
    [Theory]
    [InlineData(0, 471)]
    [InlineData(1, 942)]
    [InlineData(2, 1413)]
    [InlineData(4, 2356)]
    [InlineData(9, 4712)]
    [InlineData(24, 11777)]
    [InlineData(49, 23537)]
    [InlineData(99, 46930)]
    // Past the sine piece the exponential and then the straight piece take over.
    [InlineData(499, 290_625)]
    [InlineData(999, 300_000)]
    [InlineData(1999, 600_000)]
    public void The_next_level_of_an_upgrade_costs_the_curve_at_that_level(int level, long price)
    {
        Record.playerMultiplierUpgradeLevel = level;
        Record.matchIncomeUpgradeLevel = level;

        // Two upgrades are asked at the same level because they share the curve; a price tied to
        // one id would show up here.
        Assert.Equal(price, Record.GetCost(PrestigeData.PlayerMultiplierId));
        Assert.Equal(price, Record.GetCost(PrestigeData.MatchIncomeId));
    }

    /// <summary>
    /// The limit is 75, and standing exactly on it already pays 2500. The eased part comes on top:
    /// 2949 one level above the limit, 152,500 a thousand levels above it.
    /// </summary>
    [Theory]
    [InlineData(75, 2500)]
    [InlineData(76, 2949)]
    [InlineData(80, 4738)]
    [InlineData(90, 9149)]
    [InlineData(100, 13471)]
    [InlineData(150, 33782)]
    [InlineData(200, 52011)]
    [InlineData(500, 123983)]
    [InlineData(1075, 152500)]
    // Below the limit a reset is worth nothing; the eased curve would be negative there.
    [InlineData(74, 0)]
    [InlineData(1, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_reset_gives_the_eased_stars_from_the_limit_on_and_none_below_it(int tournamentLevel, long stars)
    {
        DataController.generalData.tournamentLevel = tournamentLevel;

        Assert.Equal(stars, Record.CalculateResetCurrency());
    }

    [Fact]
    public void A_reset_too_far_up_the_curve_for_64_bits_gives_the_largest_count()
    {
        // A limit of 1 puts the largest int so far above it that the star count no longer fits in
        // a long. The result has to stop at long.MaxValue and not wrap round to a negative payout.
        DataController.configurationInfo.TournamentLimit = 1;
        DataController.generalData.tournamentLevel = int.MaxValue;

        Assert.Equal(long.MaxValue, Record.CalculateResetCurrency());
    }

    [Fact]
    public void Upgrades_with_a_highest_level_stop_there_and_say_so()
    {
        // Written straight into the record and not bought, so the texts below have to follow from
        // the level: 25 × 2% = 50% and 25 × 7.5% = 187.5%.
        Record.facilityCostReductionUpgradeLevel = 25;
        Record.offlineProgressionMultiplierUpgradeLevel = 25;
        var multipliers = DataController.multipliersChancesData;
        var offline = multipliers.offlineProgressionMultiplier;

        Assert.Equal(PrestigeData.AtMaximum, Record.GetCost(PrestigeData.FacilityCostReductionId));
        Assert.Equal(PrestigeData.AtMaximum, Record.GetCost(PrestigeData.OfflineProgressionId));
        Assert.Equal("Facility prices -50%", Record.GetEffectText(PrestigeData.FacilityCostReductionId));
        Assert.Equal("Offline earnings +187.5%", Record.GetEffectText(PrestigeData.OfflineProgressionId));
        Assert.Equal("Level : 25 / 25", Record.GetLevelText(PrestigeData.OfflineProgressionId));

        // At the top neither the level nor the multiplier may move; a multiplier that still grew
        // would hand out the effect without a level.
        Record.LevelUp(PrestigeData.OfflineProgressionId);
        Assert.Equal(25, Record.offlineProgressionMultiplierUpgradeLevel);
        Assert.Equal(offline, multipliers.offlineProgressionMultiplier);
        Assert.Contains(_fixture.Log, line => line.Contains("highest level", StringComparison.Ordinal));

        // One below the top there is still a level to buy.
        Record.facilityCostReductionUpgradeLevel = 24;
        Assert.Equal(11777, Record.GetCost(PrestigeData.FacilityCostReductionId));
    }

    [Fact]
    public void Every_upgrade_changes_its_own_multiplier_and_reports_its_new_level()
    {
        var m = DataController.multipliersChancesData;
        // Ten stadium levels give the club an income, so the check on mps below compares a real
        // ratio and not zero with zero.
        EconomyFixture.SetLevel(0, 10);
        var power = EconomyFixture.Value(DataController.teamData.totalPower);
        var mps = EconomyFixture.Value(DataController.generalData.mps);

        // The ids run without a gap from 0 to the offline upgrade, so the loop buys each of the
        // seven once.
        for (var id = 0; id <= PrestigeData.OfflineProgressionId; id++)
        {
            Record.LevelUp(id);
        }

        Assert.Equal(1.25, EconomyFixture.Value(m.teamPowerMultiplier), 6);
        Assert.True(EconomyFixture.Value(DataController.teamData.totalPower) > power);
        // One level moves the facility multiplier by 1.25 twice, to 1.5625, and the income has to
        // follow at once by the same factor.
        Assert.Equal(1.25 * 1.25, EconomyFixture.Value(m.facilityMultiplier), 6);
        EconomyFixture.AssertClose(mps * 1.25 * 1.25, DataController.generalData.mps);
        Assert.Equal(1.25f, m.matchIncomeMultiplier);
        Assert.Equal(1.25f, m.tournamentIncomeMultiplier);
        Assert.Equal(1.25f, m.contractIncomeMultiplier);
        Assert.Equal(0.98f, m.facilityCostMultiplier);
        Assert.Equal(0.325f, m.offlineProgressionMultiplier);
        // One event per upgrade, in the order of purchase, each ending in the level just reached.
        Assert.Equal(
            [
                "PrestigeLevels:PlayerMultiplierUpgradeLevel:1", "PrestigeLevels:FacilityMultiplierUpgradeLevel:1",
                "PrestigeLevels:MatchIncomeUpgradeLevel:1", "PrestigeLevels:TournamentIncomeLevelUpgradeLevel:1",
                "PrestigeLevels:ContractIncomeMultiplierUpgradeLevel:1", "PrestigeLevels:FacilityCostReductionUpgradeLevel:1",
                "PrestigeLevels:OfflineProgressionMultiplierUpgradeLevel:1",
            ],
            _fixture.DesignEvents("PrestigeLevels:"));
    }

    /// <summary>
    /// Level 0 reads as 0% and not as 100%. From level 1 the text shows the whole factor: two
    /// tournament levels are 1.25 × 1.25 = 156.25%. The price cut adds up instead: 3 × 2% = 6%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Team power 0%")]
    [InlineData(0, 1, "Team power 125%")]
    [InlineData(3, 2, "Tournament prize 156.25%")]
    // The facility income upgrade also adds a quarter per level: 1.25² × 1.5 at level 2.
    [InlineData(1, 1, "Facility income 156.25%")]
    [InlineData(1, 2, "Facility income 234.38%")]
    [InlineData(5, 3, "Facility prices -6%")]
    public void The_effect_text_shows_what_the_level_runs_at(int id, int level, string text)
    {
        // Only the upgrade under test gets a level; the other three are set to 0 so they cannot
        // colour its text.
        Record.playerMultiplierUpgradeLevel = id == 0 ? level : 0;
        Record.facilityMultiplierUpgradeLevel = id == 1 ? level : 0;
        Record.tournamentIncomeLevelUpgradeLevel = id == 3 ? level : 0;
        Record.facilityCostReductionUpgradeLevel = id == 5 ? level : 0;

        Assert.Equal(text, Record.GetEffectText(id));
    }

    [Fact]
    public void In_turkish_the_plain_and_the_big_percentages_share_one_decimal_separator()
    {
        // Culture and language outlive the test body, so both are put back in the finally block
        // even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            Pitchside.Shell.Localization.LocalizationManager.LoadLocalizedText("tr-TR");
            // Both levels give a fraction, 7.5% and 156.25%, so each text needs a decimal
            // separator.
            Record.offlineProgressionMultiplierUpgradeLevel = 1;
            Record.playerMultiplierUpgradeLevel = 2;

            var offline = Record.GetEffectText(PrestigeData.OfflineProgressionId);
            var power = Record.GetEffectText(PrestigeData.PlayerMultiplierId);

            Assert.StartsWith("Çevrimdışı kazanç +%7", offline, StringComparison.Ordinal);
            // Which sign is used is left open; the two texts must both have it or both lack it.
            Assert.Equal(power.Contains(',', StringComparison.Ordinal), offline.Contains(',', StringComparison.Ordinal));
            Assert.Equal(power.Contains('.', StringComparison.Ordinal), offline.Contains('.', StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Pitchside.Shell.Localization.LocalizationManager.Reset();
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void An_id_outside_the_slots_prices_and_changes_nothing_with_a_log_line(int id)
    {
        // Comparing the serialized record before and after catches a change in any saved field,
        // not only in the levels.
        var before = RecordJson.Serialize(Record);

        Assert.Equal(-1, Record.GetLevel(id));
        Assert.Equal(PrestigeData.AtMaximum, Record.GetCost(id));
        Record.LevelUp(id);
        Assert.Equal("", Record.GetEffectText(id));

        Assert.Equal(before, RecordJson.Serialize(Record));
        Assert.Contains(_fixture.Log, line => line.Contains($"upgrade id {id} is outside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Slot 7 lies inside the range of ids, unlike id 8 in the test above. That is why GetMaxLevel
    /// answers 10 while the level, the price and the text are those of an id with nothing behind
    /// it.
    /// </summary>
    [Fact]
    public void The_eighth_slot_has_a_highest_level_but_nothing_to_buy()
    {
        Assert.Equal(10, PrestigeData.GetMaxLevel(PrestigeData.EmptySlotId));
        Assert.Equal(-1, Record.GetLevel(PrestigeData.EmptySlotId));
        // A price of nothing for nothing would let a buyer that takes whatever it affords loop for ever.
        Assert.Equal(PrestigeData.AtMaximum, Record.GetCost(PrestigeData.EmptySlotId));
        Assert.Equal("", Record.GetEffectText(PrestigeData.EmptySlotId));
    }

    [Fact]
    public void A_save_with_negative_stars_or_levels_reads_them_as_zero_with_a_log_line_and_keeps_the_rest()
    {
        Record.star = -40;
        Record.currentPrestige = 3;
        Record.playerMultiplierUpgradeLevel = -2;
        Record.matchIncomeUpgradeLevel = 4;
        // The star total belongs to another record with its own AfterRead; it is corrected in
        // place below, without a round trip through JSON.
        DataController.gatchaData = new GatchaData { totalStar = -7 };

        var read = RecordJson.Deserialize<PrestigeData>(RecordJson.Serialize(Record));
        read.AfterRead();
        DataController.gatchaData.AfterRead();

        Assert.Equal(0, read.star);
        Assert.Equal(0, read.playerMultiplierUpgradeLevel);
        Assert.Equal(3, read.currentPrestige);
        Assert.Equal(4, read.matchIncomeUpgradeLevel);
        // 471 is the price at level 0, so the level of -2 was lifted before it reached the curve.
        Assert.Equal(471, read.GetCost(PrestigeData.PlayerMultiplierId));
        Assert.Equal(0, DataController.gatchaData.totalStar);
        Assert.Contains(_fixture.Log, line => line.Contains("star balance of -40", StringComparison.Ordinal));
        Assert.Contains(_fixture.Log, line => line.Contains("star total of -7", StringComparison.Ordinal));
    }
}
