/*
 * Checks when the coach brings a hint in the bottom bar and which hint he picks. Two tests ask
 * AssistantHelper directly, with gains and incomes chosen around the factor of ten. The others
 * start an AssistantFixture, let game time pass with Wait or raise an event, and read the result
 * from the static GameManager: the bar shows the hint, and the helper keeps its last hint and its
 * minute counter. The waits fall just short of a due time and then just past it, so both a hint
 * that is early and one that is late fail.
 */
using Pitchside.Assistant;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Notices;
using Xunit;

namespace Pitchside.Tests.Assistant;

public sealed class HintTests
{
    /// <summary>
    /// Handed to the fixture as tutorials already seen, so that no tutorial holds the screen when a
    /// hint falls due. A test that wants a tutorial showing leaves some or all of these out.
    /// </summary>
    private static readonly string[] AllTutorialsDone =
    [
        AssistantKeys.GameStarted, AssistantKeys.TournamentViewOn, AssistantKeys.QuestViewOn, AssistantKeys.CelebrityViewOn,
        AssistantKeys.StatsViewOn, AssistantKeys.PrestigeViewOn, AssistantKeys.TimewarpUsed,
    ];

    /// <summary>
    /// The comparison is strict: a gain of 1.5 gives 15, which beats 14.99 but not 15 itself, so
    /// equality goes to the time warp. Zero against zero is also equality. The last row, 2e41
    /// against 1e41, shows the rule holding for numbers beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData(1.5, 15.0, BottomAlertBar.TimeWarpHint)]
    [InlineData(1.5, 14.99, BottomAlertBar.PurchaseHint)]
    [InlineData(1.5, 15.01, BottomAlertBar.TimeWarpHint)]
    [InlineData(0.0, 0.0, BottomAlertBar.TimeWarpHint)]
    [InlineData(2e40, 1e41, BottomAlertBar.PurchaseHint)]
    public void Facilities_are_suggested_only_when_ten_times_the_gain_beats_the_income(double gain, double income, int hint)
    {
        Assert.Equal(hint, AssistantHelper.PurchaseHintFor(new InfNumberC(gain), new InfNumberC(income)));
    }

    [Fact]
    public void An_income_of_exactly_ten_times_what_the_purse_would_add_calls_for_the_time_warp()
    {
        using var game = new AssistantFixture(AllTutorialsDone);
        var general = DataController.generalData;
        // Uneven levels give the helper facilities at different prices and gains to choose
        // between.
        DataController.facilityData.facilityLevels[0] = 12;
        DataController.facilityData.facilityLevels[1] = 3;
        general.money = new InfNumberC(5000);
        var next = AssistantHelper.GetNextEfficientFacility(DataController.facilityData.facilityLevels, general.money);
        // Each facility is priced against the whole purse, so together they cost more than it holds.
        Assert.True(next.cost > general.money);

        // Income is set from the gain the helper itself reported, so the test needs no facility
        // prices of its own. At 10 times the gain the two sides are equal and the time warp wins;
        // at 9.999 times the purchase just wins.
        general.mps = next.power * 10.0;
        Assert.Equal(BottomAlertBar.TimeWarpHint, AssistantHelper.NextPurchaseHint());
        general.mps = next.power * 9.999;
        Assert.Equal(BottomAlertBar.PurchaseHint, AssistantHelper.NextPurchaseHint());
    }

    [Fact]
    public void Three_quiet_minutes_bring_the_purchase_hint_the_records_call_for()
    {
        using var game = new AssistantFixture(AllTutorialsDone);
        var bar = GameManager.BottomAlertBar!;

        // The hint is due at 180 seconds: 179 is just short of it, and two more seconds reach 181.
        game.Wait(179);
        Assert.False(bar.alreadyShowing);
        game.Wait(2);
        Assert.True(bar.alreadyShowing);
        Assert.Equal(AssistantHelper.NextPurchaseHint(), bar.AssistantIndex);
        Assert.Equal(bar.AssistantIndex == BottomAlertBar.PurchaseHint ? AssistantHelper.PurchaseText : AssistantHelper.TimeWarpText, KeyOf(bar));
    }

    [Fact]
    public void A_level_up_puts_the_purchase_hint_off_for_another_three_minutes()
    {
        using var game = new AssistantFixture(AllTutorialsDone);
        // The level up comes at 150 seconds. At 295 the hint would long have shown without it, and
        // by 305 it has come. That is about 150 seconds after the event, not 180, which fits a
        // counter of minute beats (180, 240, 300) where the event sets back the count but not the
        // beat.
        game.Wait(150);
        Pitchside.Events.EventManager.TriggerEvent(Pitchside.Events.GameEvents.FacilityLevelUpCount, 1);
        game.Wait(145);
        Assert.Equal(-1, GameManager.AssistantHelper!.LastHint);
        game.Wait(10);
        Assert.NotEqual(-1, GameManager.AssistantHelper!.LastHint);
    }

    [Fact]
    public void With_the_assistant_setting_off_no_purchase_hint_comes_but_the_tutorial_still_runs()
    {
        using var game = new AssistantFixture();
        PrefsController.SetBool(SettingsKeys.AssistantOn, false);
        // Ten minutes would be enough for several hints. The counter still standing at its full
        // value shows that the minutes are not left half counted while the setting is off.
        game.Wait(600);

        Assert.Equal(-1, GameManager.AssistantHelper!.LastHint);
        Assert.Equal(AssistantHelper.FacilityMinutes, GameManager.AssistantHelper!.facilityCounter);
        Assert.True(game.Assistant.ShowingTutorial);
    }

    [Fact]
    public void A_hint_due_while_a_tutorial_shows_is_lost_and_the_next_comes_three_minutes_later()
    {
        // Only the world tutorial is to come: the tab tutorials would take the screen a minute after it.
        using var game = new AssistantFixture(AssistantKeys.TournamentViewOn, AssistantKeys.QuestViewOn);
        var bar = GameManager.BottomAlertBar!;
        var helper = GameManager.AssistantHelper!;
        Assert.True(game.Assistant.ShowingTutorial);

        // The hint due at 180 seconds finds the tutorial on screen. The counter is back at its
        // full value, so the hint is dropped and not queued; the next is due at 360, between the
        // checks at 351 and 361.
        game.Wait(181);
        Assert.False(bar.alreadyShowing);
        Assert.Equal(AssistantHelper.FacilityMinutes, helper.facilityCounter);

        game.Assistant.CurrentTutorial!.TutorialEnd();
        game.Wait(170);
        Assert.False(bar.alreadyShowing);
        game.Wait(10);
        Assert.True(bar.alreadyShowing);
        Assert.Equal(helper.LastHint, bar.AssistantIndex);
    }

    [Fact]
    public void A_prestige_that_unlocked_a_celebrity_brings_its_hint_fifteen_seconds_later()
    {
        using var game = new AssistantFixture(AllTutorialsDone);
        var bar = GameManager.BottomAlertBar!;
        // The star total exactly meets the amount of the first celebrity's rule, so reaching the
        // amount is enough to unlock.
        DataController.gatchaData.LastOpenCelebIndex = 0;
        DataController.gatchaData.totalStar = (long)DataController.configurationInfo.gatchaData[0].ruleAmount;

        Pitchside.Events.EventManager.TriggerEvent(Pitchside.Events.GameEvents.PrestigeResetForGatcha);
        game.Wait(14.5);
        Assert.False(bar.alreadyShowing);
        game.Wait(1);
        Assert.True(bar.alreadyShowing);
        Assert.Equal(BottomAlertBar.CelebrityHint, bar.AssistantIndex);
    }

    [Fact]
    public void At_the_tournament_limit_a_match_brings_the_prestige_hint_half_a_minute_later_and_not_again_for_two_minutes()
    {
        using var game = new AssistantFixture(AllTutorialsDone);
        var helper = GameManager.AssistantHelper!;
        var limit = DataController.configurationInfo.TournamentLimit;
        // The level must stand at the limit before the match event is raised, as that event is
        // what starts the half minute.
        DataController.generalData.tournamentLevel = limit;

        Pitchside.Events.EventManager.TriggerEvent(Pitchside.Events.GameEvents.MatchCompleted, true);
        game.Wait(29);
        Assert.NotEqual(BottomAlertBar.PrestigeHint, helper.LastHint);
        game.Wait(2);
        Assert.Equal(BottomAlertBar.PrestigeHint, helper.LastHint);
        Assert.Contains(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), GameManager.BottomAlertBar!.assistantBarText!.text, StringComparison.Ordinal);
        Assert.False(helper.canShowPrestigeInfo);
        // The checks above ran 31 seconds after the match, with the hint already out and the flag
        // down. Another 121 seconds covers the two minutes wherever in the last two seconds the
        // hint appeared.
        game.Wait(121);
        Assert.True(helper.canShowPrestigeInfo);
    }

    /// <summary>
    /// Finds the key by translating both candidates and comparing them with the text on the bar.
    /// Single throws when neither or both match, so a wrong text fails the test here.
    /// </summary>
    private static string KeyOf(BottomAlertBar bar)
    {
        var shown = bar.assistantBarText!.text;
        return new[] { AssistantHelper.PurchaseText, AssistantHelper.TimeWarpText }
            .Single(key => Pitchside.Shell.Localization.LocalizationManager.GetLocalizedText(key) == shown);
    }
}
