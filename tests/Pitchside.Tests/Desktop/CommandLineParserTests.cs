using Pitchside.Desktop.Commands;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class CommandLineParserTests
{
    [Theory]
    [InlineData("", CommandKind.Play)]
    [InlineData("play", CommandKind.Play)]
    [InlineData("--data-dir /tmp/x", CommandKind.Play)]
    [InlineData("play --headless --seconds 30", CommandKind.HeadlessPlay)]
    [InlineData("play --bench-frames 600 --window 1080x1920", CommandKind.Play)]
    [InlineData("play --bench-frames 600 --bench-club largest", CommandKind.Play)]
    [InlineData("gallery SettingsTab", CommandKind.Gallery)]
    [InlineData("gallery --list", CommandKind.GalleryList)]
    [InlineData("gallery SettingsTab --script s.txt --window 1080x1920", CommandKind.Gallery)]
    [InlineData("--help", CommandKind.Help)]
    [InlineData("gallery --list --help", CommandKind.Help)]
    public void Understood_command_lines_pick_their_command(string line, CommandKind expected)
    {
        var parsed = CommandLineParser.Parse(Split(line));

        Assert.Null(parsed.Error);
        Assert.Equal(expected, parsed.Kind);
    }

    [Theory]
    [InlineData("dance", "unknown command")]
    [InlineData("play --fast", "unknown option")]
    [InlineData("play --seconds 5", "--seconds only applies")]
    [InlineData("play --headless", "needs --seconds")]
    [InlineData("play --headless --seconds -3", "positive number")]
    [InlineData("play --headless --seconds NaN", "positive number")]
    [InlineData("play --headless --seconds 10 --bench-frames 5", "cannot be combined")]
    [InlineData("play --bench-frames 0", "positive whole number")]
    [InlineData("play --bench-frames 10 --script s.txt", "cannot run together")]
    [InlineData("play --data-dir", "needs a value")]
    [InlineData("play --script --bench-frames 3", "needs a value")]
    [InlineData("play --window 5x5", "size such as")]
    [InlineData("gallery", "either a screen name or --list")]
    [InlineData("gallery A B", "one screen at a time")]
    [InlineData("gallery A --list", "either a screen name or --list")]
    [InlineData("gallery A --bench-frames 5 --script s.txt", "cannot run together")]
    [InlineData("gallery A --seconds 5", "unknown option")]
    [InlineData("play --bench-frames 60 --bench-club huge", "name of a sample club")]
    [InlineData("play --bench-club largest", "goes with --bench-frames")]
    [InlineData("play --bench-frames 60 --bench-club largest --data-dir /tmp/mine", "no --data-dir")]
    [InlineData("gallery A --bench-club largest", "unknown option")]
    public void Slips_are_errors_not_guesses(string line, string because)
    {
        var parsed = CommandLineParser.Parse(Split(line));

        Assert.NotNull(parsed.Error);
        Assert.Contains(because, parsed.Error);
    }

    [Fact]
    public void Options_carry_their_values()
    {
        var bench = CommandLineParser.Parse(Split("play --data-dir /tmp/d --bench-frames 300 --window 1080x1920"));
        var headless = CommandLineParser.Parse(Split("play --headless --seconds 2.5"));
        var gallery = CommandLineParser.Parse(Split("gallery MainScreen --data-dir /tmp/g"));

        Assert.Equal("/tmp/d", bench.DataDir);
        Assert.Equal((300, 1080, 1920), (bench.Play.BenchFrames, bench.Play.WindowWidth, bench.Play.WindowHeight));
        Assert.Equal(2.5, headless.HeadlessSeconds);
        Assert.Equal(("MainScreen", "/tmp/g"), (gallery.Play.GalleryName, gallery.DataDir));
        Assert.Equal((540, 960), (gallery.Play.WindowWidth, gallery.Play.WindowHeight));
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
