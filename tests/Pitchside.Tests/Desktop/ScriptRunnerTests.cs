/*
 * Drives ScriptRunner frame by frame against a fake game, so timing and failure rules can be
 * checked without a window. Each test parses a script, calls Advance with a chosen frame length
 * and then reads what the runner asked for in FakeHost.Log, in order. Settings, labels and visible
 * widgets are plain collections that a test fills before the first Advance, and they decide which
 * lookups succeed.
 */
using System.Numerics;
using Pitchside.Desktop.Scripting;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class ScriptRunnerTests
{
    [Fact]
    public void Taps_take_a_frame_to_release_and_waits_last_their_time()
    {
        var host = new FakeHost();
        var runner = new ScriptRunner(Parse("tap 10 20\nwait 0.5\ntap-widget Ok\nquit"), host);

        // frame (1/8 s each):  1    2        3            4..7               8        9
        //                      tap  release  wait starts  0.5 s pass: tap Ok  release  quit
        var seen = new List<int>();
        for (var frame = 1; frame <= 9; frame++)
        {
            var before = host.Log.Count;
            // An eighth of a second is exact in binary, so four frames add up to exactly 0.5 and
            // the wait ends on frame 7 without rounding trouble.
            runner.Advance(0.125f);
            if (host.Log.Count > before)
            {
                seen.Add(frame);
            }
        }

        Assert.Equal(["tap 10,20", "tap 540,960", "quit"], host.Log);
        // A tap keeps the following step back by a frame: the second tap falls on frame 7, its
        // release takes frame 8, and quit comes on frame 9.
        Assert.Equal([1, 7, 9], seen);
        Assert.False(runner.Failed);
    }

    /// <summary>
    /// Three ways to fail: a widget that is not visible, a setting with another value, and a
    /// setting that was never stored. The last reads as null, which does not count as false.
    /// </summary>
    [Theory]
    [InlineData("tap-widget Missing\nscreenshot a.png", "quit")]
    [InlineData("expect-setting SOUND_ON true\nscreenshot a.png", "quit")]
    [InlineData("expect-setting MUSIC_ON false\nscreenshot a.png", "quit")]
    public void A_failed_step_stops_the_script_and_closes_the_game(string script, string last)
    {
        var host = new FakeHost();
        host.Settings["SOUND_ON"] = "false";
        var runner = new ScriptRunner(Parse(script), host);

        for (var i = 0; i < 5; i++)
        {
            runner.Advance(0.1f);
        }

        Assert.True(runner.Failed);
        Assert.Equal(last, host.Log[^1]);
        // The step after the failing one must not run, even though the loop goes on calling
        // Advance.
        Assert.DoesNotContain(host.Log, l => l.StartsWith("shot", StringComparison.Ordinal));
    }

    [Fact]
    public void Matching_expectations_pass_and_a_script_without_quit_still_ends_the_run()
    {
        var host = new FakeHost();
        host.Settings["SOUND_ON"] = "false";
        var runner = new ScriptRunner(Parse("expect-setting SOUND_ON False\nkey F12"), host);

        // One short frame is enough for both steps and the closing quit, since neither a check nor
        // a key press holds the script back. "False" matches the stored "false", so case is
        // ignored.
        runner.Advance(0.016f);

        Assert.False(runner.Failed);
        Assert.Equal(["key F12", "quit"], host.Log);
        Assert.True(runner.Finished);
    }

    /// <summary>
    /// Asserts that the script parsed cleanly, so a typo in a test's script fails here and is not
    /// mistaken for a fault of the runner.
    /// </summary>
    internal static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var errors = new List<string>();
        var steps = ScriptParser.Parse(text, "/tmp", errors);
        Assert.Empty(errors);
        return steps;
    }

    /// <summary>Records what a script asked of the game; "Ok" is the one visible widget, labels are whatever a test puts in.</summary>
    internal sealed class FakeHost : IScriptHost
    {
        public List<string> Log { get; } = [];

        public Dictionary<string, string> Settings { get; } = [];

        /// <summary>Label texts by widget, as the game's labels give them: markup already removed.</summary>
        public Dictionary<string, string> Labels { get; } = [];

        /// <summary>The widgets a script can find.</summary>
        public HashSet<string> Visible { get; } = ["Ok"];

        public void Tap(Vector2 canvasPoint) => Log.Add($"tap {canvasPoint.X},{canvasPoint.Y}");

        /// <summary>
        /// The centre is set whether or not the widget is found, so only the return value tells. It
        /// is the middle of the 1080 x 1920 canvas, which is why tapping Ok logs "tap 540,960".
        /// </summary>
        public bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre)
        {
            canvasCentre = new Vector2(540, 960);
            return Visible.Contains(nameOrPath);
        }

        public void Press(Vector2 canvasPoint) => Log.Add($"press {canvasPoint.X},{canvasPoint.Y}");

        public void Release() => Log.Add("release");

        public string? ReadWidgetText(string nameOrPath) => Labels.TryGetValue(nameOrPath, out var text) ? text : null;

        public void PressKey(ScriptKey key) => Log.Add($"key {key}");

        public bool Screenshot(string file, bool wholeWindow)
        {
            Log.Add($"shot {file}");
            return true;
        }

        public string? ReadSetting(string key) => Settings.TryGetValue(key, out var v) ? v : null;

        public void Quit() => Log.Add("quit");
    }
}
