/*
 * Sends hints through the BottomAlertBar of a complete game screen and taps them. A test sets
 * AssistantIndex, which decides where the tap leads, then calls ShowAssistant and waits out the
 * slide before it looks at the bar. GameScreenFixture supplies the screen, the clock, the taps and
 * the recorded sounds.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Shell.Notices;
using Pitchside.World.Navigation;
using Xunit;
using static Pitchside.Tests.Shell.GameScreenFixture;

namespace Pitchside.Tests.Shell.Notices;

/// <summary>The assistant's hints on the alert bar of the real game screen: when they are dropped, and where a tap on one leads.</summary>
public sealed class AssistantHintTests : IDisposable
{
    private const string Bar = "TopCanvas/BottomAlertBar";
    private const string Hint = "Not one of the game's texts, so no screen shows it by chance";

    private readonly GameScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static BottomAlertBar Alert => GameManager.BottomAlertBar!;

    [Fact]
    public void A_hint_slides_up_with_its_text_and_no_quest_or_second_hint_replaces_it_or_where_its_tap_leads()
    {
        Alert.AssistantIndex = BottomAlertBar.TimeWarpHint;
        Alert.ShowAssistant(Hint, "hint");
        // The extra 0.05 s carries the wait past the end of the slide.
        _game.Wait(BottomAlertBar.SlideSeconds + 0.05f);

        Assert.True(IsShown(Bar + "/AssistantBar"));
        Assert.False(IsShown(Bar + "/QuestBar"));
        Assert.Equal(Hint, TextOf(Bar + "/AssistantBar/Text"));

        // A celebrity hint comes while the time-warp hint shows: dropped, and the bar's tap still leads to the shop.
        Alert.AssistantIndex = BottomAlertBar.CelebrityHint;
        Alert.ShowAssistant("another", "hint");
        // A completed quest is the second rival for the bar, after the refused hint.
        DataController.questData.dailyQuests[0].GetQuestData().Completed();
        Assert.Equal(Hint, TextOf(Bar + "/AssistantBar/Text"));
        Assert.False(IsShown(Bar + "/QuestBar"));
        Assert.Equal(BottomAlertBar.TimeWarpHint, Alert.AssistantIndex);
        // Stopping a second short of the hold time leaves the bar up for the tap below.
        _game.Wait(BottomAlertBar.HoldSeconds - 1f);
        Assert.True(IsShown(Bar));

        _game.Tap(Bar + "/AssistantBar").Wait(0.2f);
        // Tab 2 belongs to the time-warp hint; an index left behind by the refused hint would open
        // CelebrityTab instead.
        Assert.Equal(2, _game.Controller.activeTab);
        Assert.False(IsShown(Bar));
    }

    [Fact]
    public void A_hint_while_a_tutorial_is_shown_is_dropped_and_not_kept_for_later()
    {
        Alert.tutorialShowing = true;
        Alert.AssistantIndex = BottomAlertBar.PurchaseHint;
        Alert.ShowAssistant(Hint, "hint");
        _game.Wait(BottomAlertBar.SlideSeconds + 0.05f);
        Assert.False(IsShown(Bar));

        // A hint that had been queued would come up once the tutorial flag falls, so the wait
        // shows that it was dropped.
        Alert.tutorialShowing = false;
        _game.Wait(1f);
        Assert.False(IsShown(Bar));
        Assert.False(Alert.alreadyShowing);
    }

    /// <summary>
    /// Indices 1, 7 and -1 expect StatsTab, the screen the test starts from, so a tap on those
    /// hints changes no tab but still closes the bar and clicks once.
    /// </summary>
    [Theory]
    [InlineData(BottomAlertBar.TournamentHint, 1)]
    [InlineData(BottomAlertBar.PurchaseHint, 0)]
    [InlineData(BottomAlertBar.TimeWarpHint, 2)]
    [InlineData(BottomAlertBar.TimeWarpOfferHint, 2)]
    [InlineData(BottomAlertBar.CelebrityHint, GameController.CelebrityTab)]
    [InlineData(BottomAlertBar.PrestigeHint, 3)]
    [InlineData(1, GameController.StatsTab)]
    [InlineData(7, GameController.StatsTab)]
    [InlineData(-1, GameController.StatsTab)]
    public void A_tap_on_a_hint_opens_the_screen_it_is_about_and_the_bar_goes(int index, int screen)
    {
        // From the statistics screen, which no hint opens, and with the camera dragged away from the club.
        var rig = GameManager.CameraController!.CamParent!;
        var clubView = rig.localPosition;
        rig.localPosition = clubView + new Vector3(15f, 0f, 10f);
        _game.Controller.StatsButtonClicked();
        _game.Wait(0.5f);
        Alert.AssistantIndex = index;
        Alert.ShowAssistant(Hint, "hint");
        _game.Wait(BottomAlertBar.SlideSeconds + 0.05f);
        // Sounds made on the way here are discarded, so the count below covers the tap alone.
        _game.Audio.Calls.Clear();

        _game.Tap(Bar + "/AssistantBar").Wait(0.2f);

        Assert.Equal(screen, _game.Controller.activeTab);
        Assert.Single(_game.Audio.Calls, c => c == "play Button"); // one click, not the bar's and the screen's
        Assert.False(IsShown(Bar));
        // Both time-warp hints must also scroll the shop to its time-warp offers, not just open
        // it.
        if (screen == 2)
        {
            Assert.Equal(GameController.PremiumTimeWarpOffersY, _game.Controller.view.premiumScrollTarget);
        }

        // PurchaseHint brings the dragged camera back to the club; the other hints leave it 15 and
        // 10 units off.
        Assert.Equal(index == BottomAlertBar.PurchaseHint ? clubView : clubView + new Vector3(15f, 0f, 10f), rig.localPosition);
        // Only the club tab takes world input again.
        Assert.Equal(screen == 0, WorldInputGate.enabled);
    }
}
