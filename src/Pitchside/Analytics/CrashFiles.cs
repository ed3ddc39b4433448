using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>
/// Crash reports on disk: "crashes/crash-&lt;time&gt;.txt" in the data folder for an exception that ends the game
/// (the host installs the handler), "nonfatal-&lt;time&gt;.txt" for one reported and survived. Each holds the
/// crash-reporting keys and the last log lines handed to crash reporting, then the exception.
/// </summary>
public static class CrashFiles
{
    private static int _installed;

    /// <summary>Keys and recent log lines written into every report; set by the local crash reporting.</summary>
    public static Func<string>? Context { get; set; }

    public static string Folder => Path.Combine(AppPaths.DataRoot, "crashes");

    /// <summary>Writes a report for every exception nobody caught; installing twice keeps one handler.</summary>
    public static void InstallUnhandledExceptionHandler()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 0)
        {
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
                Write(e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"), fatal: true);
        }
    }

    /// <summary>Writes one report and returns its path, or null when it could not be written (never throws).</summary>
    public static string? Write(Exception exception, bool fatal)
    {
        try
        {
            var now = Clocks.Current.LocalNow;
            Directory.CreateDirectory(Folder);
            var stem = $"{(fatal ? "crash" : "nonfatal")}-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
            var path = Path.Combine(Folder, stem + ".txt");
            for (var i = 1; File.Exists(path); i++)
            {
                path = Path.Combine(Folder, $"{stem}-{i}.txt");
            }

            var report = new StringBuilder()
                .AppendLine(fatal ? "Pitchside stopped because of an error." : "Pitchside reported an error and carried on.")
                .AppendLine(CultureInfo.InvariantCulture, $"time: {now:yyyy-MM-dd HH:mm:ss.fff}")
                .AppendLine(CultureInfo.InvariantCulture, $"runtime: {RuntimeInformation.FrameworkDescription} on {RuntimeInformation.OSDescription}")
                .AppendLine()
                .Append(SafeContext())
                .AppendLine()
                .AppendLine(exception.ToString());
            File.WriteAllText(path, report.ToString());
            GameLog.Error($"Crash report written to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GameLog.Error($"Crash report could not be written: {e.Message}\n{exception}");
            return null;
        }
    }

    private static string SafeContext()
    {
        try
        {
            return Context?.Invoke() ?? "";
        }
        catch (InvalidOperationException e)
        {
            return $"(context unavailable: {e.Message})\n";
        }
    }
}
