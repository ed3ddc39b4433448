/*
 * Checks the easing curves, single tweens and sequences by advancing the runtime in frames of
 * chosen length and comparing values worked out by hand. A tween is created by an extension on its
 * target or by Tweens, set up through chained calls, and moved on by Runtime.Step or the Run
 * methods. Many tests use linear easing so that the expected value is plain proportion. TweenTests
 * shares one Transform per test, while SequenceTests resets the runtime and makes its own object.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Engine;

public class TweenTests
{
    private readonly Transform _t;

    public TweenTests()
    {
        // The reset comes before the object is made, so that the object belongs to the fresh
        // runtime and frame counting starts anew.
        Runtime.Reset();
        _t = new GameObject("T").transform;
    }

    /// <summary>
    /// The rows can be worked by hand: OutCubic at 0.5 is 1 - 0.5³ = 0.875, and InExpo is 2^(10·0.5
    /// - 10) = 2^-5 = 0.03125. The in-out curves are sampled at 0.25 or 0.75, because at 0.5 they
    /// all pass through 0.5 and could not be told apart. The Back curves leave the 0..1 range on
    /// purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.25f, 0.82322f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06699f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.76563f)]
    [InlineData(Ease.InBounce, 0.5f, 0.23438f)]
    public void Ease_curves_have_their_known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, TweenCurves.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slide_along_one_axis_eases_that_axis_alone_and_ends_exactly_on_its_target(bool alongX)
    {
        var rect = Ui.Rect("Panel", Pitchside.Engine.UI.Canvas.Create("Canvas", 0).transform, new Vector2(100, 200), new Vector2(50, 50));
        // Halfway along x is (100 - 980) / 2 = -440, and along y (200 - 1720) / 2 = -760.
        var slide = (alongX ? rect.TweenAnchorPosX(-980, 1f) : rect.TweenAnchorPosY(-1720, 1f)).SetEase(Ease.Linear);
        Runtime.Step(0.5f);

        // Halfway; something else moves the other axis meanwhile, and the slide leaves it where that put it.
        Assert.Equal(alongX ? new Vector2(-440, 200) : new Vector2(100, -760), rect.anchoredPosition);
        rect.anchoredPosition = alongX ? rect.anchoredPosition with { Y = 300 } : rect.anchoredPosition with { X = 0 };
        // This takes the total to 1.1 s, past the 1 s duration, so the slide must stop on its
        // target and not overshoot.
        Runtime.Step(0.6f);

        Assert.Equal(alongX ? new Vector2(-980, 300) : new Vector2(0, -1720), rect.anchoredPosition);
        Assert.False(slide.isActive);
    }

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1_and_parses_by_name()
    {
        // Going through the enum means that a curve added later is tested too. The two end values
        // are compared without tolerance, since tweens rely on them to land exactly.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, TweenCurves.Evaluate(ease, 0f));
            Assert.Equal(1f, TweenCurves.Evaluate(ease, 1f));
            // Continuous at the ends: a frame just short of the end is close to 1.
            Assert.True(MathF.Abs(TweenCurves.Evaluate(ease, 0.99999f) - 1f) < 0.01f, $"{ease} at 0.99999: {TweenCurves.Evaluate(ease, 0.99999f)}");
            // The lower-case name must parse, so matching ignores case.
            Assert.True(TweenCurves.TryParse(ease.ToString().ToLowerInvariant(), out var parsed));
            Assert.Equal(ease, parsed);
        }

        Assert.False(TweenCurves.TryParse("Wobbly", out _));
    }

    [Fact]
    public void Pop_up_scale_reaches_its_end_exactly_and_completes_once_on_the_last_frame()
    {
        // 0.3 s at 0.1 s frames: frame 1 → OutSine(1/3), frame 2 → OutSine(2/3), frame 3 → 1 and complete
        _t.localScale = Vector3.Zero;
        var completedAt = new List<long>();
        var tween = _t.TweenScale(1f, 0.3f).SetEase(Ease.OutSine).OnComplete(() => completedAt.Add(GameTime.frameCount));
        Runtime.Step(0.1f);
        // OutSine(1/3) is sin 30° = 0.5, and the next frame gives sin 60° = 0.86603.
        Assert.Equal(0.5f, _t.localScale.X, 4);
        Runtime.Step(0.1f);
        Assert.Equal(0.86603f, _t.localScale.X, 4);
        // One more frame would finish the tween; the two after it would show a second completion
        // as an extra entry in the list.
        Runtime.RunFrames(3, 0.1f);
        Assert.Equal(Vector3.One, _t.localScale);
        Assert.Equal([3L], completedAt);
        Assert.False(tween.isActive);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void Delay_reads_the_start_value_when_it_ends_and_yoyo_loops_alternate()
    {
        var values = new List<float>();
        var x = 0f;
        // 0.2 s delay, then 0 → 10 and back, twice each way, linear over 0.4 s
        var tween = Tweens.To(() => x, v => x = v, 10f, 0.4f).SetEase(Ease.Linear).SetDelay(0.2f).SetLoops(4, LoopType.Yoyo);
        // Changed after the tween is made but before its delay ends, so the legs run between 2 and
        // 10, not from 0.
        x = 2f;
        // Two frames of delay plus four legs of four frames make 18, at 8 / 4 = 2 per frame. A
        // yoyo counts each leg as a loop, so the fourth one ends back at the start value.
        for (var i = 0; i < 18; i++)
        {
            Runtime.Step(0.1f);
            values.Add(MathF.Round(x, 3));
        }

        Assert.Equal([2f, 2f, 4f, 6f, 8f, 10f, 8f, 6f, 4f, 2f, 4f, 6f, 8f, 10f, 8f, 6f, 4f, 2f], values);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void Incremental_loops_keep_turning_and_infinite_loops_run_until_killed()
    {
        // -1 loops without end, and Incremental starts each loop where the last one stopped
        // instead of jumping back to 0.
        var light = _t.TweenLocalRotate(new Vector3(0, 0, 90), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Runtime.RunSeconds(2.5f, 0.25f);
        // 2.5 turns of 90° = 225°
        Assert.Equal(225f, _t.localEulerAngles.Z, 2);
        light.Kill();
        // A killed tween leaves the rotation where it was.
        Runtime.RunSeconds(1f, 0.25f);
        Assert.Equal(225f, _t.localEulerAngles.Z, 2);
    }

    [Fact]
    public void Speed_based_move_takes_distance_over_speed()
    {
        var done = false;
        _t.localPosition = Vector3.Zero;
        // SetSpeedBased makes the 5 a speed rather than a duration: the distance is √(36 + 64) =
        // 10, so the move takes 2 s, and 1.9 s covers 9.5.
        _t.TweenLocalMove(new Vector3(6, 8, 0), 5f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => done = true);
        Runtime.RunSeconds(1.9f, 0.1f);
        Assert.False(done);
        Assert.Equal(9.5f, _t.localPosition.Length(), 3);
        Runtime.Step(0.1f);
        Assert.True(done);
        Assert.Equal(new Vector3(6, 8, 0), _t.localPosition);
    }

    [Fact]
    public void Kill_with_and_without_completion_and_killing_by_target()
    {
        var completions = 0;
        var kills = 0;
        var a = _t.TweenLocalMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completions++).OnKill(() => kills++);
        Runtime.Step(0.1f);
        a.Kill();
        // A plain kill runs OnKill but not OnComplete, and the object stays partway.
        Assert.Equal((0, 1), (completions, kills));
        Assert.InRange(_t.localPosition.X, 0.1f, 9f);

        _t.TweenLocalMove(new Vector3(20, 0, 0), 1f).OnComplete(() => completions++);
        Assert.True(Tweens.IsTweening(_t));
        // Completing on kill puts the object on its target and runs OnComplete. The count of 1
        // also shows that the tween killed above is no longer attached to the target.
        Assert.Equal(1, _t.KillTweens(complete: true));
        Assert.Equal(1, completions);
        Assert.Equal(20f, _t.localPosition.X);
        Assert.False(Tweens.IsTweening(_t));
    }

    [Fact]
    public void An_ended_tween_kept_by_its_caller_cannot_reach_the_tween_that_reuses_its_state()
    {
        var lateCompletions = 0;
        // The delay and three loops take 0.05 + 3·0.1 = 0.35 s, so 0.5 s is enough to end it. An
        // odd number of yoyo legs finishes at the far end, x = 10, where the next tween starts.
        var ended = _t.TweenLocalMove(new Vector3(10, 0, 0), 0.1f).SetEase(Ease.InSine).SetDelay(0.05f).SetLoops(3, LoopType.Yoyo);
        var endedState = ended.state;
        Runtime.RunSeconds(0.5f, 0.05f);
        Assert.Equal((false, true), (ended.isActive, ended.isComplete));

        var next = _t.TweenLocalMove(new Vector3(10, 50, 0), 1f).SetEase(Ease.Linear);
        // State objects are pooled, so the handle held in ended and the new tween now refer to the
        // same one. The rest of the test depends on this reuse.
        Assert.Same(endedState, next.state);
        // The old tween's delay, loops and ease went with it.
        Assert.Equal((1, LoopType.Restart), (next.loops, next.loopType));

        // Calls through the stale handle must do nothing. If they got through, next would be ended
        // early, or loop for ever with a bounce.
        ended.Kill();
        ended.Complete();
        ended.SetLoops(-1).SetEase(Ease.OutBounce).OnComplete(() => lateCompletions++);
        Assert.True(next.isActive);
        // The old handle still reports its own final settings, not those of the tween that now
        // uses the state.
        Assert.Equal((Ease.InSine, 3, LoopType.Yoyo, true), (ended.ease, ended.loops, ended.loopType, ended.isComplete));

        Runtime.Step(0.5f);
        // Linear from 0 to 50 gives 25 at half time; OutBounce would have given about 38.
        Assert.Equal(25f, _t.localPosition.Y, 3);
        Runtime.Step(0.5f);
        Assert.Equal((false, true, 50f), (next.isActive, next.isComplete, _t.localPosition.Y));
        Assert.Equal(0, lateCompletions);
    }

    [Fact]
    public void Tween_dies_silently_with_its_object()
    {
        var completed = false;
        _t.TweenScale(2f, 1f).OnComplete(() => completed = true);
        Runtime.Step(0.1f);
        GameObject.Destroy(_t.gameObject);
        // Runs well past the 1 s duration, so a tween that had outlived its object would have
        // completed by now.
        Runtime.RunSeconds(2f);
        Assert.False(completed);
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Unscaled_tween_runs_while_the_game_is_paused()
    {
        // With a time scale of 0 the scaled tween gets no time, while the unscaled one goes by the
        // length of the frames.
        GameTime.timeScale = 0f;
        var scaled = _t.TweenLocalMove(Vector3.One, 0.5f);
        var y = 0f;
        var unscaled = Tweens.Value(0f, 1f, 0.5f, v => y = v).SetUpdate(unscaledTime: true);
        Runtime.RunSeconds(1f);
        Assert.True(scaled.isActive);
        Assert.True(unscaled.isComplete);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void Punch_and_shake_swing_around_the_start_and_come_back_to_rest()
    {
        _t.localScale = Vector3.One;
        _t.localPosition = new Vector3(5, 5, 0);
        _t.TweenPunchScale(new Vector3(0.1f), 0.2f, vibrato: 10, elasticity: 1f);
        _t.TweenShakePosition(0.5f, strength: 10f, vibrato: 20);
        // The starting values lie outside the expected swing, so the first frame replaces both.
        var maxScale = 0f;
        var minScale = 2f;
        var maxOffset = 0f;
        // 30 frames of 1/60 s make up the 0.5 s of the shake; the punch ends earlier, at 0.2 s.
        for (var i = 0; i < 30; i++)
        {
            Runtime.Step(1f / 60f);
            maxScale = MathF.Max(maxScale, _t.localScale.X);
            minScale = MathF.Min(minScale, _t.localScale.X);
            maxOffset = MathF.Max(maxOffset, Vector3.Distance(_t.localPosition, new Vector3(5, 5, 0)));
        }

        // The upper limits hold the swing to its strength, and the lower ones prove that it really
        // moved. At the end both values must be back exactly, with no drift left behind.
        Assert.InRange(maxScale, 1.05f, 1.1f);
        Assert.InRange(minScale, 0.9f, 0.97f);
        Assert.InRange(maxOffset, 3f, 10f);
        Assert.Equal(Vector3.One, _t.localScale);
        Assert.Equal(new Vector3(5, 5, 0), _t.localPosition);
    }

    [Fact]
    public void Big_number_value_tween_counts_between_its_ends()
    {
        var seen = new List<InfNumberC>();
        Tweens.Value(new InfNumberC(1000), new InfNumberC(3000), 1f, seen.Add).SetEase(Ease.Linear);
        Runtime.RunSeconds(1f, 0.5f);
        // The callback runs once per frame and not at creation, so two frames of 0.5 s give two
        // values.
        Assert.Equal(2, seen.Count);
        Assert.True(seen[0] == new InfNumberC(2000), seen[0].ToString());
        Assert.True(seen[1] == new InfNumberC(3000));
    }

    [Fact]
    public void Tween_started_from_a_completion_moves_from_the_next_frame()
    {
        _t.localPosition = Vector3.Zero;
        _t.TweenLocalMove(new Vector3(3, 0, 0), 0.1f).SetEase(Ease.Linear)
            .OnComplete(() => _t.TweenLocalMove(Vector3.Zero, 0.1f).SetEase(Ease.Linear));
        Runtime.Step(0.1f);
        Assert.Equal(3f, _t.localPosition.X);
        // The return tween did not use any of the frame that started it, so 0.05 s is half its
        // length: 3 → 1.5.
        Runtime.Step(0.05f);
        Assert.Equal(1.5f, _t.localPosition.X, 4);
    }
}

public class SequenceTests
{
    [Fact]
    public void Steps_run_one_after_another_joins_run_together_and_completion_comes_last()
    {
        // timeline: 0–0.1 scale to 3 (with the move joined), 0.1–0.15 scale to 0, callback at 0.15, 0.2 wait, done at 0.35
        Runtime.Reset();
        var t = new GameObject("Bubble").transform;
        var log = new List<string>();
        // Append starts a step where the previous one ends, and Join shares the start of the step
        // before it. The duration is thus 0.1 + 0.05 + 0.2 = 0.35 s, with nothing added by the
        // join or the callback.
        var sequence = new Sequence()
            .Append(t.TweenScale(3f, 0.1f).SetEase(Ease.Linear))
            .Join(t.TweenLocalMove(new System.Numerics.Vector3(0, 10, 0), 0.1f).SetEase(Ease.Linear))
            .Append(t.TweenScale(0f, 0.05f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"hidden at scale {t.localScale.X}"))
            .AppendInterval(0.2f)
            .OnComplete(() => log.Add($"done@{GameTime.time:0.00}"));

        Assert.Equal(0.35f, sequence.duration, 4);
        Runtime.Step(0.05f);
        Assert.Equal(2f, t.localScale.X, 3);
        Assert.Equal(5f, t.localPosition.Y, 3);
        Runtime.Step(0.05f);
        Assert.Equal(3f, t.localScale.X, 3);
        Runtime.Step(0.025f);
        // Halfway from 3 to 0: the second scale step reads its start value when its turn comes,
        // not when the sequence is built.
        Assert.Equal(1.5f, t.localScale.X, 3);
        Runtime.RunSeconds(0.4f, 0.025f);
        // The callback sees scale 0, so a step lands on its end value before what follows it runs.
        Assert.Equal(["hidden at scale 0", "done@0.35"], log);
        Assert.False(sequence.isActive);
    }
}
