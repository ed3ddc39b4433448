/*
 * Relaunches a running test game and checks that state held in static entry points starts afresh
 * while saved settings survive. The first test dirties the events, scenes, objects, clock, flags,
 * data and texts, relaunches, and inspects them one by one. The second checks the order of the
 * handover: old objects are destroyed while their own runtime is still the current one.
 */
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Settings;
using Xunit;

namespace Pitchside.Tests.Engine;

/// <summary>A new runtime is a new process: nothing of the one before it reaches the next launch or test.</summary>
public sealed class GameRuntimeTests : IDisposable
{
    /// <summary>
    /// Started anew for each test and shut down by Dispose, which xUnit calls after it. The fixed
    /// clock keeps the run independent of the real date.
    /// </summary>
    private readonly TestGame _game = TestGame.Start(new ManualClock(new DateTime(2026, 12, 23, 9, 0, 0)));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_start_leaves_nothing_of_the_last_game_in_any_layer()
    {
        var heard = 0;
        EventManager.StartListening(GameEvents.SecondPassed, () => heard++);
        SceneManager.Register("Left over", _ => { });
        new GameObject("Left over").AddComponent<Host>();
        Runtime.RunSeconds(2f);
        GameTime.timeScale = 3f;
        Runtime.CatchExceptions = true;
        var record = DataController.generalData;
        record.money = new InfNumberC(5000);
        PrefsController.SetString(SettingsKeys.Localization, LocalizationManager.Turkish);
        LocalizationManager.LoadLocalizedText(LocalizationManager.Turkish);
        var before = GameRuntime.Current;

        _game.Relaunch();

        Assert.NotSame(before, GameRuntime.Current);
        Assert.Null(GameObject.Find("Left over"));
        Assert.False(SceneManager.IsRegistered("Left over"));
        Assert.Equal((0d, 0L, 1f), (GameTime.time, GameTime.frameCount, GameTime.timeScale));
        Assert.False(Runtime.CatchExceptions);
        EventManager.TriggerEvent(GameEvents.SecondPassed);
        // The count covers the whole test, so the listener must stay silent in the two seconds
        // before the relaunch as well as for the event raised just now.
        Assert.Equal(0, heard);
        Assert.NotSame(record, DataController.generalData);
        // The setting is on disk, as a closed game leaves it; the loaded texts are not carried into the new launch.
        Assert.Equal("", LocalizationManager.CurrentLanguage);
        Assert.Equal(LocalizationManager.Turkish, PrefsController.GetString(SettingsKeys.Localization, ""));
    }

    [Fact]
    public void The_old_objects_die_in_their_own_runtime_before_the_new_one_takes_over()
    {
        var old = GameRuntime.Current;
        var dying = new GameObject("Dying").AddComponent<NotesItsRuntime>();

        _game.Relaunch();

        // Had the new runtime been installed before the old objects were destroyed, OnDestroy
        // would have recorded that one instead.
        Assert.Same(old, dying.diedIn);
    }

    private sealed class NotesItsRuntime : Component
    {
        public GameRuntime? diedIn;

        protected override void OnDestroy() => diedIn = GameRuntime.Current;
    }
}
