using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// An X display for the window tests: always an Xvfb of our own on a free display number (large enough for a
/// 1080 x 1920 window), never the DISPLAY of the desktop the tests run on, so no window opens there. When Xvfb is
/// missing, <see cref="WhyUnavailable"/> says why, and the window tests report themselves skipped with that reason.
/// </summary>
public class XvfbDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly List<Process> _clients = [];

    public XvfbDisplay()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            WhyUnavailable = "no X server: Xvfb is not installed (apt-get install xvfb)";
            return;
        }

        // -displayfd lets Xvfb pick a free display itself and print its number only once it accepts connections,
        // so parallel test runs never share or race for a display; -noreset keeps it from resetting (and refusing
        // connections for a moment) each time one game process closes its window.
        var server = Start(xvfb, null, "-displayfd", "1", "-screen", "0", "1200x2000x24", "-nolisten", "tcp", "-noreset");
        if (server != null)
        {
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
    public string? Display { get; protected set; }

    public string? WhyUnavailable { get; protected set; }

    public void Dispose()
    {
        foreach (var client in _clients)
        {
            if (!client.HasExited)
            {
                client.Kill();
                client.WaitForExit(5000);
            }

            client.Dispose();
        }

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
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs an X client on this display for the fixture's life (a window manager).</summary>
    protected Process? StartClient(string program, params string[] args)
    {
        var client = Start(program, Display, args);
        if (client != null)
        {
            _clients.Add(client);
        }

        return client;
    }

    internal static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    private static Process? Start(string program, string? display, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        var process = Process.Start(start);
        if (process != null)
        {
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
        }

        return process;
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
