using System.Diagnostics;

namespace Pitchside.Tests.Desktop;

/// <summary>Runs the desktop build as its own process (the real window needs a process of its own) and collects its output.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        /// <summary>Everything a failed window run said, for the assertion message.</summary>
        public string Describe() => $"exit code {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
    }

    public static Result Run(string? display, TimeSpan timeout, params string[] args) => RunFrom(AppContext.BaseDirectory, display, timeout, args);

    /// <summary>Runs the build in <paramref name="appFolder"/> (a copy with some assets changed).</summary>
    public static Result RunFrom(string appFolder, string? display, TimeSpan timeout, params string[] args)
    {
        var start = StartInfo(display, args, appFolder);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not exit within {timeout}: {stderr.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The game's process as the tests start it: the built game, on <paramref name="display"/> only (null: none).</summary>
    internal static ProcessStartInfo StartInfo(string? display, string[] args, string? appFolder = null)
    {
        var dll = Path.Combine(appFolder ?? AppContext.BaseDirectory, "Pitchside.Desktop.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }
}
