/*
 * Checks what the runtime does when a component or a routine throws. With Runtime.CatchExceptions
 * off the exception leaves Step and fails the caller; with it on the fault is counted and logged
 * and the other work of the frame goes on. Both modes must leave healthy components and routines
 * running.
 */
using System.Collections;
using Pitchside.Engine;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Engine;

public class RuntimeFaultTests
{
    public RuntimeFaultTests() => Runtime.Reset();

    [Fact]
    public void Faults_propagate_in_tests_and_in_the_window_are_logged_while_the_frame_goes_on()
    {
        new GameObject("Bad").AddComponent<Throws>();
        var good = Recorder.On(new GameObject("Good"), "good");
        Recorder.Log.Clear();
        // Relies on catching being off after the reset.
        Assert.Throws<InvalidOperationException>(() => Runtime.Step(0.004f));

        Runtime.CatchExceptions = true;
        var lines = new List<string>();
        using var sink = GameLog.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
            {
                lines.Add(line);
            }
        });
        // Drops entries from the step that threw, so the Update found below must come from the
        // frame whose fault was caught.
        Recorder.Log.Clear();
        Runtime.Step(0.004f);
        Assert.Contains("good.Update", Recorder.Log);
        Assert.Equal(1, Runtime.caughtExceptionCount);
        // The log line has to name the component type and its object as well as the message, so
        // that a fault can be traced.
        Assert.Contains(lines, l => l.Contains("Throws on \"Bad\"") && l.Contains("broken"));
        Assert.True(good.isActiveAndEnabled);
    }

    [Fact]
    public void A_failing_routine_stops_and_the_others_go_on()
    {
        Runtime.CatchExceptions = true;
        var host = new GameObject("Host").AddComponent<Host>();
        var ticks = 0;
        IEnumerator Fails()
        {
            // Moves the throw into frame 1, so that it happens while the runtime runs routines and
            // not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        IEnumerator Ticks()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var bad = host.StartRoutine(Fails());
        host.StartRoutine(Ticks());
        Runtime.RunFrames(3);
        Assert.True(bad.isDone);
        // One tick at the start plus one in each of three frames, including the frame in which the
        // other routine failed.
        Assert.Equal(4, ticks);
        // A bad time step is an error of the caller, so it is thrown even while faults are being
        // caught.
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Step(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Step(float.NaN));
    }

    private sealed class Throws : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }
}

/// <summary>
/// Covers a Start that throws with catching off: the exception ends the first Step, and the second
/// must neither repeat a Start nor leave one out.
/// </summary>
public class StartFaultTests
{
    [Fact]
    public void A_start_that_throws_is_not_run_again_and_the_others_still_start()
    {
        Runtime.Reset();
        Recorder.Log.Clear();
        Recorder.On(new GameObject("Before"), "before");
        new GameObject("Bad").AddComponent<ThrowsInStart>();
        Recorder.On(new GameObject("After"), "after");
        Assert.Throws<InvalidOperationException>(() => Runtime.Step(0.004f));
        Runtime.Step(0.004f);
        Assert.Equal(1, ThrowsInStart.starts);
        Assert.Equal(1, Recorder.Log.Count(l => l == "before.Start"));
        Assert.Equal(1, Recorder.Log.Count(l => l == "after.Start"));
    }

    private sealed class ThrowsInStart : Component
    {
        /// <summary>
        /// Static so that the test can read it without holding the component; the constructor sets
        /// it back to 0 for each new one.
        /// </summary>
        public static int starts;

        public ThrowsInStart() => starts = 0;

        protected override void Start()
        {
            // Counted before the throw, so a second attempt would show up as 2.
            starts++;
            throw new InvalidOperationException("no start");
        }
    }
}
