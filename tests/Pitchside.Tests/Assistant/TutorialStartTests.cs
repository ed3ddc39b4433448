using System.Numerics;
using Pitchside.Assistant;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Xunit;

namespace Pitchside.Tests.Assistant;

public sealed class TutorialStartTests
{
    [Fact]
    public void From_another_tab_the_coach_frames_its_bottom_button_and_a_tap_on_it_switches_there_first()
    {
        using var standIns = StandInTutorial.For(AssistantActivationController.TournamentTutorial);
        using var game = new AssistantFixture(AssistantKeys.GameStarted, AssistantKeys.QuestViewOn);
        // A facility panel open under the coach is closed as he comes.
        Pitchside.World.Navigation.WorldTab worldTab = game.Assistant.worldTab!;
        // Opens the panel that the tutorial has to close, which the first assertion after Settle
        // checks.
        worldTab.FacilityClicked(worldTab.worldFacilities[0]);
        game.Wait(1);

        var tutorial = game.Assistant.CreateTutorial(AssistantActivationController.TournamentTutorial)!;
        game.Settle();

        Assert.False(game.Linker.FacilityBuildButtonRect!.gameObject.activeInHierarchy);
        Assert.Equal(0, game.Host.GameController.activeTab);
        Assert.Equal(game.Linker.BottomButtonsSprite, game.Assistant._assitantHighlightController!.ShapeOf(0));
        var cut = UiTestDriver.FindAny("AssistantCutout0").transform as RectTransform;
        Assert.Equal(game.Linker.BottomButtonsTournamentButtonTransform!.worldRect, cut!.worldRect);
        Assert.True(game.Assistant._assistantHandController!.Showing);

        // The button itself is under the overlay: the tap lands on the cut-out, which switches the tab.
        Assert.Equal("AssistantCutout0", game.TapAndSettle("AssistantCutout0"));
        Assert.Equal(1, game.Host.GameController.activeTab);
        Assert.False(game.Assistant._assistantHandController!.Showing);
        Assert.False(game.Assistant._assitantHighlightController!.IsShown(0));
        Assert.True(game.Assistant._canClickBackground);
        Assert.Same(tutorial, game.Assistant.CurrentTutorial);
    }

    [Fact]
    public void The_box_unrolls_then_the_coach_rises_and_an_exit_cut_short_still_leaves_him_at_his_place()
    {
        using var overlay = new OverlayFixture();
        var group = overlay.Assistant._asistantBoxGroup!;
        var figure = group.assistantRect!;
        var rest = figure.localPosition;
        // Counts calls instead of setting a flag, so a callback run twice would fail as well.
        var entered = 0;

        overlay.Assistant.ShowBox(overlay.Linker.TopAssistantPosition!, () => entered++);
        // The checks fall at 0.15, 0.45 and 0.7 seconds: the box unrolling, the coach still below
        // his place, and the entrance finished with its callback run once.
        Runtime.RunSeconds(0.15f);
        // Half way through the box: it is half unrolled and the coach has not come up yet.
        Assert.InRange(group.boxRect!.localScale.X, 0.3f, 0.9f);
        Assert.Equal(0f, figure.localScale.Y);
        Runtime.RunSeconds(0.3f);
        Assert.Equal(0, entered);
        Assert.True(figure.localPosition.Y < rest.Y);
        Runtime.RunSeconds(0.25f);
        Assert.Equal(1, entered);
        Assert.Equal(overlay.Linker.TopAssistantPosition!.position, group.selfRect!.position);
        Assert.Equal(rest, figure.localPosition);

        var left = 0;
        overlay.Assistant.HideBox(() => left++);
        // The exit is stopped after 0.2 seconds by a new entrance. Its callback must not run, even
        // a second later, and the position and scales it had begun to change must end at their
        // resting values.
        Runtime.RunSeconds(0.2f);
        overlay.Assistant.ShowBox(overlay.Linker.BottomButtonsAssistantPosition!, null);
        Runtime.RunSeconds(1);
        Assert.Equal(0, left);
        Assert.Equal(rest, figure.localPosition);
        Assert.Equal(Vector3.One, figure.localScale);
        Assert.Equal(Vector3.One, group.boxRect!.localScale);
    }
}
