/*
 * Runs the game as a child process and checks what it prints, returns and writes. The tests
 * without a display cover refusals that come before or instead of a window, where the exit code
 * tells the reason: 2 for bad arguments or a bad script, 3 for a window that cannot open. The
 * others need the shared display and are skipped when there is none. TempDir, AssertPng and
 * ReadBigEndian also serve the other window tests.
 */
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The command line and the window as a player's shell sees them: exit codes, messages, files written.</summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class WindowProcessTests(XvfbDisplay x)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void Without_a_display_the_game_explains_and_exits_non_zero()
    {
        var result = GameProcess.Run(display: null, Timeout, "play", "--data-dir", TempDir());

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("could not be opened", result.Stderr);
        Assert.Contains("DISPLAY", result.Stderr);
    }

    /// <summary>
    /// The cases cover an unknown option, a command without its argument, a value that is not a
    /// number, and an option whose value is empty.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("gallery")]
    [InlineData("play --bench-frames many")]
    [InlineData("play --headless --seconds 1 --data-dir=")]
    public void Unknown_arguments_say_what_is_wrong_and_where_help_is_and_exit_2(string line)
    {
        var result = GameProcess.Run(display: null, Timeout, line.Split(' '));

        Assert.Equal(2, result.ExitCode);
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("pitchside: ", lines[0]);
        Assert.Matches(@"^Try 'pitchside( \w+)? --help' for more information\.$", lines[^1]);
        // Exactly two lines, the complaint first and the hint last, so no stack trace or log
        // output may slip in between.
        Assert.Equal(2, lines.Length);
        Assert.Equal("", result.Stdout);
    }

    [Fact]
    public void A_broken_script_is_refused_before_the_window_opens()
    {
        var dir = TempDir();
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllText(script, "wait 1\nfly 3\n");

        // There is no display either, so exit code 2 instead of 3 proves that the script is read
        // before a window is tried.
        var result = GameProcess.Run(display: null, Timeout, "play", "--script", script, "--data-dir", dir);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("line 2: unknown command \"fly\"", result.Stderr);
    }

    [SkippableFact]
    public void A_script_drives_the_real_window_and_its_screenshots_are_whole_canvas_pictures()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = TempDir();
        var script = Path.Combine(dir, "shots.txt");
        File.WriteAllText(script, "wait 0.3\nscreenshot shot.png\nkey F12\nquit\n");

        var result = GameProcess.Run(x.Display, Timeout, "play", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
        AssertPng(Path.Combine(dir, "shot.png"), 1080, 1920);
        // F12 saves into the data folder's screenshots folder under a name the game picks, so the
        // file is found by pattern. Quit follows directly, and the picture must still be complete.
        var f12 = Assert.Single(Directory.GetFiles(Path.Combine(dir, "screenshots"), "*.png"));
        AssertPng(f12, 1080, 1920);
    }

    [SkippableFact]
    public void The_window_shows_its_first_frame_before_the_game_is_built_and_logs_both_moments()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = TempDir();
        var script = Path.Combine(dir, "quit.txt");
        File.WriteAllText(script, "wait 0.2\nquit\n");

        var result = GameProcess.Run(x.Display, Timeout, "play", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
        var log = File.ReadAllLines(Path.Combine(dir, "logs", "development.log"));
        var first = Array.FindIndex(log, line => System.Text.RegularExpressions.Regex.IsMatch(line, @"First frame after \d+ ms$"));
        var started = Array.FindIndex(log, line => line.Contains("Game started from", StringComparison.Ordinal));
        var shown = Array.FindIndex(log, line => System.Text.RegularExpressions.Regex.IsMatch(line, @"Screen shown after \d+ ms$"));
        // FindIndex gives -1 for a missing line, and the chained comparison covers that too: with
        // first at 3 and started at -1, started > first is false. The whole log becomes the
        // failure message.
        Assert.True(first >= 0 && started > first && shown > started, string.Join('\n', log));
    }

    [SkippableFact]
    public void Bench_mode_reports_its_figures_and_the_renderer_allocates_nothing_per_frame()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);

        var result = GameProcess.Run(x.Display, Timeout, "gallery", "toolkit", "--bench-frames", "40", "--data-dir", TempDir());

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Matches(@"frame time ms: p50 \d+\.\d\d  p95 \d+\.\d\d  max \d+\.\d\d", result.Stdout);
        // Both counts must start with a digit from 1 to 9, so the zero allocations below cannot
        // come from frames that drew nothing.
        Assert.Matches(@"draw commands per frame: [1-9]\d*  batches per frame: [1-9]\d*", result.Stdout);
        Assert.Contains("managed bytes allocated per frame: mean 0.0  max 0  total 0", result.Stdout);
        Assert.Contains("frames that allocated: 0 of 40", result.Stdout);
    }

    /// <summary>
    /// Eight hex digits of a new GUID keep the folders of parallel runs apart.
    /// </summary>
    internal static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pitchside-window-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Reads the size straight from the header: a PNG has 8 signature bytes, then 4 for the chunk
    /// length and 4 for the chunk type, so the width starts at byte 16 and the height at 20.
    /// </summary>
    internal static void AssertPng(string file, int width, int height)
    {
        Assert.True(File.Exists(file), $"{file} was not written");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.Equal(width, ReadBigEndian(bytes, 16));
        Assert.Equal(height, ReadBigEndian(bytes, 20));
    }

    /// <summary>
    /// Puts the most significant byte first, as PNG stores it: the bytes 0, 0, 4, 56 give 4 * 256 +
    /// 56 = 1080. Four bytes must follow from the given position, or the indexing throws.
    /// </summary>
    internal static int ReadBigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];
}
