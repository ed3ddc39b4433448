/*
 * Checks when the assistant's tab tutorials start, by running the headless game through
 * AssistantFixture and reading which tutorials StandInTutorial.Made recorded. The waiter looks
 * once a minute of game time whether a tutorial may start, so the tests wait to just before and
 * just after a minute's mark. What holds a start back is a tutorial still showing or an active
 * object from the activation controller's list. A missing template is covered as well: it must
 * leave the saved flags as they were.
 */
using Pitchside.Analytics;
using Pitchside.Assistant;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Game.Services;
using Xunit;

namespace Pitchside.Tests.Assistant;

public sealed class ActivationTests
{
    private const string Tournament = AssistantActivationController.TournamentTutorial;
    private const string Quests = AssistantActivationController.QuestTutorial;

    [Fact]
    public void After_the_world_tutorial_the_tournament_comes_a_minute_later_and_the_quests_a_minute_after_that()
    {
        using var standIns = StandInTutorial.For(Tournament, Quests);
        using var game = new AssistantFixture();
        game.Settle();
        game.Wait(120);
        // Nothing comes over the world tutorial, however long it shows.
        Assert.Empty(StandInTutorial.Made);

        game.Assistant.CurrentTutorial!.TutorialEnd();
        //  0 s  world tutorial ends (its exit restarts the wait)
        // 60 s  tournament
        game.Wait(59);
        Assert.Empty(StandInTutorial.Made);
        game.Wait(2);
        Assert.Equal([Tournament], StandInTutorial.Made);
        game.Settle();

        // Two minutes pass with the tournament tutorial still showing, so the quests' minute
        // starts at its end, not at its start.
        game.Wait(120);
        Assert.Equal([Tournament], StandInTutorial.Made);
        game.Assistant.CurrentTutorial!.TutorialEnd();
        game.Wait(59);
        Assert.Equal([Tournament], StandInTutorial.Made);
        game.Wait(2);
        Assert.Equal([Tournament, Quests], StandInTutorial.Made);
        Assert.Empty(game.Activation.tabPriority);
    }

    [Fact]
    public void Opening_the_quest_screen_early_starts_its_tutorial_at_once()
    {
        using var standIns = StandInTutorial.For(Tournament, Quests);
        using var game = new AssistantFixture(AssistantKeys.GameStarted);
        game.Wait(10);

        game.Host.GameController.QuestsButtonClicked(true);

        Assert.Equal([Quests], StandInTutorial.Made);
        // The quests left the list by being shown; the tournament, not yet due after 10 seconds,
        // still waits its turn.
        Assert.Equal([AssistantActivationController.TournamentTab], game.Activation.tabPriority);
        Assert.True(game.Assistant.ShowingTutorial);
    }

    [Fact]
    public void While_a_listed_object_stays_active_the_waiter_retries_every_minute_and_starts_nothing()
    {
        using var standIns = StandInTutorial.For(Tournament, Quests);
        using var game = new AssistantFixture(AssistantKeys.GameStarted);
        var popUp = game.Activation._objectsThatShouldBeInactive.First(o => o?.name == "TimeWarpPopUp")!;
        popUp.SetActive(true);

        // 301 seconds take in the checks at 60, 120, 180, 240 and 300, each finding the pop-up
        // active.
        game.Wait(60 * 5 + 1);
        Assert.Empty(StandInTutorial.Made);
        Assert.True(game.Activation.Waiting);

        // Closed between two checks: the next check starts the tutorial.
        popUp.SetActive(false);
        // From 301 to 361 seconds, which passes the check at 360.
        game.Wait(60);
        Assert.Equal([Tournament], StandInTutorial.Made);
    }

    [Fact]
    public void A_custom_waiter_runs_at_once_when_nothing_blocks_and_after_the_next_free_minute_otherwise()
    {
        using var standIns = StandInTutorial.For(Tournament, Quests);
        // With both tab views already marked as seen, no tab tutorial competes with the custom
        // action.
        using var game = new AssistantFixture(AssistantKeys.GameStarted, AssistantKeys.TournamentViewOn, AssistantKeys.QuestViewOn);
        var ran = 0;
        game.Activation.StartCustomWaiter(() => ran++);
        Assert.Equal(1, ran);

        var popUp = game.Activation._objectsThatShouldBeInactive.First(o => o?.name == "TimeWarpPopUp")!;
        popUp.SetActive(true);
        game.Activation.StartCustomWaiter(() => ran++);
        // Long enough for two checks, both blocked, so the count stays at 1.
        game.Wait(121);
        Assert.Equal(1, ran);
        popUp.SetActive(false);
        game.Wait(60);
        Assert.Equal(2, ran);
        // Once run, the waiter's action is the tab tutorials' again.
        game.Wait(120);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void A_missing_template_is_logged_and_reported_marks_nothing_and_the_game_goes_on()
    {
        using var game = new AssistantFixture(AssistantKeys.GameStarted);
        var flagsBefore = AllFlags();

        var made = game.Assistant.CreateTutorial("NoSuchTutorial");
        game.Wait(5);

        Assert.Null(made);
        Assert.False(game.Assistant.ShowingTutorial);
        Assert.Contains(game.Log, line => line.Contains("NoSuchTutorial", StringComparison.Ordinal));
        // Single fails on a second matching event too, so the error must be reported exactly once.
        var error = Assert.Single(game.Analytics.Events, e => e.Kind == AnalyticsEventKind.Error && e.Name.Contains("NoSuchTutorial", StringComparison.Ordinal));
        Assert.Contains("missing tutorial template", error.Name, StringComparison.Ordinal);
        Assert.Equal(flagsBefore, AllFlags());
        Assert.Null(GameObject.Find("NoSuchTutorial"));
    }

    /// <summary>
    /// Reads the settings named by the public string fields of AssistantKeys, apart from
    /// ProgressionArea; an unset one counts as false. A new key joins the comparison by itself.
    /// </summary>
    private static bool[] AllFlags() => typeof(AssistantKeys).GetFields()
        .Where(f => f.FieldType == typeof(string) && f.Name != nameof(AssistantKeys.ProgressionArea))
        .Select(f => PrefsController.GetBool((string)f.GetValue(null)!, false))
        .ToArray();
}
