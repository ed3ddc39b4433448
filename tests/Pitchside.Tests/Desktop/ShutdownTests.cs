/*
 * Covers how a run ends and what it leaves on disk, partly inside the test process and partly with
 * real child processes. The in-process tests go through HeadlessPlayCommand and GameHost, which
 * share static state such as the data root, so they call ResetGame after a run. The child-process
 * tests wait for the "Game started from" log line before sending a signal, so that it reaches a
 * game that is up. The closing save is recognised by the Exiting mark in the decoded GoWnnTy data.
 */
using System.Runtime.InteropServices;
using Pitchside.Data;
using Pitchside.Desktop.Commands;
using Pitchside.Desktop.Host;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Platform;
using Pitchside.Shell.Host;
using Pitchside.Tests.EconomyWindow;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>How a game ends from outside (signals, a second game on the same folder) and what its headless runs leave.</summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class ShutdownTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    /// <summary>
    /// The system ends a process on this signal without letting it run any code, so no closing save
    /// or clean-up can happen.
    /// </summary>
    private const int SigKill = 9;

    [Fact]
    public void A_signal_ends_a_headless_run_at_its_next_frame_with_the_closing_save()
    {
        using var data = new TempDataRoot();
        var signals = new ShutdownSignals();
        // Raised before Run, so the command finds the signal already waiting and has to stop
        // almost at once.
        signals.Raise(PosixSignal.SIGTERM);

        // Asked for far more game time than a test could wait for: only the signal ends it.
        var code = new HeadlessPlayCommand(1e12, signals: signals).Run();
        ResetGame();

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("\"Exiting\":true", BackgroundWindowTests.Decoded(data.Path, "GoWnnTy"));
    }

    /// <summary>
    /// The raw number is passed beside the enum because PosixSignal's own values are negative
    /// (SIGTERM is -4) and cannot be sent as they are. The enum's name is what the log line is
    /// matched against.
    /// </summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 15)]
    [InlineData(PosixSignal.SIGINT, 2)]
    [InlineData(PosixSignal.SIGHUP, 1)]
    public void A_headless_game_sent_a_signal_saves_with_the_exiting_mark_and_exits_normally(PosixSignal signal, int number)
    {
        var dir = WindowProcessTests.TempDir();
        using var game = RunningGame.Start(display: null, pathFirst: null, "play", "--headless", "--seconds", "1000000000", "--data-dir", dir);
        game.WaitForLog("Game started from");

        game.Signal(number);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains($"{signal} received", run.Stderr);
        Assert.Contains("Game stopped", run.Stderr);
        Assert.StartsWith("Played ", run.Stdout);
        Assert.Contains("\"Exiting\":true", BackgroundWindowTests.Decoded(dir, "GoWnnTy"));
    }

    [SkippableFact]
    public void A_window_game_sent_sigterm_saves_and_closes_as_the_window_would()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        using var game = RunningGame.Start(x.Display, null, "play", "--data-dir", dir, "--instant-sponsor-breaks", "--new-club", "preset");
        game.WaitForLog("Game started from");

        game.Signal(15);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains("SIGTERM received", run.Stderr);
        Assert.Contains("Game stopped", run.Stderr);
        Assert.Contains("\"Exiting\":true", BackgroundWindowTests.Decoded(dir, "GoWnnTy"));
        // On this system the button's own events are counted, so no click shorter than a frame is lost.
        Assert.DoesNotContain("Mouse clicks are read once a frame", run.Stderr);
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_and_writes_nothing_and_the_folder_is_free_once_the_first_is_gone()
    {
        var dir = WindowProcessTests.TempDir();
        using (var held = DataFolderLock.TryTake(dir))
        {
            Assert.NotNull(held);
            // A second attempt fails even within the same process, so the lock does not depend on
            // who asks.
            Assert.Null(DataFolderLock.TryTake(dir));

            var refused = GameProcess.Run(null, TimeSpan.FromSeconds(60), "play", "--headless", "--seconds", "1", "--data-dir", dir);

            Assert.Equal(ExitCodes.FolderInUse, refused.ExitCode);
            Assert.Contains($"the data folder {dir} is in use", refused.Stderr);
            // The lock file is the only entry, which shows that the refused game left no save, log
            // or folder behind.
            Assert.Equal([Path.Combine(dir, DataFolderLock.FileName)], Directory.GetFileSystemEntries(dir));
        }

        // A game that is killed outright cannot let go of the folder itself: the system does.
        using (var killed = RunningGame.Start(null, null, "play", "--headless", "--seconds", "1000000000", "--data-dir", dir))
        {
            killed.WaitForLog("Game started from");
            killed.Signal(SigKill);
            // The process must be gone before the lock is tried again, since the system frees it
            // only when the process ends.
            killed.WaitForExit();
        }

        using var again = DataFolderLock.TryTake(dir);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_headless_run_leaves_a_save_that_the_next_launch_resumes_and_pays_the_time_away_for()
    {
        var dir = PreparedClub.AllFacilitiesAt(10);
        var root = AppPaths.DataRoot;
        var lines = new List<string>();
        try
        {
            AppPaths.DataRoot = dir;
            Assert.Equal(ExitCodes.Ok, new HeadlessPlayCommand(3600).Run());
            ResetGame();
            var afterRun = new SystemClock().LocalNow;

            using var log = GameLog.AddSink((_, line) => lines.Add(line));
            // The clock is set ten minutes past the end of the run. With a save time up to five
            // minutes before that end, the time away comes to between 10 and 15 minutes.
            var host = GameHost.Start(new GameHostOptions { DataDir = dir, Clock = new ManualClock(afterRun.AddMinutes(10)), Notifier = new RecordingNotifier() });
            var saved = DataController.generalData.saveTime;
            host.Shutdown();

            // An hour of game time was played, but the save must carry the real time. A stamp that
            // followed game time would lie far ahead of afterRun and fail here.
            Assert.InRange(saved, afterRun.AddMinutes(-5), afterRun);
        }
        finally
        {
            // The data root is static and would leak into later tests, so it is put back even when
            // an assertion above throws.
            ResetGame();
            AppPaths.DataRoot = root;
        }

        Assert.DoesNotContain(lines, line => line.Contains("before the last save", StringComparison.Ordinal));
        var offline = Assert.Single(lines, line => line.StartsWith("Offline: ", StringComparison.Ordinal));
        // The 1 in "00:1" matches the 10 to 15 minutes away, and the leading digit 1 to 9 demands
        // a payment above zero.
        Assert.Matches(@"^Offline: 00:1\d:\d\d\.\d+ away, [1-9]", offline);
    }

    private static void ResetGame() => GameRuntime.Start();
}
