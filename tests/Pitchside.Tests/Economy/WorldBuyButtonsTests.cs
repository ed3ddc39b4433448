/*
 * Checks the ways to buy a facility straight from the world: the build icon, the quick-buy bubbles
 * and the controller that shows or hides them. Each test sets levels, prestige and money in the
 * shared game records, steps the runtime once so that new components are running, then acts and
 * reads the records or the objects back. The panels are replaced by a recorder, so a tap that
 * opens a panel can be told from one that buys.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>The build icon and the quick-buy bubbles in the world, and the check that drives the bubbles.</summary>
public sealed class WorldBuyButtonsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts from its own
    /// fixture and an empty recorder.
    /// </summary>
    private readonly EconomyFixture _fixture = new();
    private readonly RecordingPanels _panels = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0, true, false, "build")]
    [InlineData(1, true, true, "")]
    [InlineData(1, false, false, "build")]
    public void A_tap_on_the_build_icon_builds_at_once_only_after_the_first_prestige(int prestige, bool affordable, bool built, string panel)
    {
        // Only a prestige together with enough money builds at once. The other two rows open the
        // build panel and leave the level at 0.
        DataController.prestigeData.currentPrestige = prestige;
        var facility = NewFacility(2);
        facility.panels = _panels;
        var icon = facility.buildableIcon!.AddComponent<BuildableButton>();
        icon.worldFacility = facility;
        icon.id = 2;
        icon.sprite = facility.buildableIcon.AddComponent<SpriteRenderer>();
        // The unaffordable row is a tenth short of the price, which the icon shows as half opacity
        // after the next frame.
        Money = Formulas.BuildFacilityCost(2) * (affordable ? 1.0 : 0.9);
        Runtime.Step(0.02f);
        Assert.Equal(affordable ? 1f : 0.5f, icon.sprite.color.a);

        icon.FastBuild();

        Assert.Equal(built ? 1 : 0, Facilities.facilityLevels[2]);
        Assert.Equal(panel, _panels.Opened);
    }

    [Fact]
    public void The_check_counts_open_built_affordable_facilities_and_moves_the_bubbles_only_after_a_prestige()
    {
        SetLevel(0, 30);
        SetLevel(1, 5);
        SetLevel(4, 10); // built but not open: beyond the three facilities of a new game
        var controller = new GameObject("Buyables").AddComponent<FacilityBuyableController>();
        var bubbles = Enumerable.Range(0, 6).Select(id => Bubble(id)).ToList();
        controller.buttons.AddRange(bubbles);
        Runtime.Step(0.02f);
        // Exactly the price of one level of facility 0 at level 30. It does not reach the price of
        // facility 1, so a single entry is true.
        Money = Formulas.BulkFacilityCost(0, 1);

        controller.CheckStatus();
        Assert.Equal([true, false, false, false, false, false], controller.upgradables);
        Assert.Equal(1, controller.availables);
        Assert.All(bubbles, b => Assert.True(b.gameObject.activeSelf)); // untouched before the first prestige

        DataController.prestigeData.currentPrestige = 1;
        // This sum pays for one level of either facility 0 or facility 1, so both bubbles stay and
        // the other four are hidden.
        Money = Formulas.BulkFacilityCost(1, 1);
        controller.CheckStatus();
        Assert.Equal([true, true, false, false, false, false], bubbles.Select(b => b.gameObject.activeSelf));
        Assert.Equal(2.2f, bubbles[1].transform.localScale.X);

        // A bought level makes the next price the one checked.
        Facilities.facilityLevels[1] += 1;
        // The money still equals the price at level 5, so at level 6 facility 1 is out of reach
        // although no money was spent.
        controller.CheckStatus();
        Assert.False(controller.upgradables[1]);
        Assert.Equal(Formulas.BulkFacilityCost(1, 1), controller.costs[1]);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_quick_buy_pops_the_bubble_and_a_hide_asked_during_the_pop_waits_for_its_end(bool hideDuringPop, bool hidden)
    {
        SetLevel(0, 10);
        var facility = NewFacility(0);
        var bubble = Bubble(0);
        bubble.worldFacility = facility;
        Runtime.Step(0.02f);
        // The price of exactly seven levels: one click must take the facility from 10 to 17.
        Money = Formulas.BulkFacilityCost(0, 7);

        bubble.Clicked();
        Assert.Equal(17, Facilities.facilityLevels[0]);
        if (hideDuringPop)
        {
            bubble.ChangeSprite(false);
        }

        // The bubble is still active right after the click in both rows, even when the hide was
        // already asked for. Only after the pop's time has run may the second row find it hidden.
        Assert.True(bubble.gameObject.activeSelf);
        Runtime.RunSeconds(0.2f);

        Assert.Equal(hidden, !bubble.gameObject.activeSelf);
        Assert.False(bubble._scaling);
        Assert.False(bubble._closeObject);
    }

    private static WorldFastUpdater Bubble(int id)
    {
        var bubble = new GameObject("QuickBuy" + id).AddComponent<WorldFastUpdater>();
        bubble.id = id;
        return bubble;
    }

    private sealed class RecordingPanels : IFacilityPanels
    {
        /// <summary>
        /// Stays empty when no panel is opened, which is what the row that builds at once expects.
        /// </summary>
        public string Opened { get; private set; } = "";

        public void OpenLevelUp(int facilityId, string facilityName, WorldFacility facility) => Opened = "levelUp";

        public void OpenBuild(int facilityId, string facilityName, WorldFacility facility, string facilityIdName) => Opened = "build";
    }
}
