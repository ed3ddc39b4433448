/*
 * Plays the quest guide through the same taps a player makes. Begun on another tab, it leads by
 * way of the club tab to the quest screen; begun on the quest screen, it skips those steps. After
 * each tap the tests read the framed control, the active tab or the message, so a step left out or
 * swapped shows at once.
 */
using Pitchside.Assistant;
using Pitchside.Data.Store;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Xunit;
using static Pitchside.Tests.Assistant.Tutorials.TutorialGame;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>The quest guide, begun while the player watches the tournament.</summary>
public sealed class QuestTabTutorialTests : IDisposable
{
    private readonly TutorialGame _game = new(AssistantKeys.QuestViewOn);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Begun_on_the_tournament_tab_it_points_at_the_club_tab_then_the_quest_button_and_ends_on_the_daily_page()
    {
        var linker = GameManager.AssistantLinker!;
        _game.Tap("TopCanvas/BottomBar/TabButton1");
        Assert.Equal(1, Controller.activeTab);
        // The waiter looks once a minute, and 70 seconds leaves room for its first look.
        Assert.True(_game.RunUntil(() => Showing, 70));
        _game.Settle();
        Assert.True(IsFraming(linker.BottomButtonsWorldButtonTransform));
        Assert.Equal("Quests give you chests, gold and boosts. Tap the Quests button to see them.", MessageText);

        // The quest button belongs to the club tab, so two framed taps are needed: one to the club
        // tab, one to the quests.
        _game.TapFramed();
        Assert.Equal(0, Controller.activeTab);
        Assert.True(IsFraming(linker.BottomButtonsQuestButtonTransform));

        _game.TapFramed();
        Assert.Equal(IMainScreen.QuestsTab, Controller.activeTab);
        Assert.Equal("This is your quest board. Finish quests and collect their rewards here.", MessageText);
        _game.TapBox();
        Assert.True(IsFraming(linker.FreeChestBackgroundRect));
        _game.TapBox();
        Assert.True(IsFraming(linker.MainQuestBackgroundRect));
        _game.TapBox();
        Assert.True(IsFraming(linker.DailiesBackgroundRect));
        // The page must still be closed here, so that the next assertion proves it was the framed
        // tap that opened it.
        Assert.False(GameManager.QuestTab!.DailyPageShown);

        _game.TapFramed();
        Assert.True(GameManager.QuestTab!.DailyPageShown);
        Assert.Equal("Four new daily quests arrive every night at midnight. Finish them before the day is over!", MessageText);
        // The flag is saved only with the tap on the last message. A player who leaves before that
        // has not finished the guide.
        Assert.False(PrefsController.GetBool(AssistantKeys.QuestViewOn, false));
        _game.TapBox();
        Assert.True(PrefsController.GetBool(AssistantKeys.QuestViewOn, false));
        _game.Wait(1);
        Assert.False(Showing);
        Assert.Equal(IMainScreen.QuestsTab, Controller.activeTab);
    }

    [Fact]
    public void Opened_by_the_player_on_the_quest_screen_it_starts_with_the_board_itself()
    {
        // The player opens the quests himself, so there is no minute to wait for, and the pointing
        // at the two buttons falls away.
        _game.Tap("Canvas/WorldTab/QuestsButton");
        Assert.True(Showing);
        _game.Settle();
        Assert.Equal("This is your quest board. Finish quests and collect their rewards here.", MessageText);
        Assert.Equal(IMainScreen.QuestsTab, Controller.activeTab);
        _game.TapBox();
        Assert.True(IsFraming(GameManager.AssistantLinker!.FreeChestBackgroundRect));
    }
}
