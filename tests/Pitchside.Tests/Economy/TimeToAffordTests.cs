using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Game.Facilities.Gallery;
using Pitchside.Numbers;
using Pitchside.Shell.Localization;
using Pitchside.Tests.Shell;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Economy;

/// <summary>The "in 2m 13s" line under a purchase button the money cannot pay yet, from the money and the income.</summary>
public sealed class TimeToAffordTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1000.0, 1000.0, 10.0, "")]              // the price equal to the money pays
    [InlineData(1000.0, 2000.0, 10.0, "")]
    [InlineData(1000.0, 0.0, 0.0, "")]                  // no income: no time to tell
    [InlineData(1000.0, 0.0, -5.0, "")]                 // a falling income never gets there
    [InlineData(1330.0, 0.0, 10.0, "in 2m 13s")]
    [InlineData(10.5, 10.0, 1.0, "in 1s")]
    [InlineData(1e6, 5e5, 1.0, "in 5d 18h")]
    [InlineData(7200.0, 0.0, 1.0, "in 2h")]
    [InlineData(1e30, 0.0, 1.0, "in > 999d")]
    [InlineData(1e300, 1.0, 1e-300, "in > 999d")]       // beyond what a double holds
    public void The_line_reads_the_wait_at_the_current_income(double cost, double money, double mps, string expected)
    {
        using var game = TestGame.Start();
        var label = new GameObject("Line").AddComponent<RichText>();
        var line = new TimeToAfford(label);
        DataController.generalData.money = new InfNumberC(money);
        DataController.generalData.mps = new InfNumberC(mps);

        line.Show(new InfNumberC(cost));

        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void The_line_is_in_the_language_of_the_game()
    {
        using var game = TestGame.Start();
        LocalizationManager.LoadLocalizedText(LocalizationManager.Turkish);
        var label = new GameObject("Line").AddComponent<RichText>();
        DataController.generalData.money = InfNumberC.Zero;
        DataController.generalData.mps = new InfNumberC(10);

        new TimeToAfford(label).Show(new InfNumberC(1330));

        Assert.Equal("2dk 13sn içinde", label.text);
    }

    [Fact]
    public void The_level_up_line_counts_down_with_the_income_and_goes_when_the_money_pays()
    {
        using var game = new GameScreenFixture();
        var stadium = BuiltStadium();
        stadium.Open();
        var tab = stadium.panels is FacilityPanels panels ? panels.FacilityTab : throw new InvalidOperationException("no panels");
        var cost = tab.Offer.levelupCost;
        // Nine and a half seconds of income short: each count stays half a second clear of the price's rounding.
        DataController.generalData.money = cost - new InfNumberC(76);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        Assert.Equal("in 10s", tab.timeToAffordText!.text);

        // Each income tick brings the price a second nearer; the tenth pays it and the line goes.
        game.Host.RunSeconds(1.0);
        Assert.Equal("in 9s", tab.timeToAffordText!.text);
        game.Host.RunSeconds(8.0);
        Assert.Equal("in 1s", tab.timeToAffordText!.text);
        game.Host.RunSeconds(1.0);
        Assert.Equal("", tab.timeToAffordText!.text);
        Assert.True(tab.Offer.Interactable);
    }

    // The sample club starts with nothing built; its stadium at level 10 earning a round 8 a second.
    private static WorldFacility BuiltStadium()
    {
        var stadium = WorldFacility.Of(0)!;
        stadium.LevelUp(10);
        DataController.generalData.mps = new InfNumberC(8);
        return stadium;
    }

    [Fact]
    public void The_build_line_shows_while_the_money_falls_short()
    {
        using var game = new GameScreenFixture();
        DataController.generalData.money = InfNumberC.Zero;
        DataController.generalData.mps = new InfNumberC(1);
        var unbuilt = Enumerable.Range(0, 6).First(id => DataController.facilityData.facilityLevels[id] == 0);
        var facility = WorldFacility.Of(unbuilt)!;
        facility.Open();
        var line = ((FacilityPanels)facility.panels!).BuildTab.timeToAffordText!;

        var cost = Formulas.BulkFacilityCost(unbuilt, 1);
        Span<char> wait = stackalloc char[TimeFormatter.ShortTextCapacity];
        var expected = "in " + wait[..TimeFormatter.WriteTwoUnits(wait, cost.Precision * Math.Pow(10, cost.Exponent))].ToString();
        Assert.Equal(expected, line.text);

        DataController.generalData.money = cost;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        Assert.Equal("", line.text);
    }

    [Fact]
    public void An_open_level_up_panel_counting_down_allocates_nothing()
    {
        // The panels alone (the world around them has allocations of its own), with the income paid in each second.
        using var fixture = new EconomyFixture();
        var (panels, stadium, _) = FacilityPanelsGallery.SampleClub();
        var general = DataController.generalData;
        stadium.Open();
        general.money = panels.FacilityTab.Offer.levelupCost - (general.mps * 3600);
        var frame = 0;
        void Frame()
        {
            if (++frame % 60 == 0)
            {
                general.money += general.mps;
                EventManager.TriggerEvent(GameEvents.MoneyChanged, general.mps);
            }

            Runtime.Step(1f / 60f);
            _ = UiDrawList.Build();
        }

        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"level-up panel with its countdown: {allocated} bytes over 300 frames, \"{panels.FacilityTab.timeToAffordText!.text}\"");
        Assert.Equal(0, allocated);
        Assert.Equal("in 59m 53s", panels.FacilityTab.timeToAffordText.text);
    }
}
