using System.Diagnostics;
using Pitchside.Data;

namespace Pitchside.Desktop.Bench;

/// <summary>
/// The bench measures a resumed session, as a returning player starts one: a data folder without a save first gets
/// one from a headless run of its own process, so nothing this process measures was prepared by that run.
/// </summary>
internal static class BenchSave
{
    /// <summary>True when <paramref name="dataDir"/> holds a save to resume, made now if it had none.</summary>
    public static bool EnsureResumable(string dataDir)
    {
        if (HoldsASave(dataDir))
        {
            return true;
        }

        Console.Error.WriteLine($"pitchside: bench: no save in {dataDir}; a headless run makes one to resume");
        var start = SelfStart();
        foreach (var argument in new[] { "play", "--headless", "--seconds", "1", "--data-dir", dataDir })
        {
            start.ArgumentList.Add(argument);
        }

        start.RedirectStandardOutput = true;
        using var process = Process.Start(start);
        if (process == null)
        {
            Console.Error.WriteLine("pitchside: bench: the headless run could not be started");
            return false;
        }

        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !HoldsASave(dataDir))
        {
            Console.Error.WriteLine($"pitchside: bench: the headless run made no save in {dataDir} (exit status {process.ExitCode})");
            return false;
        }

        return true;
    }

    private static bool HoldsASave(string dataDir) =>
        File.Exists(Path.Combine(dataDir, "Data", RecordFile.Controller.FileName));

    /// <summary>This program again: its own executable, or the runtime host with this assembly.</summary>
    private static ProcessStartInfo SelfStart()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(BenchSave).Assembly.Location);
        }

        return start;
    }
}
