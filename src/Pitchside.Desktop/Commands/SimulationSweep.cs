using System.Diagnostics;
using System.Globalization;
using Pitchside.Simulation;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// Many balancing runs (seeds, or every combination of the strategy switches), each in a worker process of this
/// program, a few at a time; one summary row per run in run order. A worker that fails is a failed row and the
/// sweep goes on. A shard plays only its equal part of the runs, so several machines can share one sweep.
/// </summary>
internal sealed class SimulationSweep(SimulationOptions template, int runs, bool grid, int jobs, (int Index, int Count) shard, TextWriter progress) : IDesktopCommand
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
        var done = 0;
        var daysDone = 0L;
        var watch = Stopwatch.StartNew();
        var totalDays = all.Skip(first).Take(end - first).Sum(o => (long)o.Days);
        Parallel.For(first, end, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, i =>
        {
            var row = RunWorker(all[i]) is { } summary
                ? summary
                : string.Create(CultureInfo.InvariantCulture, $"{all[i].StrategyName},{all[i].Seed},{all[i].Days},failed,,,,,,");
            rows[i - first] = string.Create(CultureInfo.InvariantCulture, $"{i},{row}");
            lock (rows)
            {
                done++;
                daysDone += all[i].Days;
                var rate = daysDone / Math.Max(watch.Elapsed.TotalSeconds, 1e-3);
                progress.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"runs {done}/{rows.Length}, simulated days {daysDone}/{totalDays}, {rate:0.0} days/s, about {(totalDays - daysDone) / Math.Max(rate, 1e-9):0} s left"));
            }
        });

        Console.Out.WriteLine(Header);
        foreach (var row in rows)
        {
            Console.Out.WriteLine(row);
        }

        return rows.Any(r => r!.Contains(",failed,", StringComparison.Ordinal)) ? ExitCodes.Failed : ExitCodes.Ok;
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

    // One run in a process of its own: the game keeps its state per process. Its last output line is its summary.
    private static string? RunWorker(SimulationOptions options)
    {
        var (program, prefix) = Self();
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in prefix.Concat(WorkerArguments(options)))
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            _ = errors.Result;
            var last = output.TrimEnd('\n', '\r').Split('\n')[^1].TrimEnd('\r');
            return process.ExitCode == 0 && last.Contains(",ok,", StringComparison.Ordinal) ? last : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The arguments that make a worker play exactly this run and print only its summary.</summary>
    public static List<string> WorkerArguments(SimulationOptions options)
    {
        var args = new List<string> { "simulate", "--summary-only", "--days", options.Days.ToString(CultureInfo.InvariantCulture), "--seed", options.Seed.ToString(CultureInfo.InvariantCulture) };
        void Add(bool on, string name)
        {
            if (on)
            {
                args.Add(name);
            }
        }

        Add(options.IsEfficient, "--efficient");
        Add(options.WatchAd, "--watch-ad");
        Add(options.DoQuest, "--do-quest");
        Add(options.BuyMoney, "--buy-money");
        Add(options.UseTimewarp, "--use-timewarp");
        Add(options.SpendPrestige, "--spend-prestige");
        if (options.ConfigurationPath is { } config)
        {
            args.Add("--config");
            args.Add(config);
        }

        return args;
    }

    // Run as "dotnet Pitchside.Desktop.dll" the worker needs the same two words; as an app host, itself.
    private static (string Program, string[] Prefix) Self()
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var name = Path.GetFileNameWithoutExtension(path);
        return name.Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            ? (path, [Environment.GetCommandLineArgs()[0]])
            : (path, []);
    }
}
