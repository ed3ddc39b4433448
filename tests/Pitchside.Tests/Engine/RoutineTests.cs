/*
 * Checks when routines resume, how they nest and what stops them. A host component starts iterator
 * bodies, the tests advance the runtime by frames, and Mark notes each point reached together with
 * the frame number. A body runs up to its first yield inside StartRoutine, so entries made there
 * carry frame 0. What it yields then decides the frame, and the place within that frame, where it
 * goes on.
 */
using System.Collections;
using Pitchside.Engine;
using Xunit;

namespace Pitchside.Tests.Engine;

public class RoutineTests
{
    private readonly List<string> _log = [];
    private readonly Host _host;

    public RoutineTests()
    {
        Runtime.Reset();
        // Has to follow the reset, which would otherwise destroy the host.
        _host = new GameObject("host").AddComponent<Host>();
    }

    /// <summary>
    /// The suffix is the frame count at the time of the call, so one comparison covers both order
    /// and timing.
    /// </summary>
    private void Mark(string what) => _log.Add($"{what}@{GameTime.frameCount}");

    [Fact]
    public void Wait_seconds_resumes_on_the_frame_that_reaches_the_time()
    {
        // frames of 0.1 s: 1 at 0.1 ... 10 at 1.0, 15 at 1.5
        IEnumerator Body()
        {
            Mark("start");
            yield return new WaitSeconds(1f);
            Mark("one");
            yield return new WaitSeconds(0.5f);
            Mark("half");
        }

        _host.StartRoutine(Body());
        Runtime.RunFrames(20, 0.1f);
        // The second wait counts from frame 10, where the first one ended: 1.0 + 0.5 s is reached
        // in frame 15.
        Assert.Equal(["start@0", "one@10", "half@15"], _log);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    [InlineData(0f)]
    public void A_wait_of_nothing_or_nonsense_ends_on_the_next_frame(float seconds)
    {
        IEnumerator Body()
        {
            // NaN is the hard case: each ordered comparison with it is false, so a plain check for
            // "time reached" would never succeed.
            yield return new WaitSeconds(seconds);
            Mark("after");
        }

        _host.StartRoutine(Body());
        Runtime.RunFrames(2, 0.1f);
        // Frame 1 and not 0: even an empty wait gives up the rest of the current turn.
        Assert.Equal(["after@1"], _log);
    }

    [Fact]
    public void Scaled_wait_pauses_with_time_scale_but_real_wait_does_not()
    {
        IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.5f);
            Mark("scaled");
        }

        IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.5f);
            Mark("real");
        }

        // Scaled time stands still for the next ten frames while real time reaches 0.5 s in frame
        // 5.
        GameTime.timeScale = 0f;
        _host.StartRoutine(Scaled());
        _host.StartRoutine(Real());
        Runtime.RunFrames(10, 0.1f);
        Assert.Equal(["real@5"], _log);
        GameTime.timeScale = 2f;
        // scaled time moves 0.2 s a frame: 0.2, 0.4, 0.6
        Runtime.RunFrames(3, 0.1f);
        Assert.Equal(["real@5", "scaled@13"], _log);
    }

    [Fact]
    public void Next_frame_wait_until_while_and_end_of_frame()
    {
        var ready = false;
        IEnumerator Body()
        {
            yield return null;
            Mark("next");
            yield return new WaitUntil(() => ready);
            Mark("until");
            yield return new WaitWhile(() => ready);
            Mark("while");
            yield return WaitEndOfFrame.Instance;
            Mark("end");
        }

        _host.StartRoutine(Body());
        Runtime.Step(0.01f);
        Runtime.Step(0.01f);
        ready = true;
        Runtime.Step(0.01f);
        ready = false;
        Runtime.Step(0.01f);
        // The wait for the frame end is reached during frame 4 and completes in that same frame,
        // unlike yielding null, which takes until the next one.
        Assert.Equal(["next@1", "until@3", "while@4", "end@4"], _log);
    }

    [Fact]
    public void Nested_routine_runs_inline_and_parent_resumes_when_it_ends()
    {
        IEnumerator Child(string name)
        {
            Mark(name + "-in");
            yield return new WaitSeconds(0.2f);
            Mark(name + "-out");
        }

        IEnumerator Instant()
        {
            Mark("instant");
            yield break;
        }

        IEnumerator Parent()
        {
            // Yielding an iterator directly runs it as part of this routine; further down a
            // routine already started by the host is awaited in the same way.
            yield return Child("a");
            Mark("after-a");
            for (var i = 0; i < 1000; i++)
            {
                // Many nested routines that end at once must not grow the stack.
                yield return Instant();
            }

            yield return _host.StartRoutine(Child("b"));
            Mark("after-b");
        }

        _host.StartRoutine(Parent());
        Runtime.RunFrames(6, 0.1f);
        // Nothing is lost between levels: the parent goes on in frame 2, where the child ends, and
        // all thousand instant children finish before b starts in that frame.
        Assert.Equal(["a-in@0", "a-out@2", "after-a@2", "b-in@2", "b-out@4", "after-b@4"], _log.Where(s => !s.StartsWith("instant")));
        Assert.Equal(1000, _log.Count(s => s.StartsWith("instant")));
    }

    [Fact]
    public void Wait_fixed_step_resumes_after_each_fixed_step()
    {
        var count = 0;
        IEnumerator Body()
        {
            while (true)
            {
                yield return WaitFixedStep.Instance;
                // Counted after the yield, so the part run inside StartRoutine adds nothing and 1
                // s / 0.02 s gives 50.
                count++;
            }
        }

        _host.StartRoutine(Body());
        Runtime.RunSeconds(1f);
        Assert.Equal(50, count);
        Assert.Equal(50, GameTime.fixedStepCount);
    }

    [Fact]
    public void Routines_stop_on_deactivation_and_destroy_but_not_on_disable_and_run_finally()
    {
        var ticks = 0;
        var cleaned = 0;
        IEnumerator Body()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
            finally
            {
                cleaned++;
            }
        }

        var r = _host.StartRoutine(Body());
        _host.enabled = false;
        Runtime.RunFrames(2);
        // One tick inside StartRoutine and one in each of two frames, although the component is
        // disabled.
        Assert.Equal(3, ticks);

        _host.gameObject.SetActive(false);
        Assert.True(r.isDone);
        Assert.True(r.wasStopped);
        // Stopping disposes of the iterator, which is what makes its finally block run while it is
        // suspended at a yield.
        Assert.Equal(1, cleaned);
        _host.gameObject.SetActive(true);
        Runtime.RunFrames(2);
        // Activating the object again does not revive a stopped routine.
        Assert.Equal(3, ticks);

        var second = _host.StartRoutine(Body());
        GameObject.Destroy(_host.gameObject);
        Assert.True(second.isDone);
        Assert.Equal(2, cleaned);
        // A destroyed host does not throw here; it hands back a routine that is already done.
        Assert.True(_host.StartRoutine(Body()).isDone);
    }

    [Fact]
    public void Stopping_a_parent_stops_its_nested_routine()
    {
        IEnumerator Child()
        {
            while (true)
            {
                Mark("child");
                yield return null;
            }
        }

        IEnumerator Parent()
        {
            yield return Child();
        }

        var parent = _host.StartRoutine(Parent());
        Runtime.Step(0.01f);
        _host.StopRoutine(parent);
        Runtime.RunFrames(3);
        // The child was never started on the host itself, so stopping the parent has to end it
        // too; otherwise frames 2 to 4 would add entries.
        Assert.Equal(["child@0", "child@1"], _log);
    }
}
