using System.Globalization;
using Spectre.Console;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// The bar of simulated days done, with the runs done, the rate and the time left, redrawn in place. The sweep runs
/// on a thread of its own; only this thread touches the display, which is not thread safe.
/// </summary>
internal sealed class LiveSweepProgress(IAnsiConsole console) : SweepProgress
{
    // How often the bar is redrawn at most while nothing changes (the time left still counts down).
    private static readonly TimeSpan Redraw = TimeSpan.FromMilliseconds(250);

    public override void Show(SweepTally tally, Action sweep)
    {
        using var changed = new AutoResetEvent(false);
        void Wake() => changed.Set();
        tally.Changed += Wake;
        try
        {
            console.Progress()
                .AutoRefresh(false)
                .AutoClear(false)
                .Columns(new TaskDescriptionColumn { Alignment = Justify.Left }, new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
                .Start(context =>
                {
                    var bar = context.AddTask(Describe(tally), maxValue: Math.Max(1, tally.Days));
                    var running = Task.Run(sweep);
                    while (!running.IsCompleted)
                    {
                        Update(bar, tally);
                        context.Refresh();
                        changed.WaitOne(Redraw);
                    }

                    Update(bar, tally);
                    context.Refresh();
                    running.GetAwaiter().GetResult();
                });
        }
        finally
        {
            tally.Changed -= Wake;
        }
    }

    private static void Update(ProgressTask bar, SweepTally tally)
    {
        bar.Value = tally.Done.Days;
        bar.Description = Describe(tally);
    }

    private static string Describe(SweepTally tally)
    {
        var (runs, days) = tally.Done;
        return string.Create(CultureInfo.InvariantCulture, $"runs {runs}/{tally.Runs}  days {days}/{tally.Days}  {tally.Rate:0.0} days/s");
    }
}
