using System.Diagnostics;
using System.Globalization;
using Pitchside.Simulation;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// Many balancing runs (seeds, or every combination of the strategy switches), each in a worker process of this
/// program, a few at a time; one summary row per run in run order. A worker that fails is a failed row and the
/// sweep goes on. A shard plays only its equal part of the runs, so several machines can share one sweep.
/// </summary>
internal sealed class SimulationSweep(
    SimulationOptions template,
    int runs,
    bool grid,
    int jobs,
    (int Index, int Count) shard,
    SweepProgress progress,
    TextWriter output,
    Func<SimulationOptions, ProcessStartInfo>? worker = null) : IDesktopCommand
{
    public const string Header = "run," + SimulationCsv.SummaryHeader;

    /// <summary>Every run of the sweep, numbered from 0: each seed of each strategy.</summary>
    public IReadOnlyList<SimulationOptions> AllRuns()
    {
        var strategies = grid ? Enumerable.Range(0, 64).Select(Strategy).ToList() : [template];
        return [.. strategies.SelectMany(s => Enumerable.Range(0, runs).Select(r => s with { Seed = template.Seed + r }))];
    }

    /// <summary>The run numbers of this shard: the I-th of N parts as equal as whole runs allow.</summary>
    public static (int First, int End) ShardRange(int total, int index, int count) =>
        ((int)((long)total * (index - 1) / count), (int)((long)total * index / count));

    public int Run()
    {
        var all = AllRuns();
        var (first, end) = ShardRange(all.Count, shard.Index, shard.Count);
        var rows = new string?[end - first];
        var tally = new SweepTally(rows.Length, all.Skip(first).Take(end - first).Sum(o => (long)o.Days), TimeProvider.System);
        var startInfo = worker ?? SimulationWorker.StartInfo;
        void PlayRun(int i)
        {
            var days = 0L;
            var summary = SimulationWorker.Run(startInfo(all[i]), () =>
            {
                Interlocked.Increment(ref days);
                tally.DayDone();
            });
            var row = summary ?? string.Create(CultureInfo.InvariantCulture, $"{all[i].StrategyName},{all[i].Seed},{all[i].Days},failed,,,,,,");
            rows[i - first] = string.Create(CultureInfo.InvariantCulture, $"{i},{row}");
            tally.RunDone(Math.Max(0, all[i].Days - Interlocked.Read(ref days)));
        }

        progress.Show(tally, () => PlayAll(first, end, jobs, PlayRun));

        output.WriteLine(Header);
        foreach (var row in rows)
        {
            output.WriteLine(row);
        }

        output.Flush();
        return rows.Any(r => r!.Contains(",failed,", StringComparison.Ordinal)) ? ExitCodes.Failed : ExitCodes.Ok;
    }

    // One thread of its own per job, each taking the next run: they only wait on their workers, and the thread pool
    // would add threads past its minimum (the number of cores) only slowly when more jobs than cores are asked for.
    private static void PlayAll(int first, int end, int jobs, Action<int> play)
    {
        var next = first - 1;
        var threads = Enumerable.Range(0, Math.Clamp(jobs, 1, Math.Max(1, end - first))).Select(_ => new Thread(() =>
        {
            for (var i = Interlocked.Increment(ref next); i < end; i = Interlocked.Increment(ref next))
            {
                play(i);
            }
        })
        { IsBackground = true, Name = "Simulation worker" }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
    }

    private SimulationOptions Strategy(int bits) => template with
    {
        IsEfficient = (bits & 1) != 0,
        WatchAd = (bits & 2) != 0,
        DoQuest = (bits & 4) != 0,
        BuyMoney = (bits & 8) != 0,
        UseTimewarp = (bits & 16) != 0,
        SpendPrestige = (bits & 32) != 0,
    };
}
