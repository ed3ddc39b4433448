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

        for (var n = 90; n < 140 && Display == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in new[] { $":{n}", "-screen", "0", "1200x2000x24", "-nolisten", "tcp", "-noreset" })
            {
                start.ArgumentList.Add(arg);
            }

            var server = Process.Start(start);
            if (server == null)
            {
                continue;
            }

            server.ErrorDataReceived += (_, _) => { };
            server.OutputDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                _server = server;
                Display = $":{n}";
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
