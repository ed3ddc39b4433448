/*
 * Checks the contents ChestController draws for a chest and the way they are added to the club.
 * Tests first set chances and ranges on the loaded configuration or amounts on the club's data,
 * then call GetChestResult to draw without granting, ApplyChest to grant a given result, or
 * OpenChest to go by id. All of this state hangs off the static DataController, so it needs the
 * ContractsFixture that xUnit's new instance per test brings and Dispose releases.
 */
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Tests.Contracts;
using Xunit;

namespace Pitchside.Tests.Collection;

/// <summary>What a chest draws and grants, headless on the built-in configuration.</summary>
public sealed class ChestTests : IDisposable
{
    private readonly ContractsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static GeneralData General => DataController.generalData;

    /// <summary>
    /// Gives the configuration's own object, so a test that writes to it changes what the next draw
    /// reads.
    /// </summary>
    private static ChestInfo Chest(int id) => DataController.configurationInfo.chestInfos[id];

    [Fact]
    public void Gold_falls_between_the_minimum_and_one_below_the_bound()
    {
        var chest = Chest(0);
        (chest.premiumCurrencyChance, chest.premiumCurrencyAmountMin, chest.premiumCurrencyAmountMax) = (1f, 5, 10);
        // With five possible values, about equally likely, 400 draws all but rule out missing one,
        // so the exact list below does not fail by chance.
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            seen.Add(ChestController.GetChestResult(0)!.Value.gold);
        }

        Assert.Equal([5, 6, 7, 8, 9], seen.Order());
    }

    [Fact]
    public void Chests_opened_in_the_same_moment_draw_different_contents()
    {
        var chest = Chest(1);
        (chest.premiumCurrencyChance, chest.premiumCurrencyAmountMin, chest.premiumCurrencyAmountMax) = (1f, 0, 1000000);
        // Six draws make 15 pairs, so over a million values a chance match comes about 15 times in
        // a million runs. A generator seeded from the clock at each draw would repeat itself here.
        var golds = Enumerable.Range(0, 6).Select(_ => ChestController.GetChestResult(1)!.Value.gold).ToList();

        Assert.Equal(golds.Count, golds.Distinct().Count());
    }

    [Fact]
    public void During_double_time_the_money_is_twice_what_the_same_club_gets_without_it()
    {
        // A built stadium at level 10 earns a real income, which double time doubles.
        DataController.facilityData.facilityLevels[0] = 10;
        // The level was written straight into the array, so the income has to be worked out again
        // before a chest can use it.
        DataController.facilityData.ReCalculateMPS();
        var without = ChestController.GetChestResult(2)!.Value.money;
        Assert.Equal(General.mps * 7200.0, without);

        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromMinutes(5));

        Assert.Equal(without * 2.0, ChestController.GetChestResult(2)!.Value.money);
    }

    [Fact]
    public void Granting_adds_money_gold_and_double_time_and_announces_money_even_when_it_is_zero()
    {
        // Recording has to begin before the grants, as it collects events while they are raised.
        var seen = ContractsFixture.Record(GameEvents.MoneyChanged, GameEvents.GoldChanged);
        General.money = new InfNumberC(100);
        General.gold = 7;

        // The empty chest still raises the money event with 0 but no gold event, which is why
        // three entries are expected from two grants.
        ChestController.ApplyChest(new ChestResult(InfNumberC.Zero, 0, 0));
        ChestController.ApplyChest(new ChestResult(new InfNumberC(50), 12, 600));

        // Money goes 100 + 0 + 50 = 150 and gold 7 + 0 + 12 = 19.
        Assert.Equal(new InfNumberC(150), General.money);
        Assert.Equal(19, General.gold);
        Assert.True(DataController.multipliersChancesData.DoubleTimeOn);
        Assert.Equal(TimeSpan.FromSeconds(600), DataController.premiumData.remainingDoubleTime);
        Assert.Equal(
            [GameEvents.MoneyChanged.Key + "=0", GameEvents.MoneyChanged.Key + "=50", GameEvents.GoldChanged.Key + "=12"],
            seen);
    }

    /// <summary>
    /// The two ids lie just outside the table, whose valid ids run from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_chest_outside_the_table_opens_nothing_changes_nothing_and_says_so(int id)
    {
        General.money = new InfNumberC(100);
        General.gold = 7;

        Assert.False(ChestController.OpenChest(id));

        Assert.Equal(new InfNumberC(100), General.money);
        Assert.Equal(7, General.gold);
        Assert.Contains(_fixture.Log, l => l.Contains($"no chest {id}", StringComparison.Ordinal));
        Assert.Null(ChestData.GetChestInfo("Huge"));
        Assert.Same(Chest(2), ChestData.GetChestInfo("Big"));
    }
}
