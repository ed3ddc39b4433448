/*
 * Exercises the controller behind two timed boosts by building it on two bare tabs and driving it
 * as a player and an ad service would. Each test gets its own fixture and clock, loads an ad or
 * adds a boost through the shared boosts data, builds the controller, then steps the simulated
 * runtime and reads button states and countdown texts. Whether the ad or boost comes before or
 * after the build matters: set up first, it tests what the controller reads at its start; set up
 * later, it tests how it reacts to changes. Time moves just when a test runs the runtime, so the
 * waits decide which second ticks have landed.
 */
using Pitchside.Ads;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Pitchside.Shell;
using Pitchside.Shell.Rewards;
using Pitchside.Tests.Ads;
using Xunit;
using static Pitchside.Tests.Contracts.ContractsFixture;

namespace Pitchside.Tests.Contracts;

/// <summary>The double-time and fast-forward offers on the club tab: their buttons, countdowns and the break that starts them.</summary>
public sealed class DoubleTimeAdControllerTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// Field initialisers run before the constructor body, so the canvases exist by the time the
    /// tabs are placed on them.
    /// </summary>
    private readonly ContractsFixture _fixture = new();
    private readonly RectTransform _clubTab;
    private readonly RectTransform _premiumTab;

    /// <summary>
    /// The tab name is part of the path "Canvas/WorldTab/..." that the tap test uses, so renaming
    /// it breaks that lookup. The clock object is set up before any controller is built.
    /// </summary>
    public DoubleTimeAdControllerTests()
    {
        _clubTab = Pitchside.Shell.Toolkit.UiKit.Fill("WorldTab", _fixture.Manager.canvases!.bottom.rectTransform);
        _premiumTab = Pitchside.Shell.Toolkit.UiKit.Fill("PremiumTab", _fixture.Manager.canvases.bottom.rectTransform);
        new GameObject("Clock").AddComponent<TimeChecker>().Initialize();
    }

    public void Dispose() => _fixture.Dispose();

    private static MultipliersChancesData Boosts => DataController.multipliersChancesData;

    /// <summary>
    /// The two expected columns follow from the first two: shown is ready or running, tappable is
    /// ready and not running. With both true the button stays visible but cannot be tapped.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> StartStates() => new()
    {
        // ad ready, double time running → main button shown, tappable
        { false, false, false, false },
        { true, false, true, true },
        { false, true, true, false },
        { true, true, true, false },
    };

    /// <summary>
    /// Ad and boost are in place before the controller exists, so it has to read the current state
    /// rather than wait for an event. The countdown still reads a full "01:00:00" because only the
    /// single 0.02 s frame in Build passes after the hour is added.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartStates))]
    public void At_start_the_buttons_follow_the_break_and_the_boost(bool adReady, bool doubleRunning, bool shown, bool tappable)
    {
        if (adReady)
        {
            _fixture.LoadedAd();
        }

        if (doubleRunning)
        {
            Boosts.AddDoubleTime(Hour);
        }

        var controller = Build();

        AssertDouble(controller, shown, tappable);
        // Fast forward is idle in every case: it follows the break alone.
        Assert.Equal(adReady, controller._rewardedAdButton_FastForward!.gameObject.activeSelf);
        Assert.Equal(adReady, controller._rewardedAdButton_FastForward.interactable);
        Assert.Equal(adReady, controller._rewardedAdButtonPremium_FastForward!.interactable);
        Assert.Equal(doubleRunning ? "01:00:00" : "Off", controller.remainingDoubleMoneyTimeText!.text);
    }

    /// <summary>
    /// One controller goes through the whole cycle: hidden, tappable, running, running without an
    /// ad, ended, and tappable again once a new ad loads.
    /// </summary>
    [Fact]
    public void Available_unavailable_started_finished_move_the_buttons_through_their_states()
    {
        var controller = Build();
        AssertDouble(controller, shown: false, tappable: false);

        var ad = _fixture.LoadedAd();
        AssertDouble(controller, shown: true, tappable: true);

        Boosts.AddDoubleTime(TimeSpan.FromSeconds(2));
        AssertDouble(controller, shown: true, tappable: false);

        // A break shown elsewhere takes availability away; the running boost keeps its button and countdown.
        AdsController.WatchRewardBasedVideoAd(() => { });
        AssertDouble(controller, shown: true, tappable: false);

        // The boost lasts 2 s, so 2.5 s takes it past its end. With neither ad nor boost left, the
        // button hides and the count of running boosts drops to 0.
        Runtime.RunSeconds(2.5f);
        Assert.False(Boosts.DoubleTimeOn);
        AssertDouble(controller, shown: false, tappable: false);
        Assert.Equal("Off", controller.remainingDoubleMoneyTimeText!.text);
        Assert.Equal(0, controller.ActiveAdCount);

        // The ad is fetched again because the one held from before has been shown. Its load is
        // reported off the main thread, so a frame has to run before the buttons can follow.
        ad = _fixture.Sdk.LastAd;
        ad.SucceedLoad(offThread: true);
        Runtime.Step(0.02f);
        AssertDouble(controller, shown: true, tappable: true);
    }

    [Fact]
    public void The_countdowns_tick_each_second_and_one_boost_ending_keeps_the_other_counting()
    {
        var controller = Build();
        Boosts.AddDoubleTime(TimeSpan.FromSeconds(3));
        Boosts.AddFastForward(Hour);

        // Running 1.05 s lets one whole second land with a little to spare: 3 s becomes 00:00:02
        // and the hour becomes 00:59:59.
        Runtime.RunSeconds(1.05f);
        Assert.Equal("00:00:02", controller.remainingDoubleMoneyTimeText!.text);
        Assert.Equal("00:59:59", controller.remainingFastForwardTimeText!.text);

        // In total 4.05 s have now passed, four ticks: the 3 s boost is over, and the hour stands
        // at 3600 - 4 = 3596 s, or 00:59:56. The count of 1 shows that the ending boost removed
        // just itself.
        Runtime.RunSeconds(3f);
        Assert.Equal("Off", controller.remainingDoubleMoneyTimeText.text);
        Assert.Equal("00:59:56", controller.remainingFastForwardTimeText.text);
        Assert.Equal(1, controller.ActiveAdCount);
    }

    /// <summary>
    /// After one tick 25 h is 24:59:59, which has to be split into one day and 00:59:59.
    /// </summary>
    [Fact]
    public void A_boost_past_a_day_counts_down_with_its_days_as_the_shop_does()
    {
        var controller = Build();
        Boosts.AddDoubleTime(TimeSpan.FromHours(25));

        Runtime.RunSeconds(1.05f);

        // Once the day was dropped and a 25-hour boost read "00:59:59".
        Assert.Equal("1d 00:59:59", controller.remainingDoubleMoneyTimeText!.text);
    }

    /// <summary>
    /// The gate is checked at 0.05 s, still closed, and at 0.15 s, open again, which brackets the
    /// tenth of a second. The remaining time is still exactly an hour because no whole second has
    /// passed and the tap added nothing.
    /// </summary>
    [Fact]
    public void A_tap_while_the_boost_runs_only_keeps_the_world_from_the_tap_for_a_tenth_of_a_second()
    {
        _fixture.LoadedAd();
        var controller = Build();
        Boosts.AddDoubleTime(Hour);

        controller.WatchAdClickedMainScreen();

        Assert.False(_fixture.Watcher.IsOpen);
        Assert.False(WorldInputGate.enabled);
        Runtime.RunSeconds(0.05f);
        Assert.False(WorldInputGate.enabled);
        Runtime.RunSeconds(0.1f);
        Assert.True(WorldInputGate.enabled);
        Assert.Equal(Hour, DataController.premiumData.remainingDoubleTime);
    }

    /// <summary>
    /// Both boosts take the same path: main button, offer, payout, confirmation, close. The button
    /// name picks the label to read and the boost expected to run, while the other boost must stay
    /// off.
    /// </summary>
    [Theory]
    [InlineData("DoubleTimeButton", "DoubleButtons", "Double income for 1 h!", "DOUBLE_EARNING")]
    [InlineData("FastForwardButton", "FastForwardButtons", "Fast forward for 1 h!", "FAST_FORWARD")]
    public void A_watched_break_starts_an_hour_confirms_it_and_gives_the_world_back_on_close(string button, string group, string confirmation, string source)
    {
        var ad = _fixture.LoadedAd();
        var controller = Build();
        // Recording starts before the tap so that the list holds the full run; comparing it with a
        // one-item list also catches an event raised twice.
        var watched = Record(GameEvents.RewardedAdWatched);

        UiTestDriver.Tap($"Canvas/WorldTab/{button}");
        Assert.True(_fixture.Watcher.IsOpen);
        Runtime.RunSeconds(0.4f);
        UiTestDriver.Tap(OfferButton(group, "WatchAd"));
        ad.PayOut(offThread: true);
        Runtime.Step(0.02f);
        // Read one frame after the payout, so the label has to show the full hour at once instead
        // of waiting for the next second tick.
        Assert.Equal("01:00:00", (button == "DoubleTimeButton" ? controller.remainingDoubleMoneyTimeText : controller.remainingFastForwardTimeText)!.text);
        Runtime.RunSeconds(0.5f);

        Assert.Equal(button == "DoubleTimeButton", Boosts.DoubleTimeOn);
        Assert.Equal(button != "DoubleTimeButton", Boosts.FastForwardOn);
        Assert.Equal(["REWARDED_AD_WATCHED=" + source], watched);
        var popUp = GameManager.BoostRewardPopUp!;
        Assert.True(popUp.IsShown);
        Assert.Equal(confirmation, popUp.rewardText!.text);
        // The offer has closed by now, yet world input stays off: giving it back is passed on to
        // the confirmation and happens on its Close.
        Assert.False(WorldInputGate.enabled);

        UiTestDriver.Tap("PopUpCanvas/BoostRewardPopUp/Panel/Close");
        Runtime.RunSeconds(0.4f);
        Assert.True(WorldInputGate.enabled);
    }

    /// <summary>
    /// The boost starts while the controller is inactive, so its state on return has to come from
    /// the boost data. The count must be 1: a missed boost would leave 0 and a double registration
    /// 2.
    /// </summary>
    [Fact]
    public void Switched_off_while_a_boost_starts_it_takes_the_boost_as_it_is_when_switched_on_again()
    {
        _fixture.LoadedAd();
        var controller = Build();
        controller.gameObject.SetActive(false);

        Boosts.AddFastForward(Hour);
        controller.gameObject.SetActive(true);
        Runtime.RunSeconds(1.05f);

        Assert.True(controller._rewardedAdButton_FastForward!.gameObject.activeSelf);
        Assert.False(controller._rewardedAdButton_FastForward.interactable);
        Assert.Equal("00:59:59", controller.remainingFastForwardTimeText!.text);
        Assert.Equal(1, controller.ActiveAdCount);
    }

    /// <summary>
    /// Passing null for the premium tab leaves the twin button null, so AssertDouble, which reads
    /// that twin, cannot be used here and the main button is checked directly.
    /// </summary>
    [Fact]
    public void Without_a_premium_shop_the_premium_twins_are_left_out_and_the_main_buttons_still_work()
    {
        _fixture.LoadedAd();
        var controller = DoubleTimeAdControllerBuilder.Build(_clubTab, null);
        Runtime.Step(0.02f);

        Boosts.AddDoubleTime(Hour);
        Runtime.RunSeconds(1.05f);

        Assert.Null(controller._rewardedAdButtonPremium_Double);
        Assert.False(controller._rewardedAdButton_Double!.interactable);
        Assert.Equal("00:59:59", controller.remainingDoubleMoneyTimeText!.text);
    }

    [Fact]
    public void A_destroyed_controller_stops_listening_to_the_seconds()
    {
        var before = EventManager.ListenerCount(GameEvents.SecondPassed) ?? 0;
        var controller = Build();
        Boosts.AddDoubleTime(Hour);
        // Running one boost adds two listeners: the controller's and the boost's own countdown.
        // The starting count is taken after the clock is set up, so whatever listened before
        // cancels out.
        Assert.Equal(before + 2, EventManager.ListenerCount(GameEvents.SecondPassed));

        // A frame is run after Destroy before counting again, so that the removal has taken
        // effect.
        GameObject.Destroy(controller.gameObject);
        Runtime.Step(0.02f);

        // The boost's own countdown is all that is left.
        Assert.Equal(before + 1, EventManager.ListenerCount(GameEvents.SecondPassed));
    }

    /// <summary>
    /// Runs one frame after building so that assertions see the controller after its first step. It
    /// needs both tabs, and anything the controller should find at its start must be set up before
    /// this call.
    /// </summary>
    private DoubleTimeAdController Build()
    {
        var controller = DoubleTimeAdControllerBuilder.Build(_clubTab, _premiumTab);
        Runtime.Step(0.02f);
        return controller;
    }

    /// <summary>
    /// Visibility is checked on the main button alone, while both the main button and its premium
    /// twin must agree on being tappable.
    /// </summary>
    private static void AssertDouble(DoubleTimeAdController controller, bool shown, bool tappable)
    {
        Assert.Equal(shown, controller._rewardedAdButton_Double!.gameObject.activeSelf);
        Assert.Equal(tappable, controller._rewardedAdButton_Double.interactable);
        Assert.Equal(tappable, controller._rewardedAdButtonPremium_Double!.interactable);
    }
}
