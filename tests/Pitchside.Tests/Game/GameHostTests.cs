/*
 * Runs whole games through GameHost and checks what survives from one run to the next, what
 * happens while the game is minimised, and what a crash report contains. Most of the setup comes
 * from HostFixture, which keeps its data folder, clock and notifier between launches; two tests
 * start the host themselves to choose the clock or the notifier. Game state sits in static
 * controllers, so a host must be shut down before another one starts.
 */
using Pitchside.Events;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class GameHostTests
{
    [Fact]
    public void A_second_run_resumes_the_same_game_one_session_later()
    {
        using var game = new HostFixture();
        game.Launch();
        Assert.Equal(0, DataController.controllerData.sessionId);
        // Thirty ticks of 2 add the 60 that is expected below on top of the starting money.
        DataController.generalData.mps = new InfNumberC(2);
        DataController.generalData.gold = 9;
        game.Host!.RunSeconds(30);
        var moneyAtExit = DataController.generalData.money;
        game.Host.Shutdown();
        // The last argument is the number of decimal places compared, not a tolerance of 3.
        Assert.Equal((float)Pitchside.Data.Records.GeneralData.NewClubMoney + 60f, InfNumberC.ToFloat(moneyAtExit), 3);

        // Ten minutes pass with no game running. The money is then expected unchanged right after
        // launch, so that time is not silently paid into the balance.
        game.Clock.AdvanceSeconds(600);
        game.Launch();

        Assert.Equal(1, DataController.controllerData.sessionId);
        Assert.Equal(moneyAtExit, DataController.generalData.money);
        Assert.Equal(9, DataController.generalData.gold);
        // The exit save carried the exiting mark; reading it resumes the boosts and clears the mark.
        Assert.False(DataController.multipliersChancesData.Exiting);
        // Still the time of the exit save: launching has not overwritten it.
        Assert.Equal(HostFixture.Start.AddSeconds(30), DataController.generalData.saveTime);
        // The reminders left at the last exit are cancelled at launch, and the run's service is the one settings reach.
        Assert.Empty(game.Notifier.Scheduled);
        Assert.Same(game.Notifier, Pitchside.Shell.Notices.Reminders.NotificationController.Current);
    }

    [Fact]
    public void On_the_system_clock_the_ticks_follow_the_frames_and_read_the_real_time()
    {
        using var data = new TempDataRoot();
        // No clock is given, so the host runs on the system clock.
        var host = Pitchside.Shell.Host.GameHost.Start(new Pitchside.Shell.Host.GameHostOptions { DataDir = data.Path, Notifier = new RecordingNotifier() });
        try
        {
            var ticks = 0;
            Pitchside.Events.EventManager.StartListening(GameEvents.SecondPassed, () => ticks++);
            var before = new Pitchside.Platform.SystemClock().LocalNow;
            host.RunSeconds(2.05);

            // Ticks come from the simulated frame time, so 2.05 s gives two however long the loop
            // really takes.
            Assert.Equal(2, ticks);
            // The timer's time must lie between two real readings, one taken before the run and
            // one after.
            Assert.InRange(Pitchside.Engine.Timer.Now, before, new Pitchside.Platform.SystemClock().LocalNow);
        }
        finally
        {
            host.Shutdown();
        }
    }

    [Fact]
    public void The_run_writes_its_analytics_log_in_the_data_folder_and_its_services_and_layers_are_reachable()
    {
        using var game = new HostFixture();
        game.Launch();

        Assert.Equal(Path.Combine(game.DataPath, "logs", AnalyticsController.LogFileName), AnalyticsController.LogPath);
        Assert.NotNull(AnalyticsResourceController.Instance);
        Assert.NotNull(CrashReportingController.Instance);
        Assert.Same(game.Host!.TimeChecker, Pitchside.Game.Services.TimeChecker.Instance);
        Assert.True(Pitchside.Game.Services.TimeChecker.initialized);
        Assert.Same(game.Controller, Pitchside.Game.Services.GameManager.GameController);
        Assert.Equal(["Canvas", "TopCanvas", "PopUpCanvas"],
            new[] { Pitchside.Game.Services.GameManager.BottomCanvas, Pitchside.Game.Services.GameManager.TopCanvas, Pitchside.Game.Services.GameManager.OnTopPopUpsCanvas }.Select(c => c.name));
    }
}

public sealed class GameHostBackgroundTests
{
    [Fact]
    public void While_minimised_the_game_is_paused_and_due_reminders_are_shown_on_the_desktop()
    {
        using var data = new TempDataRoot();
        var clock = new Pitchside.Platform.ManualClock(HostFixture.Start);
        var presenter = new RecordingPresenter();
        // Built around a recording presenter, so reminders that fall due while minimised can be
        // read back by title.
        var notifier = new Pitchside.Platform.Notifications.InMemoryNotifier(presenter);
        var host = Pitchside.Shell.Host.GameHost.Start(new Pitchside.Shell.Host.GameHostOptions { DataDir = data.Path, Clock = clock, Notifier = notifier });
        try
        {
            DataController.generalData.mps = new InfNumberC(1);
            host.SetInBackground(true);
            // Read after minimising. With an income of 1 per second, a game that was not paused
            // would gain thousands by the end.
            var money = DataController.generalData.money;

            // Timeline: the free chest of a new club is ready, so its reminder is due 10 s after minimising,
            // the come-back reminder after two hours; the offline one (8 h) is still to come.
            host.RunSeconds(9, frameTime: 0.5f);
            Assert.Empty(presenter.Shown);
            host.RunSeconds(2, frameTime: 0.5f);
            Assert.Equal([Pitchside.Shell.Localization.LocalizationManager.GetLocalizedText("notificationChestTitle")], presenter.Shown);
            host.RunSeconds(7200, frameTime: 0.5f);
            // 9 + 2 + 7200 = 7211 s have passed, just beyond the two hours and far short of the
            // eight.
            Assert.Equal(2, presenter.Shown.Count);
            Assert.Single(notifier.Scheduled);
            Assert.Equal(money, DataController.generalData.money);
        }
        finally
        {
            host.Shutdown();
            // The current clock is static; leaving the manual one in place would freeze time for
            // later tests.
            Pitchside.Platform.Clocks.Current = new Pitchside.Platform.SystemClock();
        }
    }

    [Fact]
    public void Closing_after_minimising_saves_again_and_plans_the_reminders_from_the_close()
    {
        using var game = new HostFixture();
        game.Launch();
        // A first minimise and return at the start, so the later close has to work after more than
        // one switch.
        game.Host!.SetInBackground(true);
        game.Host.SetInBackground(false);
        game.Host.RunSeconds(5);
        game.Host.SetInBackground(true);
        game.Host.RunSeconds(20);

        game.Host.Shutdown();

        Assert.True(DataController.multipliersChancesData.Exiting);
        // The clock of the game stood still while it was paused: the save keeps the last tick before minimising.
        Assert.Equal(HostFixture.Start.AddSeconds(5), DataController.generalData.saveTime);
        // The close comes 25 s after Start, 5 s played and 20 s minimised, and the two hours count
        // from there, not from the minimise at 5 s.
        Assert.Equal(game.Clock.LocalNow.AddSeconds(7200), game.Notifier.Scheduled[0].FireAt);
    }

    private sealed class RecordingPresenter : Pitchside.Platform.Notifications.INotificationPresenter
    {
        public List<string> Shown { get; } = [];

        public bool IsAvailable => true;

        public void Show(string title, string text) => Shown.Add(title);
    }
}

public sealed class GameHostCrashReportTests
{
    [Fact]
    public void A_crash_report_of_a_running_game_carries_its_recent_log()
    {
        using var game = new HostFixture();
        game.Launch();
        // The queue becomes ready on its own time, so the test polls for up to ten seconds;
        // SpinUntil returns false on a timeout and the next line fails.
        var ready = SpinWait.SpinUntil(() => CrashReportingController.Instance!.Queue!.IsReady, TimeSpan.FromSeconds(10));
        Assert.True(ready);
        // Logged before the report is written, since the report can only carry lines that already
        // exist.
        Pitchside.Platform.GameLog.Warning("the car park gate is stuck");

        var report = CrashFiles.Write(new InvalidOperationException("boom"), fatal: true);

        // Write may return null; this assertion fails in that case, before the file is read.
        Assert.StartsWith(Path.Combine(game.DataPath, "crashes"), report, StringComparison.Ordinal);
        Assert.Contains("Warning: the car park gate is stuck", File.ReadAllText(report!), StringComparison.Ordinal);
    }
}
