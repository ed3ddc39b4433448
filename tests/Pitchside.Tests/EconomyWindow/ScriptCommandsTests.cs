/*
 * Covers the label, hold and wait commands of window scripts at three levels. The parser must turn
 * lines into steps or errors, the runner must carry the steps out frame by frame against a fake
 * host, and the pointer source must keep an injected press down. The runner tests advance time by
 * hand and compare the host's log, so they pin the frame in which something happens as well as its
 * order.
 */
using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Scripting;
using Pitchside.Desktop.Window;
using Pitchside.Platform;
using Xunit;
using static Pitchside.Tests.Desktop.ScriptRunnerTests;

namespace Pitchside.Tests.EconomyWindow;

/// <summary>The script commands the economy's window runs need: a label's text, and a press held on a widget.</summary>
public class ScriptCommandsTests
{
    /// <summary>
    /// Step numbers are script lines counted from 1. Quotes are needed only where a widget path
    /// with spaces is followed by text; hold-widget takes its last word as the seconds, so
    /// "Settings Panel/Sound 1" reads without them. A typed \n becomes a line break.
    /// </summary>
    [Fact]
    public void Label_and_hold_commands_read_into_their_steps()
    {
        const string script = """
            expect-text MoneyText 1.25K
            expect-text "Top Bar/Money Text"   LEVEL\n200
            expect-text-contains PopUpCanvas/FacilityTab/Panel/Income /s
            hold-widget PopUpCanvas/FacilityTab/Panel/BuyButton 2.5
            hold-widget Settings Panel/Sound 1
            press-widget PopUpCanvas/FacilityTab/Panel/BuyButton
            wait-until-text PopUpCanvas/FacilityTab/Panel/PrevMilestone LEVEL\n50
            release
            wait-until-text-contains "Top Bar/Money Text" K
            wait-until-widget FastForwardButton
            wait-until-gone SponsorBreak
            """;
        var errors = new List<string>();

        var steps = ScriptParser.Parse(script, "/tmp", errors);

        Assert.Empty(errors);
        Assert.Equal(
            new ScriptStep[]
            {
                new ExpectTextStep(1, "MoneyText", "1.25K"),
                new ExpectTextStep(2, "Top Bar/Money Text", "LEVEL\n200"),
                new ExpectTextStep(3, "PopUpCanvas/FacilityTab/Panel/Income", "/s", Contains: true),
                new HoldWidgetStep(4, "PopUpCanvas/FacilityTab/Panel/BuyButton", 2.5f),
                new HoldWidgetStep(5, "Settings Panel/Sound", 1f),
                new PressWidgetStep(6, "PopUpCanvas/FacilityTab/Panel/BuyButton"),
                new WaitUntilStep(7, "PopUpCanvas/FacilityTab/Panel/PrevMilestone", "LEVEL\n50"),
                new ReleaseStep(8),
                new WaitUntilStep(9, "Top Bar/Money Text", "K", Contains: true),
                new WaitUntilStep(10, "FastForwardButton", null),
                new WaitUntilStep(11, "SponsorBreak", null, Gone: true),
            },
            steps);
    }

    /// <summary>
    /// Besides missing arguments, the rows cover an unclosed quote, a hold that is not a number,
    /// and holds just outside the range: 0 is refused, and so is 601 where 600 is the most.
    /// </summary>
    [Theory]
    [InlineData("expect-text MoneyText", "needs a widget and the text")]
    [InlineData("expect-text-contains", "needs a widget and the text")]
    [InlineData("expect-text \"Money Text 12", "no closing quote")]
    [InlineData("expect-text \"Money Text\"   ", "needs the text to expect")]
    [InlineData("hold-widget BuyButton", "a widget and a number of seconds")]
    [InlineData("hold-widget BuyButton soon", "a widget and a number of seconds")]
    [InlineData("hold-widget BuyButton 0", "above 0")]
    [InlineData("hold-widget BuyButton 601", "up to 600")]
    [InlineData("wait-until-text Money", "needs a widget and the text")]
    [InlineData("wait-until-gone", "needs an argument")]
    [InlineData("press-widget", "needs an argument")]
    [InlineData("release BuyButton", "takes nothing after it")]
    public void Bad_label_and_hold_lines_are_reported_with_their_line(string line, string because)
    {
        var errors = new List<string>();

        ScriptParser.Parse("wait 1\n" + line, "/tmp", errors);

        var error = Assert.Single(errors);
        Assert.StartsWith("line 2:", error, StringComparison.Ordinal);
        Assert.Contains(because, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The label is " 1.25K", with a space in front, and the script text may have spaces around it;
    /// neither counts as a difference. The match is otherwise whole, so 1.2 fails against 1.25K
    /// unless the contains form is used.
    /// </summary>
    [Theory]
    [InlineData("expect-text Money 1.25K", false)]
    [InlineData("expect-text Money  1.25K ", false)]
    [InlineData("expect-text Money 1.2", true)]
    [InlineData("expect-text-contains Money .25", false)]
    [InlineData("expect-text-contains Money 9", true)]
    [InlineData("expect-text Gone 1.25K", true)]
    [InlineData("expect-text Level LVL\\n121", false)]
    public void An_expected_label_text_that_differs_fails_the_run_and_closes_the_game(string line, bool fails)
    {
        var host = new FakeHost();
        host.Labels["Money"] = " 1.25K";
        host.Labels["Level"] = "LVL\n121";
        // The screenshot stands after the check as a marker: it is in the log only if the script
        // went on.
        var runner = new ScriptRunner(Parse(line + "\nscreenshot after.png"), host);

        runner.Advance(0.1f);
        runner.Advance(0.1f);

        Assert.Equal(fails, runner.Failed);
        Assert.Equal(fails, !host.Log.Contains("shot /tmp/after.png"));
        // Quit comes last either way, after a failure or at the normal end of the script.
        Assert.Equal("quit", host.Log[^1]);
    }

    [Fact]
    public void A_hold_keeps_the_finger_down_for_its_seconds_then_lifts_it_before_the_next_command()
    {
        var host = new FakeHost();
        var runner = new ScriptRunner(Parse("hold-widget Ok 0.5\nkey F12"), host);

        // frame (1/8 s each): 1     2..4      5                 6 (the lift's frame)   7
        //                     press held...   0.5 s up: release  -                       key
        var seen = new List<(int Frame, string What)>();
        // Each entry is tagged with its frame. At 0.125 seconds a frame, the press in frame 1 has
        // been held 0.5 seconds by frame 5, and the key must wait until frame 7.
        for (var frame = 1; frame <= 8; frame++)
        {
            var before = host.Log.Count;
            runner.Advance(0.125f);
            seen.AddRange(host.Log.Skip(before).Select(what => (frame, what)));
        }

        Assert.Equal([(1, "press 540,960"), (5, "release"), (7, "key F12"), (7, "quit")], seen);
        Assert.False(runner.Failed);
    }

    [Fact]
    public void A_hold_on_a_missing_widget_fails_the_run()
    {
        var host = new FakeHost();
        var runner = new ScriptRunner(Parse("hold-widget Nowhere 1"), host);

        runner.Advance(0.1f);

        Assert.True(runner.Failed);
        // No press is logged: the missing widget ends the run before a finger goes down.
        Assert.Equal(["quit"], host.Log);
    }

    [Fact]
    public void The_pointer_stays_down_through_a_scripted_hold_whatever_the_mouse_does()
    {
        var source = new PointerSource();
        var box = Letterbox.Fit(540, 960, 1080, 1920);
        var at = new Vector2(540, 1500);

        // The real mouse is up at (5, 5) in every call below, so a pointer that is down at the
        // injected point can come only from the script.
        source.InjectPress(at);
        var first = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, box);
        var second = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, box);
        // Pressed and Released each last one frame. The frame after the lift reports neither, and
        // the pointer is up as the mouse is.
        source.InjectRelease();
        var lift = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, box);
        var after = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, box);

        Assert.Equal((at, true, true, false), (first.Position, first.IsDown, first.Pressed, first.Released));
        Assert.Equal((at, true, false, false), (second.Position, second.IsDown, second.Pressed, second.Released));
        Assert.Equal((false, true), (lift.IsDown, lift.Released));
        Assert.Equal((false, false, false), (after.IsDown, after.Pressed, after.Released));
    }

    [Fact]
    public void A_wait_until_holds_the_script_for_as_many_frames_as_the_game_takes_and_goes_on_in_the_frame_it_holds()
    {
        // The 500 frames of 0.1 seconds make 50 seconds, which stays under the runner's 60-second
        // limit for a wait; more frames or longer ones would fail the run instead of holding it.
        var host = new FakeHost();
        host.Labels["Level"] = "LVL 48";
        var runner = new ScriptRunner(Parse("press-widget Ok\nwait-until-text-contains Level 50\nrelease\nwait-until-gone Ok\nkey F12"), host);

        // However slow the frames, the finger stays down until the label shows the level.
        for (var frame = 0; frame < 500; frame++)
        {
            runner.Advance(0.1f);
        }

        Assert.Equal(["press 540,960"], host.Log);
        host.Labels["Level"] = "LVL 50";
        runner.Advance(0.1f);
        // The release falls in the very frame that shows the new label, with no extra frame for
        // the wait.
        Assert.Equal(["press 540,960", "release"], host.Log);

        // The release's frame, then the wait for the widget to go.
        runner.Advance(0.1f);
        runner.Advance(0.1f);
        Assert.Equal(2, host.Log.Count);
        // The wait has held while Ok was visible. Once it is gone, a single frame passes the wait,
        // presses the key and ends the script.
        host.Visible.Remove("Ok");
        runner.Advance(0.1f);

        Assert.Equal(["press 540,960", "release", "key F12", "quit"], host.Log);
        Assert.False(runner.Failed);
    }

    [Theory]
    [InlineData("wait-until-text Level LVL 50", "\"Level\" to show \"LVL 50\" (it shows \"LVL 48\")")]
    [InlineData("wait-until-widget Nowhere", "\"Nowhere\" to show")]
    [InlineData("wait-until-gone Ok", "\"Ok\" to go")]
    public void A_wait_until_that_never_holds_fails_the_run_after_its_limit_of_game_time(string line, string message)
    {
        // The reason for a failure goes to the game log, so a sink collects the lines for the last
        // check.
        var lines = new List<string>();
        using var sink = GameLog.AddSink((_, l) => lines.Add(l));
        var host = new FakeHost();
        host.Labels["Level"] = "LVL 48";
        var runner = new ScriptRunner(Parse(line + "\nscreenshot after.png"), host);

        // Steps of one second stop one short of the limit, where the run must not have failed yet.
        // The two steps after it carry the wait past the limit.
        for (var second = 0; second < ScriptRunner.UntilLimitSeconds - 1; second++)
        {
            runner.Advance(1);
        }

        Assert.False(runner.Failed);
        runner.Advance(1);
        runner.Advance(1);

        Assert.True(runner.Failed);
        // The screenshot after the wait is never taken; the run only quits.
        Assert.Equal(["quit"], host.Log);
        Assert.Contains(lines, l => l.Contains("script line 1: waited 60 s of game time for " + message, StringComparison.Ordinal));
    }
}
