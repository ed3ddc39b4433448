using System.Diagnostics;

namespace Pitchside.Tests.Desktop;

/// <summary>Runs a small X client (xdotool, wmctrl) on the test's display and returns what it said.</summary>
internal static class X11Tool
{
    public static (int ExitCode, string Output) Run(string? display, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display ?? "";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }

        process.WaitForExit();
        return (process.ExitCode, (output.Result + error.Result).Trim());
    }

    /// <summary>Runs the tool and fails the test with its output when it does not succeed.</summary>
    public static string Must(string? display, string program, params string[] args)
    {
        var (code, output) = Run(display, program, args);
        if (code != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({code}): {output}");
        }

        return output;
    }
}
