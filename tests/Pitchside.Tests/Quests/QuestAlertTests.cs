/*
 * Drives the alert bar on a full game screen. Each test completes a quest directly in the quest
 * record, lets the screen run until the bar has slid up, and then waits, taps the bar or opens the
 * quest screen by its button. Waits are built from the bar's own timing constants plus a small
 * margin, so they follow a change of those times.
 */
using Pitchside.Data;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Pitchside.Shell.Notices;
using Pitchside.Tests.Shell;
using Xunit;
using static Pitchside.Tests.Shell.GameScreenFixture;

namespace Pitchside.Tests.Quests;

/// <summary>The alert that slides up from the bottom bar when a quest is completed, and where its tap leads.</summary>
public sealed class QuestAlertTests : IDisposable
{
    private const string Bar = "TopCanvas/BottomAlertBar";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own game
    /// screen and `Dispose` ends it.
    /// </summary>
    private readonly GameScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static BottomAlertBar Alert => UiTestDriver.FindAny("BottomAlertBar").GetComponent<BottomAlertBar>()!;

    [Fact]
    public void A_completion_slides_the_alert_up_once_and_a_second_one_meanwhile_is_not_announced_again()
    {
        // The free chest was ready at start-up: counted, but not announced.
        Assert.False(IsShown(Bar));

        DataController.questData.dailyQuests[0].GetQuestData().Completed();
        _game.Wait(BottomAlertBar.SlideSeconds + 0.05f);

        Assert.True(IsShown(Bar));
        Assert.Equal("Quest completed! Tap to collect your reward", TextOf(Bar + "/QuestBar/Text_questAlert_N"));
        Assert.Equal(Alert.endPosY, ((RectTransform)Find(Bar).transform).anchoredPosition.Y, 1);
        DataController.questData.progressionQuests[0].GetQuestData().Completed();
        // Still the daily quest's page: the second completion found the bar showing.
        Assert.Equal(2, Alert.QuestIndex);

        // Long enough for one hold and one slide down. Had the second completion been queued or
        // restarted the hold, the bar would still be showing.
        _game.Wait(BottomAlertBar.HoldSeconds + BottomAlertBar.SlideSeconds + 0.1f);
        Assert.False(IsShown(Bar));
        Assert.Equal(Alert.startPosY, ((RectTransform)Alert.transform).anchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_alert_opens_the_quest_screen_on_the_completed_quests_page(bool daily)
    {
        var quests = DataController.questData;
        (daily ? quests.dailyQuests[1] : quests.progressionQuests[1]).GetQuestData().Completed();
        _game.Wait(BottomAlertBar.SlideSeconds + 0.05f);

        _game.Tap(Bar + "/QuestBar").Wait(0.1f);

        Assert.True(IsShown("Canvas/QuestScreen"));
        // The two rows complete a quest on different pages, so a tap that always opened the same
        // page would fail one of them.
        Assert.Equal(daily, GameManager.QuestTab!.DailyPageShown);
        Assert.False(IsShown(Bar));
        // World input is off while the quest screen is open, so touches do not reach the world
        // behind it.
        Assert.False(WorldInputGate.enabled);
    }

    [Fact]
    public void Opening_the_quest_screen_by_its_button_takes_the_alert_away()
    {
        DataController.questData.dailyQuests[0].GetQuestData().Completed();
        _game.Wait(BottomAlertBar.SlideSeconds + 0.05f);

        _game.Tap("Canvas/WorldTab/QuestsButton").Wait(0.1f);

        Assert.False(IsShown(Bar));
        // The flag must fall together with the bar, not only when the bar times out.
        Assert.False(Alert.alreadyShowing);
    }
}
