/*
 * Checks that the parser turns the instant option into a flag of the play options, and that the
 * gallery command rejects it.
 */
using Pitchside.Desktop.Commands;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>The play option that makes sponsor breaks instant.</summary>
// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(SponsorBreakCommandLineTests))]
public sealed class SponsorBreakCommandLineTests
{
    /// <summary>
    /// The third row has no command word and still parses as play, with the option ahead of the
    /// others.
    /// </summary>
    [Theory]
    [InlineData("play", false)]
    [InlineData("play --instant-sponsor-breaks", true)]
    [InlineData("--instant-sponsor-breaks --script s.txt --window 540x960", true)]
    [InlineData("play --headless --seconds 5 --instant-sponsor-breaks", true)]
    public void Play_reads_the_instant_option(string line, bool instant)
    {
        var parsed = CommandLineParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Null(parsed.Error);
        Assert.Equal(instant, parsed.Play.InstantSponsorBreaks);
    }

    [Fact]
    public void The_gallery_does_not_take_it()
    {
        // The error must quote the refused option, so the player can see which word was wrong.
        var parsed = CommandLineParser.Parse(["gallery", "main", "--instant-sponsor-breaks"]);

        Assert.Contains("'--instant-sponsor-breaks'", parsed.Error);
    }
}
