/*
 * Runs the program as a separate process with no display and judges it by its exit code, its
 * output and the files it leaves. The codes told apart here are 0 for success, 2 for a refused
 * data folder and 3 for a window that could not open.
 */
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The command line as a shell sees it, with no window: help, version, and the gallery's guard on data folders.</summary>
// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(CommandLineProcessTests))]
public class CommandLineProcessTests
{
    /// <summary>
    /// The limit handed to each run of the program.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("--help", "pitchside [command] [options]", "gallery <NAME>")]
    [InlineData("help", "pitchside [command] [options]", "author <")]
    [InlineData("play --help", "pitchside play [options]", "Script commands")]
    [InlineData("gallery --help", "pitchside gallery [<NAME>] [options]", "--list")]
    [InlineData("author -h", "pitchside author <", "--scratch <DIR>")]
    public void Help_names_the_program_and_shows_the_asked_commands_options(string line, string usage, string detail)
    {
        var result = GameProcess.Run(display: null, Timeout, line.Split(' '));

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.Contains(usage, result.Stdout);
        Assert.Contains(detail, result.Stdout);
        // Help that was asked for belongs on standard output; anything on the error stream fails
        // the test.
        Assert.Equal("", result.Stderr);
    }

    [Fact]
    public void Version_prints_the_build_version_alone()
    {
        var result = GameProcess.Run(display: null, Timeout, "--version");

        Assert.True(result.ExitCode == 0, result.Describe());
        // Anchored at both ends, so a banner or a second line would fail. A suffix straight after
        // the three numbers, as in 1.2.3-beta, is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+\S*\n?$", result.Stdout);
    }

    /// <summary>
    /// Either file alone is enough to count as a game. Its content here is no valid save, so its
    /// presence decides.
    /// </summary>
    [Theory]
    [InlineData("settings")]
    [InlineData("Data/WrOreEj")]
    public void The_gallery_refuses_a_folder_that_holds_a_game_and_leaves_it_as_it_was(string file)
    {
        var dir = WindowProcessTests.TempDir();
        var path = Path.Combine(dir, file);
        // Needed for the row with a Data subfolder; for the other the folder already exists and
        // the call does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "the player's own");
        var before = Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order().ToList();

        var result = GameProcess.Run(display: null, Timeout, "gallery", "main", "--data-dir", dir);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("holds a game", result.Stderr);
        // Compares the names, sorted because the order of listing is not guaranteed; the next
        // check covers the content.
        Assert.Equal(before, Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order());
        Assert.Equal("the player's own", File.ReadAllText(path));
    }

    [Fact]
    public void The_gallery_takes_a_folder_with_no_game_in_it()
    {
        var dir = WindowProcessTests.TempDir();
        File.WriteAllText(Path.Combine(dir, "shot.txt"), "quit\n");
        // An empty Data folder beside an unrelated file must not be taken for a game.
        Directory.CreateDirectory(Path.Combine(dir, "Data"));

        // Past the guard the gallery goes on to open its window, which fails only for the want of a display.
        var result = GameProcess.Run(display: null, Timeout, "gallery", "main", "--data-dir", dir);

        Assert.Equal(3, result.ExitCode);
        Assert.DoesNotContain("holds a game", result.Stderr);
    }
}
