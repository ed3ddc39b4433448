/*
 * Runs the desktop program as a child process and checks what a headless run leaves behind: its
 * exit code, its console text and its files. State passes from one run to the next only through
 * the folder given with --data-dir. The expected codes are 0 for a finished run, 1 for a save that
 * could not be written and 2 for a usage error.
 */
using System.Diagnostics;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class HeadlessPlayCommandTests
{
    [Fact]
    public void The_command_line_plays_saves_and_resumes_one_session_later()
    {
        using var data = new TempDataRoot();

        var first = Play("play", "--headless", "--seconds", "45", "--data-dir", data.Path);
        // The same folder is used again, so "session 1" in the second output shows that the first
        // run's save was read back.
        var second = Play("play", "--headless", "--seconds", "5", "--data-dir", data.Path);

        Assert.Equal(0, first.ExitCode);
        Assert.Contains("session 0,", first.Output, StringComparison.Ordinal);
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("session 1,", second.Output, StringComparison.Ordinal);
        Assert.Contains("Game stopped", second.Errors, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data.Path, "Data", "WrOreEj")));
        // The reminders planned at the close wait in the data folder's schedule file for the next launch.
        Assert.Contains("\"FireAt\"", File.ReadAllText(Path.Combine(data.Path, "notifications.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_play_without_seconds_is_a_usage_error()
    {
        using var data = new TempDataRoot();
        var run = Play("play", "--headless", "--data-dir", data.Path);
        Assert.Equal(2, run.ExitCode);
        Assert.False(Directory.Exists(Path.Combine(data.Path, "Data")));
    }

    [Fact]
    public void A_run_whose_save_cannot_reach_the_disk_says_so_and_fails()
    {
        using var data = new TempDataRoot();
        // A plain file takes the place of the data folder, so nothing can be created beneath it
        // and the save must fail. Its text is read again at the end to show that the run left it
        // alone.
        var notAFolder = Path.Combine(data.Path, "file");
        File.WriteAllText(notAFolder, "in the way");

        var run = Play("play", "--headless", "--seconds", "3", "--data-dir", notAFolder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("could not be saved", run.Errors, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(notAFolder));
    }

    private static (int ExitCode, string Output, string Errors) Play(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pitchside.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both pipes are read while the child runs. If one were left unread until the exit, a
        // child that filled it would block on its write and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the headless run did not finish");
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }
}
