/*
 * Checks the timing rules of Animator, SkeletonAnimation and ParticleBurst by moving the engine's
 * clock by hand. xUnit builds a new instance for each test, so the constructor gives every test a
 * reset runtime, a new object and an empty log. A test sets up a component, advances time with
 * Step, RunFrames or RunSeconds, then compares the component's state or the callbacks gathered in
 * _log. Frame lengths and expected values are worked out together, so change them together.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Xunit;

namespace Pitchside.Tests.Engine;

public class AnimationTests
{
    private readonly List<string> _log = [];
    private readonly GameObject _go;

    public AnimationTests()
    {
        Runtime.Reset();
        _go = new GameObject("Fan");
    }

    [Fact]
    public void Clip_events_fire_as_playback_passes_them_every_loop_and_at_the_start()
    {
        var animator = _go.AddComponent<Animator>();
        var walk = animator.AddState("Walk", 1f, loop: true);
        walk.AddEvent(0f, () => _log.Add($"step0@{GameTime.time:0.0}"));
        walk.AddEvent(0.5f, () => _log.Add($"step@{GameTime.time:0.0}"));
        animator.Play("Walk");
        // frames of 0.3 s: 0.3, 0.6 (passes 0.5), 0.9, 1.2 (wraps to 0), 1.5 (reaches 0.5); then one frame of 2 s
        // from clip time 0.5 to 2.5 passes 0 and 0.5 twice.
        Runtime.RunFrames(5, 0.3f);
        Runtime.Step(2f);
        // Callbacks read the time at the end of their frame, so the four events passed in the 2 s
        // frame share the stamp 3.5 (5 × 0.3 + 2). Only their order shows that they ran in clip
        // order.
        Assert.Equal(["step0@0.0", "step@0.6", "step0@1.2", "step@1.5", "step0@3.5", "step@3.5", "step0@3.5", "step@3.5"], _log);
    }

    [Fact]
    public void Triggers_integers_and_exit_time_move_between_states_and_clip_order_is_kept()
    {
        var heli = _go.AddComponent<Animator>();
        heli.AddState("Idle", 1f);
        heli.AddState("Route1", 2f, loop: false);
        heli.AddState("Route2", 3f, loop: false);
        heli.AddTransition("Idle", "Route1", AnimatorCondition.Trigger("startRoute"));
        heli.AddTransition("Route1", "Route2", AnimatorCondition.Integer("routeId", 2));
        heli.AddTransition("Route2", "Idle", AnimatorCondition.ExitTime);
        heli.stateCompleted += s => _log.Add(s);

        // Play is not called: the animator is already in Idle, the first state added, so the
        // trigger alone can move it to Route1.
        heli.SetInteger("routeId", 0);
        heli.SetTrigger("startRoute");
        Runtime.Step(0.1f);
        Assert.Equal("Route1", heli.currentStateName);
        // Route1 lasts 2 s and does not loop. With routeId still 0 its only way out stays shut, so
        // after 3 s it holds its last frame at normalized time 1.
        Runtime.RunSeconds(3f, 0.1f);
        Assert.Equal("Route1", heli.currentStateName);
        Assert.Equal(1f, heli.normalizedTime);
        heli.SetInteger("routeId", 2);
        Runtime.Step(0.1f);
        // The step before entered Route2, so 3.05 s more takes it past its 3 s length and ExitTime
        // leads back to Idle. Route1 appears once in the log although it stood finished for about
        // a second.
        Runtime.RunSeconds(3.05f, 0.1f);
        Assert.Equal("Idle", heli.currentStateName);
        Assert.Equal(["Route1", "Route2"], _log);
        Assert.Equal(3f, heli.clips[2].length);

        // Back at 0, routeId keeps the way from Route1 to Route2 shut during the fade. A quarter
        // second of a half-second fade gives a blend of 0.5.
        heli.SetInteger("routeId", 0);
        heli.CrossFade("Route1", 0.5f);
        Runtime.Step(0.25f);
        Assert.Equal("Idle", heli.previousStateName);
        Assert.Equal(0.5f, heli.blend, 3);
    }

    [Fact]
    public void Skeleton_completion_handlers_can_remove_themselves_and_queued_animations_follow()
    {
        var money = _go.AddComponent<SkeletonAnimation>();
        money.Define("animation", 0.5f);
        money.Define("idle", 1f);
        void Done(TrackEntry e)
        {
            _log.Add("done " + e.animationName);
            // Unsubscribing inside the callback changes the handler list while the event is being
            // raised, which the component has to tolerate.
            money.Complete -= Done;
        }

        money.Complete += Done;
        money.SetAnimation(0, "animation", loop: false);
        money.AddAnimation(0, "idle", loop: true);
        // The first animation ends at 0.5 s, which leaves idle 2.5 s: two whole runs of 1 s and
        // half of a third.
        Runtime.RunSeconds(3f, 0.1f);
        Assert.Equal(["done animation"], _log);
        Assert.Equal("idle", money.GetCurrent(0)!.animationName);
        Assert.Equal(2, money.GetCurrent(0)!.completedRuns);
        Assert.Null(money.SetAnimation(0, "missing", false));
    }

    [Fact]
    public void Particles_respect_the_cap_fall_die_and_reuse_their_slots()
    {
        var burst = _go.AddComponent<ParticleBurst>();
        burst.maxParticles = 10;
        burst.startLifetime = 1f;
        burst.gravity = new Vector3(0, -100, 0);
        burst.Emit(25, new Vector3(10, 0, 0));
        Assert.Equal(10, burst.particleCount);

        // Velocity is updated before position: after 0.5 s it is -50, and -50 × 0.5 gives -25,
        // where the exact fall would be -12.5. Alpha is the share of life left.
        Runtime.Step(0.5f);
        var p = burst.particles[0];
        Assert.Equal(5f, p.position.X, 3);
        Assert.Equal(-25f, p.position.Y, 3);
        Assert.Equal(0.5f, p.color.a, 3);

        Runtime.Step(0.6f);
        Assert.Equal(0, burst.particleCount);
        burst.emissionRate = 20f;
        // A rate of 20 per second over 0.25 s makes 5 new particles, after all ten slots were
        // freed at age 1.1 s.
        Runtime.RunSeconds(0.25f, 0.05f);
        Assert.Equal(5, burst.particleCount);
    }

    [Fact]
    public void Homing_particles_curve_into_the_target_and_vanish_there()
    {
        var target = new GameObject("Counter");
        target.transform.position = new Vector3(0, 500, 0);
        var burst = _go.AddComponent<ParticleBurst>();
        // The lifetime is twice the 5 s run, so an empty burst means the particles arrived and did
        // not just grow old.
        burst.startLifetime = 10f;
        burst.homingTarget = target.transform;
        burst.homingStep = 30f;
        // Thrown straight away from the target, they fall back through it (a sideways throw would orbit it).
        burst.Emit(3, new Vector3(0, -400, 0));
        Runtime.RunSeconds(5f);
        Assert.Equal(0, burst.particleCount);
    }
}
