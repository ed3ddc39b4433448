/*
 * Plays the tournament guide from the club tab to the collected prize, and checks two ways it can
 * stop early. The waiter brings the guide after the first minute; a framed tap then switches the
 * tab, box taps move the words on, and ten framed taps on the boost button lead to the collect
 * button. The saved flag is set only by collecting, so a guide that was closed or broken off stays
 * unfinished.
 */
using Pitchside.Assistant;
using Pitchside.Assistant.Tutorials;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Rewards;
using Xunit;
using static Pitchside.Tests.Assistant.Tutorials.TutorialGame;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>The tournament guide played from the club tab to its collected prize.</summary>
public sealed class TournamentTabTutorialTests : IDisposable
{
    private readonly TutorialGame _game = new(AssistantKeys.TournamentViewOn);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Ten_taps_give_ten_boosts_and_the_last_tap_collects_the_prize()
    {
        // The waiter's first minute after the start brings the guide; the player is on the club tab.
        Assert.True(_game.RunUntil(() => Showing, 70));
        var linker = GameManager.AssistantLinker!;
        _game.Settle();
        // The tournament tab is not open yet, so the guide starts by framing the button that leads
        // there.
        Assert.True(IsFraming(linker.BottomButtonsTournamentButtonTransform));

        _game.TapFramed();
        Assert.Equal(TournamentTabTutorial.TabNumber, Controller.activeTab);
        Assert.Equal("Here your club plays knockout tournaments against seven other clubs. Win the final and the next tournament brings stronger opponents.", MessageText);
        _game.TapBox();
        Assert.True(IsFraming(linker.TournamentTabPowerButtonRectTranform));
        _game.TapBox();
        Assert.Equal("Let's hear the fans! Keep tapping the button. Taps to go: 10", MessageText);

        // A tap on the box does nothing while only the framed button is asked for.
        _game.TapBox();
        Assert.Equal("Let's hear the fans! Keep tapping the button. Taps to go: 10", MessageText);
        // Nine taps bring the count from 10 down to 1. The tenth is made after the loop because it
        // changes the step and shows no count of its own.
        for (var left = 9; left >= 1; left--)
        {
            _game.TapFramed();
            Assert.Equal($"Let's hear the fans! Keep tapping the button. Taps to go: {left}", MessageText);
        }

        _game.TapFramed();
        // The sound log is counted to prove that each tap gave its boost once, and that the tap on
        // the box gave none.
        Assert.Equal(10, _game.Audio.Calls.Count(c => c == "play " + GameSounds.PlayerUpgrade));
        Assert.True(IsFraming(linker.TournamentTabCollectButtonRect));
        // The matches of the last minute, or the 1K set out when they paid nothing.
        var prize = DataController.TournamentData.Total;
        Assert.True(prize > InfNumberC.Zero);
        Assert.True(((RectTransform)linker.TournamentTabCollectButtonRect!).GetComponent<Button>()!.interactable);
        // The boosts alone do not finish the guide: the prize still has to be collected.
        Assert.False(PrefsController.GetBool(AssistantKeys.TournamentViewOn, false));

        // The prize and the balance are both read before the tap, because collecting empties the
        // total.
        var money = DataController.generalData.money;
        _game.TapFramed();
        Assert.True(PrefsController.GetBool(AssistantKeys.TournamentViewOn, false));
        Assert.Equal(InfNumberC.Zero, DataController.TournamentData.Total);
        // At least the prize must arrive. An exact sum would fail if the club earned anything else
        // while the tap settled.
        Assert.True(DataController.generalData.money >= money + prize);
        Assert.True(GameManager.PremiumMoneyPopUp!.gameObject.activeInHierarchy);
        _game.Wait(1);
        Assert.False(Showing);
    }

    [Fact]
    public void Closed_halfway_it_starts_again_from_its_first_words_with_ten_taps_to_go()
    {
        Assert.True(_game.RunUntil(() => Showing, 70));
        // The first framed tap switches the tab, two box taps pass the messages, and two taps on
        // the boost button bring 10 down to 8.
        _game.TapFramed().TapBox().TapBox().TapFramed().TapFramed();
        Assert.Equal("Let's hear the fans! Keep tapping the button. Taps to go: 8", MessageText);

        // After the relaunch the flag is still unset, so the waiter brings the guide again. The
        // count is not kept between runs and starts at 10.
        _game.Relaunch();
        Assert.False(PrefsController.GetBool(AssistantKeys.TournamentViewOn, false));
        Assert.True(_game.RunUntil(() => Showing, 70));
        _game.TapFramed();
        Assert.Equal("Here your club plays knockout tournaments against seven other clubs. Win the final and the next tournament brings stronger opponents.", MessageText);
        _game.TapBox().TapBox();
        Assert.Equal("Let's hear the fans! Keep tapping the button. Taps to go: 10", MessageText);
    }

    [Fact]
    public void A_screen_without_the_boost_button_ends_the_guide_with_a_log_line_and_frees_the_game()
    {
        // Removed before the guide starts, so that it meets the missing button in the middle of
        // its steps, after the tab has been switched.
        GameManager.AssistantLinker!.TournamentTabPowerButtonRectTranform = null;
        Assert.True(_game.RunUntil(() => Showing, 70));

        _game.TapFramed().Wait(1);

        Assert.False(Showing);
        // The guide ends without being marked as seen, as the player has not been through it.
        Assert.False(PrefsController.GetBool(AssistantKeys.TournamentViewOn, false));
        Assert.Contains(_game.Log, line => line.Contains("TournamentTabTutorial cannot go on without the boost button", StringComparison.Ordinal));
        // An overlay left behind would catch this tap. The tab changing shows that the game takes
        // input again.
        _game.Tap("TopCanvas/BottomBar/TabButton2");
        Assert.Equal(2, Controller.activeTab);
    }
}
