/*
 * Tests what an absence pays and how the panel hands it over: after Collect, Escape or a watched
 * ad, or silently with no panel. Open does the staging: it builds the match scene and the panel,
 * applies a test's own settings, dates the last save back by the absence, activates the panel and
 * runs a frame. EarningClub supplies the income, and amounts are compared as doubles through
 * Value. The data, events and world input gate are static, so the fixture is created and disposed
 * around each test.
 */
using Pitchside.Ads;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Offline;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Tests.Competition;
using Pitchside.Tests.Economy;
using Xunit;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Tests.Offline;

/// <summary>The offline panel paying a time away: the cap, the double-time split, the silent path, Collect and Double.</summary>
public sealed class OfflineProgressionTests : IDisposable
{
    private readonly CompetitionFixture _fixture = new();

    public OfflineProgressionTests()
    {
        // Starts with new premium data, because the tests add double time and fast-forward time to
        // it and assert exactly what remains.
        DataController.premiumData = new PremiumData();
        DataController.premiumData.Init();
    }

    public void Dispose() => _fixture.Dispose();

    private static GeneralData General => DataController.generalData;

    private static MultipliersChancesData Multipliers => DataController.multipliersChancesData;

    /// <summary>
    /// Worked out at a quarter of the income: 600 minutes are cut to 28800 seconds and pay 7200.
    /// With 30 of 120 minutes doubled, 1800 × 2 + 5400 = 9000 seconds pay 2250. With 180 minutes of
    /// double time the whole absence is doubled and 60 minutes remain.
    /// </summary>
    public static TheoryData<int, int, double, int, bool> Absences => new()
    {
        // minutes away, minutes of double time left, seconds of normal income paid, minutes of double time after, double time still on
        { 600, 0, 0.25 * 28800, 0, false },
        { 120, 30, (0.25 * 1800 * 2) + (0.25 * 5400), 0, false },
        { 120, 180, 0.25 * 7200 * 2, 60, true },
        { 600, 60, (0.25 * 3600 * 2) + (0.25 * 25200), 0, false },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void A_long_absence_pays_at_most_eight_hours_at_the_multiplier_with_the_double_time_paid_twice(
        int minutesAway, int doubleMinutes, double normalSeconds, int doubleMinutesAfter, bool doubleStillOn)
    {
        // Read before the double time is added, since that doubles the stored income and the
        // expected pay is stated in normal income.
        var normalMps = EarningClub();
        Assert.True(normalMps > 0);
        if (doubleMinutes > 0)
        {
            Multipliers.AddDoubleTime(TimeSpan.FromMinutes(doubleMinutes));
        }

        var finished = 0;
        // Has to listen before Open, because the double time runs out while the absence is being
        // worked out.
        EventManager.StartListening(GameEvents.DoubleTimeFinished, () => finished++);
        var popUp = Open(TimeSpan.FromMinutes(minutesAway));

        Assert.True(popUp.Waiting);
        Assert.True(popUp.gameObject.activeSelf);
        EconomyFixture.AssertClose(normalMps * normalSeconds, popUp.earned, 1e-5);
        Assert.Equal(TimeSpan.FromMinutes(doubleMinutesAfter), DataController.premiumData.remainingDoubleTime);
        Assert.Equal(doubleStillOn, Multipliers.DoubleTimeOn);
        // The event is expected once if the double time ended during the absence, and not at all
        // if there was none or some is left.
        Assert.Equal(doubleMinutes > 0 && !doubleStillOn ? 1 : 0, finished);
        EconomyFixture.AssertClose(normalMps * (doubleStillOn ? 2 : 1), General.mps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collect_or_Escape_pays_once_shrinks_the_panel_away_and_gives_the_world_input_back(bool escape)
    {
        var mps = EarningClub();
        var before = Value(General.money);
        var popUp = Open(TimeSpan.FromHours(1));
        Assert.Equal(popUp.earned.ToString(), UiTestDriver.TextOf("PopUpCanvas/OfflinePopUp/Panel/EarnedRow/Earned"));
        Assert.StartsWith("1h", UiTestDriver.TextOf("PopUpCanvas/OfflinePopUp/Panel/TimeRow/Time"));
        Assert.False(WorldInputGate.enabled);
        // Showing the panel does not pay. The money stays as it was until the player collects.
        Assert.Equal(before, Value(General.money));

        // Collects twice in a row, the second time while the panel is still closing. The balance
        // checked below has room for one payment, so the second press must have no effect.
        for (var i = 0; i < 2; i++)
        {
            if (escape)
            {
                UiTestDriver.PressKey(Key.Escape);
            }
            else
            {
                UiTestDriver.Tap("PopUpCanvas/OfflinePopUp/Panel/Collect");
            }
        }

        // Runs just past the closing animation; the panel becomes inactive and the input gate
        // opens by its end.
        Runtime.RunSeconds(OfflineProgressionController.CloseSeconds + 0.1f);

        EconomyFixture.AssertClose(before + (mps * 0.25 * 3600), General.money);
        Assert.False(popUp.gameObject.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }

    [Fact]
    public void On_the_game_screen_Collect_opens_the_money_pop_up_which_gives_the_world_input_back_when_closed()
    {
        // The game manager and its money pop-up must exist before the panel is opened and
        // collected. With them present, Collect leads to the money pop-up, unlike in the test
        // above.
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.canvases = UiCanvases.Create();
        var (money, _, _) = Pitchside.Shell.Rewards.RewardPopUpBuilder.Build(manager.canvases.popUps.rectTransform);
        EarningClub();
        var popUp = Open(TimeSpan.FromHours(1));

        UiTestDriver.Tap("PopUpCanvas/OfflinePopUp/Panel/Collect");
        Runtime.RunSeconds(OfflineProgressionController.CloseSeconds + 0.1f);

        Assert.True(money.IsShown);
        Assert.Equal(popUp.earned, money.Earned);
        // The gate stays shut while one pop-up follows the other. Opening it when the offline
        // panel closes would let taps reach the world behind the money pop-up.
        Assert.False(WorldInputGate.enabled);
        money.Close();
        Runtime.RunSeconds(0.5f);
        Assert.True(WorldInputGate.enabled);
    }

    [Fact]
    public void Double_pays_twice_only_for_a_watched_ad_and_is_disabled_while_no_ad_is_ready()
    {
        var mps = EarningClub();
        var ads = new FakeAds();
        var watched = new List<Pitchside.Ads.RewardedAdSource>();
        EventManager.StartListening(GameEvents.RewardedAdWatched, source => watched.Add((Pitchside.Ads.RewardedAdSource)source));
        var before = Value(General.money);
        // The ad service is set before the panel is activated. It has no ad ready at that point,
        // so the button starts disabled.
        var popUp = Open(TimeSpan.FromHours(1), p => p.rewardedAds = ads);
        Assert.False(popUp.rewardedAdButton!.interactable);

        ads.Ready = true;
        // Making an ad ready is not enough for the button; this event is what tells the panel to
        // look again.
        EventManager.TriggerEvent(GameEvents.RewardedAdAvailable);
        Assert.True(popUp.rewardedAdButton.interactable);
        // An ad that is not watched to its end does not call back, so the panel must keep waiting
        // with nothing paid, and the player can still try again.
        ads.Completes = false;
        UiTestDriver.Tap("PopUpCanvas/OfflinePopUp/Panel/Double");
        Assert.True(popUp.Waiting);
        Assert.Equal(before, Value(General.money));

        ads.Completes = true;
        UiTestDriver.Tap("PopUpCanvas/OfflinePopUp/Panel/Double");
        Runtime.RunSeconds(0.3f);

        // Twice the hour's pay in total, not twice on top of the single pay.
        EconomyFixture.AssertClose(before + (2 * mps * 0.25 * 3600), General.money);
        Assert.Equal([OfflineProgressionController.OfflineDoubleReward], watched);
        Assert.False(popUp.gameObject.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }

    /// <summary>
    /// The two cases have separate causes: 299 seconds is just short of five minutes, while 3600
    /// would show the panel were the ad offer not open.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(3600, true)]
    public void Under_five_minutes_or_behind_the_ad_offer_the_income_is_paid_silently_and_the_save_time_stamped(int secondsAway, bool adOfferOpen)
    {
        var mps = EarningClub();
        var before = Value(General.money);
        var offer = new GameObject("RewardedAdOffer");
        offer.SetActive(adOfferOpen);
        var moneyEvents = EconomyFixture.Record(GameEvents.MoneyChanged);

        // The extra 700 milliseconds must not be paid. The expected amount uses whole seconds, and
        // six significant digits in the event text are enough to tell 299 from 299.7.
        var popUp = Open(TimeSpan.FromSeconds(secondsAway) + TimeSpan.FromMilliseconds(700), p => p.rewardedAdWatcherPopUp = offer);

        var paid = mps * 0.25 * secondsAway;
        EconomyFixture.AssertClose(before + paid, General.money);
        Assert.Contains(FormattableString.Invariant($"CONST_MONEY_CHANGED={paid:G6}"), moneyEvents);
        Assert.False(popUp.gameObject.activeSelf);
        Assert.False(popUp.Waiting);
        Assert.True(WorldInputGate.enabled);
        // Stamping the save time closes the absence, so the same seconds are not paid again.
        Assert.Equal(Timer.Now, General.saveTime);
    }

    [Fact]
    public void A_club_without_income_sees_no_panel_and_gets_nothing_but_its_instant_matches_still_run()
    {
        // Recalculates with no stadium level set, which gives an income of zero.
        DataController.facilityData.ReCalculateMPS();
        Assert.Equal(InfNumberC.Zero, General.mps);
        General.matchTime = 30;
        var before = Value(General.money);
        var rushes = EconomyFixture.Record(GameEvents.RushMatchCompleted);

        var popUp = Open(TimeSpan.FromHours(10));

        Assert.False(popUp.gameObject.activeSelf);
        Assert.Equal(before, Value(General.money));
        // The matches of the whole absence are reported by one event, not by one event per match.
        Assert.Single(rushes);
    }

    [Fact]
    public void A_clock_set_back_before_the_last_save_pays_nothing_plays_nothing_and_stamps_the_save_time()
    {
        EarningClub();
        Multipliers.AddFastForward(TimeSpan.FromMinutes(10));
        var before = Value(General.money);
        var rushes = EconomyFixture.Record(GameEvents.RushMatchCompleted);
        var (level, match) = (General.tournamentLevel, General.tournamentMatch);

        // A negative absence puts the last save three hours ahead of the clock.
        var popUp = Open(TimeSpan.FromHours(-3));

        Assert.Equal(before, Value(General.money));
        Assert.Empty(rushes);
        Assert.Equal((level, match), (General.tournamentLevel, General.tournamentMatch));
        // The fast-forward time is untouched, because no time is taken to have passed.
        Assert.Equal(TimeSpan.FromMinutes(10), DataController.premiumData.remainingFastForwardTime);
        Assert.False(popUp.gameObject.activeSelf);
        // The save time moves back to the present clock. Otherwise the next absences would keep
        // being measured from a moment in the future.
        Assert.Equal(Timer.Now, General.saveTime);
        Assert.True(_fixture.Logged("before the last save"));
    }

    [Fact]
    public void The_gallery_sample_shows_the_panel_waiting_with_double_time_paid_for_its_half_hour()
    {
        Assert.True(Pitchside.Shell.Host.ScreenGallery.TryGet("OfflinePopUp", out var entry));
        // Clears the engine's scene first, so the panel found below is the one the gallery entry
        // builds.
        Runtime.Reset();
        entry.Open();
        Runtime.Step(0.02f);

        var popUp = UiTestDriver.Find("PopUpCanvas/OfflinePopUp").GetComponent<OfflineProgressionController>()!;
        Assert.True(popUp.Waiting);
        Assert.False(Multipliers.DoubleTimeOn);
        // 30 minutes at twice the income and 7.5 hours at the income, a quarter of it.
        var mps = Value(General.mps);
        Assert.True(mps > 0);
        EconomyFixture.AssertClose(mps * 0.25 * ((1800 * 2) + 27000), popUp.earned, 1e-5);
    }

    /// <summary>
    /// The count is seconds × multiplier / match time, rounded down: 36000 × 0.25 / 30 = 300, and
    /// 299.9 / 30 gives 9. A match time of 1 counts as 4, hence 9000 / 4 = 2250, and NaN falls back
    /// to 4 as well. A negative absence gives 0, and 9e11 / 4 is far past the int range, so the
    /// bound must apply before the conversion.
    /// </summary>
    [Theory]
    [InlineData(36000.0, 30f, 0.25f, 300)]
    [InlineData(36000.0, 1f, 0.25f, 2250)]
    [InlineData(299.9, 30f, 1f, 9)]
    [InlineData(-100.0, 30f, 1f, 0)]
    [InlineData(9e11, 4f, 1f, OfflineEarnings.MaxInstantMatches)]
    [InlineData(36000.0, float.NaN, 1f, 9000)]
    public void The_instant_matches_cover_the_whole_absence_at_the_multiplier_within_the_bound(double seconds, float matchTime, float multiplier, int expected) =>
        Assert.Equal(expected, OfflineEarnings.InstantMatches(TimeSpan.FromSeconds(seconds), matchTime, multiplier));

    // Income from a built stadium, so the income per second holds when boosts or matches recompute it.
    private static double EarningClub()
    {
        EconomyFixture.SetLevel(0, 25);
        return Value(General.mps);
    }

    /// <summary>
    /// Turns the pair into one double for ordinary arithmetic, which works as long as the number is
    /// within the double range.
    /// </summary>
    private static double Value(InfNumberC n) => n.Precision * Math.Pow(10, n.Exponent);

    private static OfflineProgressionController Open(TimeSpan away, Action<OfflineProgressionController>? configure = null)
    {
        var (match, _) = CompetitionSceneBuilder.BuildStandalone();
        var popUp = OfflinePanelBuilder.Create(UiCanvases.Create().popUps.transform, match);
        // Settings go in before activation, so the panel already has its ad service or offer when
        // it starts.
        configure?.Invoke(popUp);
        // Set last before activation, because the absence is measured from this time to the
        // present clock.
        General.saveTime = Timer.Now - away;
        popUp.gameObject.SetActive(true);
        Runtime.Step(0.02f);
        return popUp;
    }

    private sealed class FakeAds : IRewardedAdService
    {
        public bool Ready { get; set; }

        public bool Completes { get; set; }

        public bool IsRewardBasedVideoAdReady => Ready;

        /// <summary>
        /// Calls back at once, inside the tap, when the ad completes. Otherwise the callback is
        /// dropped, as for an ad closed early.
        /// </summary>
        public void WatchRewardBasedVideoAd(Action rewarded)
        {
            if (Completes)
            {
                rewarded();
            }
        }
    }
}
