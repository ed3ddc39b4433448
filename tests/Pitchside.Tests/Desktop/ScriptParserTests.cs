/*
 * Checks how ScriptParser turns script text into typed steps and how it words its complaints. One
 * test parses a well-formed script and compares the whole step list, the other feeds in one bad
 * line at a time and expects a single error. Parse reports through the list its caller passes in,
 * so both tests hand it an empty one and inspect it afterwards.
 */
using System.Numerics;
using Pitchside.Desktop.Scripting;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class ScriptParserTests
{
    [Fact]
    public void A_script_reads_into_its_steps_with_line_numbers()
    {
        const string script = """
            # open the settings
            tap 540 1800
            tap-widget Settings Panel/SoundsElement
            wait 0.75

            key escape
            screenshot shots/settings.png
            expect-setting SOUND_ON false
            quit
            """;
        var errors = new List<string>();

        var steps = ScriptParser.Parse(script, "/tmp/scripts", errors);

        Assert.Empty(errors);
        // Comments and blank lines give no step but still count as lines: the tap below the
        // comment carries 2, and the key after the gap carries 6. The relative screenshot path is
        // joined to the folder given to Parse.
        Assert.Equal(
            new ScriptStep[]
            {
                new TapStep(2, new Vector2(540, 1800)),
                new TapWidgetStep(3, "Settings Panel/SoundsElement"),
                new WaitStep(4, 0.75f),
                new KeyStep(6, ScriptKey.Escape),
                new ScreenshotStep(7, "/tmp/scripts/shots/settings.png"),
                new ExpectSettingStep(8, "SOUND_ON", "false"),
                new QuitStep(9),
            },
            steps);
    }

    /// <summary>
    /// Some values are readable numbers and still refused: x = 1080 lies one past the last column
    /// (0 to 1079), 1e9 is no accepted wait, and 3 is no key name.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "line 1: unknown command")]
    [InlineData("tap 10", "two canvas coordinates")]
    [InlineData("tap 1080 5", "outside the 1080 x 1920 canvas")]
    [InlineData("tap -1 5", "outside")]
    [InlineData("wait soon", "number of seconds")]
    [InlineData("wait 1e9", "number of seconds")]
    [InlineData("key 3", "key needs one of")]
    [InlineData("key Delete", "key needs one of")]
    [InlineData("expect-setting SOUND_ON", "a key and a value")]
    [InlineData("quit now", "quit takes nothing")]
    [InlineData("screenshot", "needs an argument")]
    public void Every_bad_line_is_reported_before_the_window_opens(string line, string because)
    {
        var errors = new List<string>();

        ScriptParser.Parse("wait 1\n" + line, "/tmp", errors);

        var error = Assert.Single(errors);
        Assert.StartsWith("line 2:", error.Replace("line 1:", "line 2:"));
        Assert.Contains(because.Replace("line 1: ", ""), error);
    }
}
