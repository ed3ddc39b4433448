/*
 * Checks how a sweep of simulation runs reports its progress and survives a lost worker. A
 * SweepTally counts finished runs and days and raises Changed, and a SweepProgress shows it while
 * the sweep delegate runs inside Show. The display tests drive the tally by hand with a clock that
 * moves only when told. The last test runs a real sweep with worker processes and records the
 * tally's changes.
 */
using System.Diagnostics;
using Pitchside.Desktop.Commands;
using Pitchside.Simulation;
using Pitchside.Tests.Desktop;
using Spectre.Console;
using Xunit;

namespace Pitchside.Tests.Simulation;

/// <summary>A sweep's progress display, and a sweep whose worker dies.</summary>
public sealed class SweepProgressTests
{
    [Fact]
    public void Off_a_terminal_each_finished_run_writes_one_line_of_runs_days_rate_and_time_left()
    {
        // The rate comes from this clock, so the expected text is exact: 2 days in 2 s is 1.0
        // days/s with 4 days left, about 4 s. Then 4 days in 3 s is 1.3 days/s, and the 2
        // remaining days take 1.5 s, shown as 2.
        var time = new SteppedTime();
        var tally = new SweepTally(3, 6, time);
        var lines = new StringWriter();

        new PlainSweepProgress(lines).Show(tally, () =>
        {
            tally.DayDone();
            tally.DayDone();
            time.Advance(TimeSpan.FromSeconds(2));
            tally.RunDone(0);
            // A failed run's unreported days count as done: the sweep will not play them.
            tally.DayDone();
            time.Advance(TimeSpan.FromSeconds(1));
            tally.RunDone(1);
        });
        // Show has returned, so this run must add no third line: the display stops listening when
        // the sweep ends.
        tally.RunDone(2);

        Assert.Equal(
            ["runs 1/3, simulated days 2/6, 1.0 days/s, about 4 s left", "runs 2/3, simulated days 4/6, 1.3 days/s, about 2 s left"],
            lines.ToString().TrimEnd('\n').Split('\n'));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void The_live_bar_is_chosen_only_for_an_interactive_ansi_terminal(bool terminal, bool interactive, bool ansi, bool live)
    {
        var console = Console(terminal, interactive, ansi, new StringWriter());

        Assert.IsType(live ? typeof(LiveSweepProgress) : typeof(PlainSweepProgress), SweepProgress.For(console, TextWriter.Null));
    }

    [Fact]
    public void The_live_bar_ends_showing_every_run_and_day_done()
    {
        var screen = new StringWriter();
        var tally = new SweepTally(2, 4, new SteppedTime());

        // One day is reported singly, and the two RunDone calls add 1 and 2 unreported days, which
        // makes the full 4.
        SweepProgress.For(Console(true, true, true, screen), TextWriter.Null).Show(tally, () =>
        {
            tally.DayDone();
            tally.RunDone(1);
            tally.RunDone(2);
        });

        Assert.Contains("runs 2/2  days 4/4", screen.ToString(), StringComparison.Ordinal);
        Assert.Contains("100%", screen.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_worker_that_dies_is_a_failed_row_and_the_other_runs_of_the_sweep_still_play()
    {
        // The second seed's worker is killed by a signal before it plays; the others are real workers.
        ProcessStartInfo Worker(SimulationOptions run) => run.Seed == 2
            ? new ProcessStartInfo("sh") { ArgumentList = { "-c", "kill -KILL $$" } }
            : GameProcess.StartInfo(null, [.. SimulationWorker.Arguments(run)]);
        var summary = new StringWriter();
        var progress = new RecordingProgress();

        // The three runs take seeds 1, 2 and 3, one row each in the summary. Only seed 2 gets the
        // shell that kills itself, so the rows around it show that the loss stays within its own
        // run.
        var status = new SimulationSweep(new SimulationOptions { Days = 1, Seed = 1 }, 3, false, 2, (1, 1), progress, summary, Worker).Run();

        var rows = summary.ToString().TrimEnd('\n').Split('\n');
        Assert.Equal(ExitCodes.Failed, status);
        Assert.Equal(SimulationSweep.Header, rows[0]);
        Assert.StartsWith("0,random,1,1,ok,", rows[1], StringComparison.Ordinal);
        // A failed run keeps its index, buyer, seed and days, and leaves the result columns empty
        // so that the row still matches the header.
        Assert.Equal("1,random,2,1,failed,,,,,,", rows[2]);
        Assert.StartsWith("2,random,3,1,ok,", rows[3], StringComparison.Ordinal);
        // The two real workers told their one simulated day each, then three runs ended.
        Assert.Equal(5, progress.Changes);
        // All 3 days count as done although only two were played, because the dead worker's day is
        // added when its run ends.
        Assert.Equal((3, 3L), progress.Last);
    }

    private static IAnsiConsole Console(bool terminal, bool interactive, bool ansi, TextWriter screen) => AnsiConsole.Create(new AnsiConsoleSettings
    {
        Ansi = ansi ? AnsiSupport.Yes : AnsiSupport.No,
        Interactive = interactive ? InteractionSupport.Yes : InteractionSupport.No,
        Out = new ScreenOutput(screen, terminal),
    });

    /// <summary>
    /// Lets a test claim to be a terminal or not while the output goes to a writer. The size is
    /// fixed, so the layout does not depend on the machine running the tests.
    /// </summary>
    private sealed class ScreenOutput(TextWriter writer, bool terminal) : IAnsiConsoleOutput
    {
        public TextWriter Writer => writer;

        public bool IsTerminal => terminal;

        public int Width => 120;

        public int Height => 40;

        public void SetEncoding(System.Text.Encoding encoding)
        {
        }
    }

    private sealed class SteppedTime : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so Advance can add ticks directly and
        /// elapsed times come out exact.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;
    }

    private sealed class RecordingProgress : SweepProgress
    {
        private int _changes;

        public int Changes => _changes;

        public (int, long) Last { get; private set; }

        public override void Show(SweepTally tally, Action sweep)
        {
            // The increment is atomic because workers can run side by side and report from
            // different threads.
            tally.Changed += () => Interlocked.Increment(ref _changes);
            sweep();
            // Read only after the sweep has returned, so it holds the final counts.
            Last = tally.Done;
        }
    }
}
