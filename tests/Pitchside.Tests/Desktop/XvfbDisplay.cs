using System.Diagnostics;
using System.Runtime.InteropServices;
using Pitchside.Desktop.Window;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when it answers, otherwise an Xvfb of our own on a free
/// display number (large enough for a 1080 x 1920 window). When neither exists, <see cref="WhyUnavailable"/> says why,
/// and the window tests report themselves skipped with that reason.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process? _server;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && DisplayProbe.WhyNoDisplay() == null)
        {
            Display = existing;
            return;
        }

        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            WhyUnavailable = "no X server: DISPLAY is not usable and Xvfb is not installed (apt-get install xvfb)";
            return;
        }

        // -displayfd lets Xvfb pick a free display itself and print its number only once it accepts connections,
        // so parallel test runs never share or race for a display; -noreset keeps it from resetting (and refusing
        // connections for a moment) each time one game process closes its window.
        var start = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1200x2000x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start);
        if (server != null)
        {
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var line = server.StandardOutput.ReadLineAsync();
            if (line.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(line.Result, out var number) && !server.HasExited)
            {
                _server = server;
                Display = $":{number}";
            }
            else if (!server.HasExited)
            {
                server.Kill();
            }
        }

        WhyUnavailable = Display == null ? "Xvfb is installed but no display of its own could be started" : null;
    }

    /// <summary>The DISPLAY value the game should use, or null.</summary>
    public string? Display { get; }

    public string? WhyUnavailable { get; }

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            // A polite stop lets Xvfb remove its lock file and socket, so the display number is free next time.
            _ = Kill(_server.Id, SigTerm);
            if (!_server.WaitForExit(5000))
            {
                _server.Kill();
            }
        }

        _server?.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
