/*
 * Plays the opening guide against a headless game and checks both what the coach shows and what
 * the game's data says. Each test makes its own AssistantFixture and settles it before tapping,
 * since the coach has to finish moving and typing before a step can be judged. Taps name the
 * overlay piece they should hit: the background, the speech box or the cutout over the framed
 * control. Facility levels and flags are read from the static DataController and PrefsController,
 * so the running fixture decides what they hold.
 */
using Pitchside.Analytics;
using Pitchside.Assistant;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Xunit;

namespace Pitchside.Tests.Assistant;

public sealed class WorldTutorialTests
{
    [Fact]
    public void A_new_player_is_walked_from_the_stadium_site_to_five_level_ups_and_the_club_runs_on()
    {
        using var game = new AssistantFixture();
        game.Settle();

        // The game screen has started: the coach is on the world tab at once, and the flag is set as he starts.
        Assert.True(game.Assistant.ShowingTutorial);
        Assert.IsType<Pitchside.Assistant.Tutorials.WorldTabTutorial>(game.Assistant.CurrentTutorial);
        Assert.True(PrefsController.GetBool(AssistantKeys.GameStarted, false));
        Assert.StartsWith("Welcome, boss!", game.Message);
        Assert.Equal("Coach Sam :", game.Conversation.nameText!.text);

        // The return value names the piece the tap landed on, not whether the guide moved on. The
        // message check after it tells that.
        Assert.Equal("AssistantBackground", game.TapBackground());
        Assert.StartsWith("Every great club starts with a stadium", game.Message);
        Assert.Equal(AssistantShapes.Building, game.Assistant._assitantHighlightController!.ShapeOf(0));
        Assert.True(game.Assistant._assistantHandController!.Showing);

        // Only the framed stadium goes on now.
        Assert.Equal("AssistantBackground", game.TapBackground());
        // The box takes the tap too, yet the unchanged message shows that this step waits for the
        // cutout.
        Assert.Equal("AssistantBox", game.TapAndSettle("AssistantBox"));
        Assert.StartsWith("Every great club starts with a stadium", game.Message);
        game.TapAndSettle("AssistantCutout0");
        Assert.Equal("Let's build your stadium!", game.Message);
        Assert.True(game.Linker.FacilityBuildButtonRect!.gameObject.activeInHierarchy);
        // Opening the panel must not build by itself, so the level is still 0 until the framed
        // build button is tapped.
        Assert.Equal(0, DataController.facilityData.facilityLevels[0]);

        game.TapAndSettle("AssistantCutout0");
        // Building counts as level 1, and the five presses below start from there.
        Assert.Equal(1, DataController.facilityData.facilityLevels[0]);
        Assert.True(game.Linker.FacilityLevelUpButtonRect!.gameObject.activeInHierarchy);
        Assert.True(game.Assistant._assitantHighlightController!.IsShown(1));
        Assert.Equal(-190f, game.Linker.Assistant!.localPosition.X);
        Assert.Contains("Presses to go: 5", game.Message);

        // The first press gives level 2 and "Presses to go: 4", the fourth gives level 5 and
        // "Presses to go: 1". The fifth reaches level 6 and has no count to check, because the
        // closing message replaces it.
        for (var taps = 1; taps <= 5; taps++)
        {
            game.TapAndSettle("AssistantCutout0");
            Assert.Equal(1 + taps, DataController.facilityData.facilityLevels[0]);
            if (taps < 5)
            {
                // The count changes in place: the message is not typed again.
                Assert.Contains($"Presses to go: {5 - taps}", game.Message);
            }
        }

        Assert.StartsWith("A great start!", game.Message);
        Assert.False(game.Assistant._assistantHandController!.Showing);
        Assert.Equal(AssistantPose.Cheering, game.Assistant.figure!.Pose);

        Assert.Equal("AssistantBackground", game.TapBackground());
        Assert.Null(game.Assistant.CurrentTutorial);
        Assert.False(game.Assistant.ShowingTutorial);
        Assert.Equal(6, DataController.facilityData.facilityLevels[0]);
        var progression = game.Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Progression).Select(e => $"{e.ProgressionStatus} {e.Name}").ToList();
        // Comparing the whole list also fails on a repeated or misplaced event, so the guide must
        // report one start and one completion, in that order.
        Assert.Equal(["Start AssistantConversation:GameStarted", "Complete AssistantConversation:GameStarted"], progression);
    }

    [Fact]
    public void A_tutorial_whose_control_is_missing_ends_with_a_log_line_and_frees_the_game()
    {
        using var game = new AssistantFixture();
        game.Settle();
        // The welcome step is already up, so the missing stadium is met when the next tap asks for
        // the step that frames it.
        game.Linker.StadiumTransform = null;

        game.TapBackground();

        Assert.Null(game.Assistant.CurrentTutorial);
        Assert.False(game.Assistant.ShowingTutorial);
        Assert.Contains(game.Log, line => line.Contains("WorldTabTutorial cannot go on without the stadium", StringComparison.Ordinal));
        // The screen takes taps again: the quest button opens its screen.
        UiTestDriver.Tap("QuestsButton");
        Assert.Equal(-1, game.Host.GameController.activeTab);
    }

    [Fact]
    public void Escape_waits_while_the_tutorial_covers_the_screen_and_the_panel_under_it_stays_open()
    {
        using var game = new AssistantFixture();
        game.Settle();
        game.TapBackground();
        game.TapAndSettle("AssistantCutout0");
        Assert.True(game.Linker.FacilityBuildButtonRect!.gameObject.activeInHierarchy);

        // Null means that going back found nothing to close. Without that, the build panel under
        // the overlay would shut and leave the guide framing a hidden button.
        Assert.Null(Pitchside.Desktop.Ui.BackNavigation.GoBack());
        game.Settle();

        Assert.True(game.Linker.FacilityBuildButtonRect!.gameObject.activeInHierarchy);
        Assert.True(game.Assistant.ShowingTutorial);
    }

    [Fact]
    public void A_player_whose_world_tutorial_started_before_does_not_get_it_again_after_a_restart()
    {
        // The flag is set when the guide starts, not when it ends, so a guide broken off half-way
        // does not return either.
        using var game = new AssistantFixture(AssistantKeys.GameStarted);
        game.Settle();

        Assert.False(game.Assistant.ShowingTutorial);
        Assert.Null(game.Assistant.CurrentTutorial);
        Assert.Equal([1, -1], game.Activation.tabPriority);
    }
}
