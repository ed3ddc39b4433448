using System.Diagnostics;
using System.Globalization;
using Pitchside.Simulation;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// One run of a sweep in a process of its own (the game keeps its state per process): the program started again
/// as <c>simulate --summary-only</c>, which tells its simulated days on the error stream and prints its summary last.
/// </summary>
internal static class SimulationWorker
{
    /// <summary>The line a worker writes on its error stream after each whole simulated day.</summary>
    public const string DayLinePrefix = "simulated day ";

    /// <summary>This program, started to play exactly this run.</summary>
    public static ProcessStartInfo StartInfo(SimulationOptions options)
    {
        var (program, prefix) = Self();
        var start = new ProcessStartInfo(program);
        foreach (var arg in prefix.Concat(Arguments(options)))
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    /// <summary>
    /// Starts the worker and waits for it; <paramref name="dayDone"/> hears each simulated day it finishes. The
    /// summary row, or null when the worker could not start, died or ended without a good summary.
    /// </summary>
    public static string? Run(ProcessStartInfo start, Action dayDone)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        try
        {
            using var process = new Process { StartInfo = start };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null && e.Data.StartsWith(DayLinePrefix, StringComparison.Ordinal))
                {
                    dayDone();
                }
            };
            if (!process.Start())
            {
                return null;
            }

            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEnd();
            // The parameterless wait also waits for the error stream's last line.
            process.WaitForExit();
            var last = output.TrimEnd('\n', '\r').Split('\n')[^1].TrimEnd('\r');
            return process.ExitCode == 0 && last.Contains(",ok,", StringComparison.Ordinal) ? last : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The arguments that make a worker play exactly this run and print only its summary.</summary>
    public static List<string> Arguments(SimulationOptions options)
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
