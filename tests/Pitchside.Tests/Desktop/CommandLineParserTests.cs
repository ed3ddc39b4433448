/*
 * Checks how CommandLineParser turns arguments into a command or an error, without running
 * anything. Split makes the argument array from a line, Parse returns a result holding either a
 * Command or an Error, and Hint turns a failed result into the line that points at the right help.
 * The tables cover accepted lines, refused lines and empty names, and the last tests look at the
 * parsed values themselves.
 */
using Pitchside.Desktop.Commands;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class CommandLineParserTests
{
    /// <summary>
    /// A line that is empty or starts with an option means play, and an option takes its value
    /// after a space or an equals sign. Asking for help wins over what would otherwise be a slip:
    /// "author" alone is refused, "author --help" is not.
    /// </summary>
    [Theory]
    [InlineData("", CommandKind.Play)]
    [InlineData("play", CommandKind.Play)]
    [InlineData("--data-dir /tmp/x", CommandKind.Play)]
    [InlineData("--data-dir=/tmp/x --window=1080x1920", CommandKind.Play)]
    [InlineData("play --headless --seconds 30", CommandKind.HeadlessPlay)]
    [InlineData("play --headless --seconds=30", CommandKind.HeadlessPlay)]
    [InlineData("play --bench-frames 600 --window 1080x1920", CommandKind.Play)]
    [InlineData("play --bench-frames 600 --bench-club largest", CommandKind.Play)]
    [InlineData("play --lang tr-TR", CommandKind.Play)]
    [InlineData("gallery SettingsTab", CommandKind.Gallery)]
    [InlineData("gallery --list", CommandKind.GalleryList)]
    [InlineData("gallery SettingsTab --script s.txt --window 1080x1920 --lang en-US", CommandKind.Gallery)]
    [InlineData("author paths --assets a --scratch=s", CommandKind.Author)]
    [InlineData("--help", CommandKind.Help)]
    [InlineData("-h", CommandKind.Help)]
    [InlineData("help", CommandKind.Help)]
    [InlineData("help gallery", CommandKind.Help)]
    [InlineData("play --help", CommandKind.Help)]
    [InlineData("gallery --list --help", CommandKind.Help)]
    [InlineData("author --help", CommandKind.Help)]
    [InlineData("icon out.png --size=64", CommandKind.Icon)]
    [InlineData("--version", CommandKind.Version)]
    public void Understood_command_lines_pick_their_command(string line, CommandKind expected)
    {
        var parsed = CommandLineParser.Parse(Split(line));

        Assert.Null(parsed.Error);
        Assert.NotNull(parsed.Command);
        Assert.Equal(expected, parsed.Kind);
    }

    /// <summary>
    /// Each row gives the line, a fragment of its error and the command whose help the hint names.
    /// An unknown word points at the program's own help, an unknown option without a command at
    /// that of play. An option is not swallowed as the value of the one before it, so "--script
    /// --headless" reports a missing value, whereas -3 is read as a value and refused for its sign.
    /// </summary>
    [Theory]
    [InlineData("dance", "unknown command \"dance\"", "pitchside")]
    [InlineData("play --fast", "'--fast'", "pitchside play")]
    [InlineData("--fast", "'--fast'", "pitchside play")]
    [InlineData("play --seconds 5", "--seconds only applies", "pitchside play")]
    [InlineData("play --headless", "needs --seconds", "pitchside play")]
    [InlineData("play --headless --seconds -3", "positive number", "pitchside play")]
    [InlineData("play --headless --seconds=NaN", "positive number", "pitchside play")]
    [InlineData("play --headless --seconds 10 --bench-frames 5", "cannot be combined", "pitchside play")]
    [InlineData("play --bench-frames 0", "positive whole number", "pitchside play")]
    [InlineData("play --bench-frames many", "positive whole number", "pitchside play")]
    [InlineData("play --bench-frames 10 --script s.txt", "cannot run together", "pitchside play")]
    [InlineData("play --data-dir", "'--data-dir'", "pitchside play")]
    [InlineData("play --script --bench-frames 3", "--script needs a value", "pitchside play")]
    [InlineData("play --script --headless", "--script needs a value", "pitchside play")]
    [InlineData("play --data-dir --window 540x960", "--data-dir needs a value", "pitchside play")]
    [InlineData("play --window 5x5", "size such as", "pitchside play")]
    [InlineData("play --lang fr-FR", "'fr-FR'", "pitchside play")]
    [InlineData("gallery", "either a screen name or --list", "pitchside gallery")]
    [InlineData("gallery A B", "'B'", "pitchside gallery")]
    [InlineData("gallery A --list", "either a screen name or --list", "pitchside gallery")]
    [InlineData("gallery A --bench-frames 5 --script s.txt", "cannot run together", "pitchside gallery")]
    [InlineData("gallery A --seconds 5", "'--seconds'", "pitchside gallery")]
    [InlineData("play --bench-frames 60 --bench-club huge", "name of a sample club", "pitchside play")]
    [InlineData("play --bench-club largest", "goes with --bench-frames", "pitchside play")]
    [InlineData("play --bench-frames 60 --bench-club largest --data-dir /tmp/mine", "no --data-dir", "pitchside play")]
    [InlineData("gallery A --bench-club largest", "'--bench-club'", "pitchside gallery")]
    [InlineData("author", "'author'", "pitchside author")]
    [InlineData("author bogus", "'bogus'", "pitchside author")]
    [InlineData("author paths --scratch", "'--scratch'", "pitchside author")]
    [InlineData("author paths --assets --scratch s", "--assets needs a value", "pitchside author")]
    [InlineData("author paths --colour red", "'--colour'", "pitchside author")]
    [InlineData("--version play", "--version", "pitchside play")]
    [InlineData("icon", "'icon'", "pitchside icon")]
    [InlineData("icon out.png --size 8", "from 16 to 1024", "pitchside icon")]
    public void Slips_are_errors_that_point_at_the_commands_help(string line, string because, string helpFor)
    {
        var parsed = CommandLineParser.Parse(Split(line));

        Assert.Null(parsed.Command);
        // Only a fragment is compared, so the wording around it may change, but the hint below
        // must match in full.
        Assert.Contains(because, parsed.Error);
        Assert.Equal($"Try '{helpFor} --help' for more information.", CommandLineParser.Hint(parsed));
    }

    /// <summary>
    /// Each line stops just where a file or folder name is due, and the test supplies that name.
    /// </summary>
    [Theory]
    [InlineData("play --headless --seconds 1 --data-dir", "--data-dir needs a folder name")]
    [InlineData("play --script", "--script needs a file or folder name")]
    [InlineData("author all --assets", "--assets needs a file or folder name")]
    [InlineData("icon", "FILE needs a file or folder name")]
    public void An_empty_file_or_folder_name_is_a_slip(string line, string because)
    {
        foreach (var empty in new[] { "", " " })
        {
            // The empty name is added to the array directly, because Split drops empty entries and
            // could not produce it. A single space has to be refused just like no characters at
            // all.
            var parsed = CommandLineParser.Parse([.. Split(line), empty]);

            Assert.Null(parsed.Command);
            Assert.Contains(because, parsed.Error);
        }
    }

    [Fact]
    public void A_word_starting_with_at_is_a_name_not_a_file_of_arguments()
    {
        var parsed = CommandLineParser.Parse(["gallery", "@/etc/passwd"]);

        Assert.Null(parsed.Error);
        Assert.Equal("@/etc/passwd", parsed.Play.GalleryName);
    }

    /// <summary>
    /// Reads the values back from one line per command, so that an option stored in the wrong place
    /// shows up even though the line was accepted.
    /// </summary>
    [Fact]
    public void Options_carry_their_values()
    {
        var bench = CommandLineParser.Parse(Split("play --data-dir /tmp/d --bench-frames 300 --window 1080x1920"));
        var headless = CommandLineParser.Parse(Split("play --headless --seconds 2.5 --lang tr-TR"));
        var gallery = CommandLineParser.Parse(Split("gallery MainScreen --data-dir=/tmp/g"));
        var author = CommandLineParser.Parse(Split("author convert --assets a"));

        Assert.Equal("/tmp/d", bench.DataDir);
        Assert.Equal((300, 1080, 1920), (bench.Play.BenchFrames, bench.Play.WindowWidth, bench.Play.WindowHeight));
        Assert.Equal((2.5, "tr-TR"), (headless.HeadlessSeconds, headless.Language));
        Assert.Equal(("MainScreen", "/tmp/g"), (gallery.Play.GalleryName, gallery.DataDir));
        // The gallery line gives no window size, so these are the defaults.
        Assert.Equal((540, 960), (gallery.Play.WindowWidth, gallery.Play.WindowHeight));
        // The --scratch option was left out and arrives as null, not as an empty name.
        Assert.Equal(new Pitchside.World.Authoring.AuthoringRequest("convert", "a", null), Assert.IsType<AuthorCommand>(author.Command).Request);
    }

    /// <summary>
    /// Cuts at spaces with no regard for quotes, so a value in these tables cannot contain a space.
    /// An empty line becomes an empty array, which is the program started with no arguments.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
