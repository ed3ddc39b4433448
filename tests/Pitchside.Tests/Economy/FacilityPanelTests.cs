/*
 * Drives the level-up and build panels through queued pointer input and simulated frames, then
 * checks labels, records and the world-input gate. xUnit builds a new instance for each test case,
 * so the fixture first starts a fresh game and the constructor then lays out the sample club: a
 * stadium at level 120 and a car park not yet built. The tests open a facility, run the runtime
 * long enough for the panel to settle, and only then tap or hold. The game's data is reached
 * through static members, so Dispose ends the game before the next case starts.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Facilities.Gallery;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>The level-up and build panels played headless: taps, holding the buy button, building.</summary>
public sealed class FacilityPanelTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame in the hold tests. It equals the 5 ms by which each wait
    /// shrinks; a coarser frame would blur the step times being measured.
    /// </summary>
    private const float Frame = 0.005f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already started when
    /// SampleClub fills it.
    /// </summary>
    private readonly EconomyFixture _fixture = new();
    private readonly FacilityPanels _panels;
    private readonly WorldFacility _stadium;
    private readonly WorldFacility _carPark;

    public FacilityPanelTests()
    {
        (_panels, _stadium, _carPark) = FacilityPanelsGallery.SampleClub();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_level_up_panel_shows_the_facility_buys_on_a_tap_and_closes_back_to_the_world()
    {
        _stadium.Open();
        Runtime.RunSeconds(0.3f);

        Assert.True(_panels.FacilityTab.gameObject.activeSelf);
        Assert.False(WorldInputGate.enabled);
        Assert.Equal("LVL 120", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/Level"));
        Assert.Equal("Level 200", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/NextMilestone"));
        Assert.Equal("Level 50", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/PrevMilestone"));
        Assert.Equal("Next milestone: level 200 — income ×2", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/Milestone"));
        Assert.Contains("<sprite=5>", _panels.FacilityTab.powerText!.text);
        Assert.Equal("Facilities/Stadium2", _panels.FacilityTab.currentPicture!.sprite);
        Assert.Equal("Facilities/Stadium3", _panels.FacilityTab.nextPicture!.sprite);
        // The formula prices the next level from the current one, so the label is compared before
        // the tap changes the level.
        Assert.Equal($"{Formulas.BulkFacilityCost(0, 1)}", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/BuyButton/BuyButtonText").Trim());

        UiTestDriver.Tap("PopUpCanvas/FacilityTab/Panel/BuyButton");

        Assert.Equal(121, Facilities.facilityLevels[0]);
        Assert.Equal("LVL 121", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/Level"));
        Assert.EndsWith(Formulas.FacilityEffectMoney(0) + "/s", UiTestDriver.TextOf("PopUpCanvas/FacilityTab/Panel/Income"));
        // Level 121 earns 121 × 0.12 × 2 = 29.04 while level 120 earns 28.8, so the bound of 29
        // shows that the bought level counts.
        Assert.True(Value(Formulas.FacilityEffectMoney(0)) > 29);

        UiTestDriver.Tap("PopUpCanvas/FacilityTab/Panel/Close");
        Runtime.RunSeconds(0.35f);
        Assert.False(_panels.FacilityTab.gameObject.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }

    [Fact]
    public void Holding_the_buy_button_steps_faster_and_faster_until_released()
    {
        // Enough money that only the release can end the hold.
        Money = new InfNumberC(1e30);
        var steps = new List<double>();
        EventManager.StartListening(GameEvents.FacilityLevelUp, _ => steps.Add(GameTime.time));
        _stadium.Open();
        Runtime.RunSeconds(0.3f, Frame);

        var start = Press();
        // The sixth step comes at 0.95 s and the next wait would be 0.175 s, so a seventh step
        // would fall at 1.125 s, after the release.
        Runtime.RunSeconds(1.0f, Frame);
        Release();
        // Counted before the extra half second, so that a step arriving after the release shows up
        // as a difference below.
        var afterRelease = steps.Count;
        Runtime.RunSeconds(0.5f, Frame);

        // Steps at 0, 0.2, 0.395, 0.585, 0.77 and 0.95 s of the hold: each wait is 5 ms shorter than the last.
        double[] expected = [0, 0.2, 0.395, 0.585, 0.77, 0.95];
        Assert.Equal(expected.Length, afterRelease);
        for (var i = 0; i < expected.Length; i++)
        {
            // Steps land on frames, so one may come up to two frames late, but hardly early.
            Assert.InRange(steps[i] - start, expected[i] - 0.001, expected[i] + (2 * Frame));
        }

        Assert.Equal(afterRelease, steps.Count);
        Assert.Equal(120 + afterRelease, Facilities.facilityLevels[0]);

        // The bar shows the way from level 50 to the next milestone at 200.
        Assert.Equal((Facilities.facilityLevels[0] - 50) / 150f, _panels.FacilityTab.BuyButton!.LevelFill!.fillAmount, 3);
    }

    [Fact]
    public void Reaching_a_milestone_fills_the_bar_and_starts_it_again_from_empty()
    {
        // One level short of the milestone at 200, so the bar opens at (199 − 50) / 150.
        SetLevel(0, 199);
        Money = new InfNumberC(1e30);
        _stadium.Open();
        Runtime.RunSeconds(0.3f, Frame);
        var fill = _panels.FacilityTab.BuyButton!.LevelFill!;
        Assert.Equal(149 / 150f, fill.fillAmount, 3);

        UiTestDriver.Tap("PopUpCanvas/FacilityTab/Panel/BuyButton");
        var peak = 0f;
        // The bar is full only in passing before it returns to zero, so the fill is sampled after
        // each frame and its highest value kept.
        for (var t = 0f; t < 0.3f; t += Frame)
        {
            Runtime.Step(Frame);
            peak = Math.Max(peak, fill.fillAmount);
        }

        Assert.Equal(200, Facilities.facilityLevels[0]);
        Assert.Equal(1f, peak, 3);
        Assert.Equal(0f, fill.fillAmount, 3);
        Assert.Equal("Facilities/Stadium3", _panels.FacilityTab.currentPicture!.sprite);
    }

    [Fact]
    public void Holding_stops_at_the_first_level_the_money_does_not_pay_for()
    {
        _stadium.Open();
        Runtime.RunSeconds(0.3f, Frame);

        Press();
        // Three seconds leave time for many more than four steps, so it is the money that ends
        // this hold.
        Runtime.RunSeconds(3f, Frame);

        // The sample club's money pays for exactly four levels.
        Assert.Equal(124, Facilities.facilityLevels[0]);
        Assert.False(_panels.FacilityTab.BuyButton!._interactable);
        // The pointer has not been released yet: the button itself has to drop the hold when it
        // becomes unaffordable.
        Assert.False(_panels.FacilityTab.BuyButton._isPointerDown);
        Assert.True(Money >= InfNumberC.Zero);
        Release();

        // Income arriving later makes the button pressable again.
        Money += Formulas.BulkFacilityCost(0, 1);
        // The money was written straight to the record, so the event is raised by hand to make the
        // button compare its price again.
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        Assert.True(_panels.FacilityTab.BuyButton._interactable);
    }

    [Fact]
    public void Building_from_the_build_panel_goes_on_to_the_level_up_panel_with_world_input_still_off()
    {
        _carPark.Open();
        Runtime.RunSeconds(0.3f);
        Assert.True(_panels.BuildTab.gameObject.activeSelf);
        Assert.Equal("Facilities/Autopark1", _panels.BuildTab.picture!.sprite);
        // One and a half times the price pays for the building, and the event lets the open panel
        // notice the new money.
        Money = Formulas.BuildFacilityCost(1) * 1.5;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);

        UiTestDriver.Tap("PopUpCanvas/BuildTab/Panel/BuildButton");
        Runtime.RunSeconds(0.35f);

        Assert.Equal(1, Facilities.facilityLevels[1]);
        Assert.False(_panels.BuildTab.gameObject.activeSelf);
        Assert.True(_panels.FacilityTab.gameObject.activeSelf);
        Assert.Equal(1, _panels.FacilityTab.Offer.currentFacility);
        // The build panel's closing must not switch world input back on, because the level-up
        // panel has taken its place.
        Assert.False(WorldInputGate.enabled);
        Assert.Equal("Facilities/_Models/Autopark1", _carPark.SelectModel());
    }

    [Fact]
    public void An_unaffordable_build_cannot_be_pressed_and_closing_gives_the_world_back()
    {
        // Set before opening, so the panel finds the price out of reach from the start.
        Money = InfNumberC.Zero;
        _carPark.Open();
        Runtime.RunSeconds(0.3f);

        Assert.False(_panels.BuildTab.buyButton!.interactable);
        // A tap on a disabled button has to be swallowed, leaving the car park at level 0.
        UiTestDriver.Tap("PopUpCanvas/BuildTab/Panel/BuildButton");
        Assert.Equal(0, Facilities.facilityLevels[1]);

        UiTestDriver.Tap("PopUpCanvas/BuildTab/Panel/Close");
        Runtime.RunSeconds(0.35f);
        Assert.False(_panels.BuildTab.gameObject.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }

    [Theory]
    [InlineData("FacilityTab")]
    [InlineData("BuildTab")]
    public void The_gallery_opens_each_panel_with_its_sample_club(string name)
    {
        // The constructor has already set up a sample club; the runtime is reset so that the
        // gallery entry opens on a scene of its own.
        Runtime.Reset();
        Assert.True(ScreenGallery.TryGet(name, out var entry));
        entry.Open();
        Runtime.RunSeconds(0.3f);

        Assert.True(UiTestDriver.Find("PopUpCanvas/" + name + "/Panel").activeInHierarchy);
    }

    /// <summary>
    /// Starts a hold and returns the game time after the frame that handled it, which is the zero
    /// point for the step times. The level-up panel must already be open and settled, since the
    /// button's centre is looked up on the spot.
    /// </summary>
    private static double Press()
    {
        var at = UiTestDriver.CenterOf(UiTestDriver.Find("PopUpCanvas/FacilityTab/Panel/BuyButton"));
        Input.QueuePointerMove(at);
        Input.QueuePointerDown(at);
        Runtime.Step(Frame);
        return GameTime.time;
    }

    private static void Release()
    {
        // Queued input takes effect in a step, so the hold lasts until the frame below has run.
        Input.QueuePointerUp(UiTestDriver.CenterOf(UiTestDriver.Find("PopUpCanvas/FacilityTab/Panel/BuyButton")));
        Runtime.Step(Frame);
    }
}
