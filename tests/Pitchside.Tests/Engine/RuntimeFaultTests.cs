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
        Recorder.Log.Clear();
        Runtime.Step(0.004f);
        Assert.Contains("good.Update", Recorder.Log);
        Assert.Equal(1, Runtime.caughtExceptionCount);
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
        Assert.Equal(4, ticks);
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Step(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Step(float.NaN));
    }

    private sealed class Throws : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }
}
