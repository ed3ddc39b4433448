/*
 * Holds one tween's settings and progress and moves it through its life: Start resets the fields,
 * Advance consumes the delay and then the runs, and Finish ends it. The start value and the change
 * are settled by EnsureBegun on the first step after the delay, or by an early Complete, and
 * TweenApplier then writes each value. Finish detaches the handle before it runs the callers'
 * actions, while the state itself stays in the running list of Tweens until the next sweep.
 */
using System.Numerics;
using Pitchside.Numbers;

namespace Pitchside.Engine.Tweening;

/// <summary>
/// The working part of a tween, reused: when a tween ends its state goes back to <see cref="Tweens"/> and a later
/// tween takes it. The <see cref="Tween"/> a caller holds reaches it only while it is that tween's.
/// </summary>
internal sealed class TweenState
{
    internal Tween? handle;
    internal TweenKind kind;
    internal object? target;
    internal GameObject? owner;
    internal Vector4 from;
    /// <summary>
    /// The end value, or for punches and shakes the strength on each axis.
    /// </summary>
    internal Vector4 to;
    internal Vector4 change;
    internal InfNumberC bigFrom;
    internal InfNumberC bigTo;
    internal Func<float>? getFloat;
    internal Action<float>? setFloat;
    internal Func<Vector3>? getVector;
    internal Action<Vector3>? setVector;
    internal Action<InfNumberC>? setBig;
    internal bool hasFrom;
    /// <summary>
    /// Seconds of one run, except that a speed-based tween holds its speed here until EnsureBegun
    /// converts it.
    /// </summary>
    internal float duration;
    internal float elapsed;
    internal float delayLeft;
    internal int vibrato;
    internal float elasticity;
    internal float randomness;
    internal bool fadeOut;
    internal bool snapping;
    internal int seed;
    internal object? id;
    internal Ease ease;
    internal int loops;
    internal LoopType loopType;
    internal bool isSpeedBased;
    internal bool isUnscaled;
    internal bool isPlaying;
    internal bool isActive;
    internal bool isComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private bool _begun;
    /// <summary>
    /// Runs already finished; its parity gives the direction of a Yoyo run.
    /// </summary>
    private int _loopsDone;

    /// <summary>Every field as a new tween has it, whatever the last tween left here.</summary>
    internal void Start(Tween owningHandle, TweenKind tweenKind, object? tweenTarget, Vector4 end, float seconds, int tweenSeed)
    {
        handle = owningHandle;
        kind = tweenKind;
        target = tweenTarget;
        // A target that is not a Component leaves no owner, and the tween then outlives any object
        // unless SetOwner names one.
        owner = (tweenTarget as Component)?.gameObject;
        from = default;
        to = end;
        change = default;
        bigFrom = default;
        bigTo = default;
        getFloat = null;
        setFloat = null;
        getVector = null;
        setVector = null;
        setBig = null;
        hasFrom = false;
        duration = seconds;
        elapsed = 0f;
        delayLeft = 0f;
        vibrato = 10;
        elasticity = 1f;
        randomness = 90f;
        fadeOut = true;
        snapping = false;
        seed = tweenSeed;
        id = null;
        ease = Tweens.defaultEase;
        loops = 1;
        loopType = LoopType.Restart;
        isSpeedBased = false;
        isUnscaled = false;
        isPlaying = true;
        isActive = true;
        isComplete = false;
        _onComplete = null;
        _onKill = null;
        _begun = false;
        _loopsDone = 0;
    }

    internal void AddOnComplete(Action? action) => _onComplete += action;

    internal void AddOnKill(Action? action) => _onKill += action;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion actions.</summary>
    internal void Kill(bool complete = false)
    {
        if (!isActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        Finish(completed: false);
    }

    /// <summary>Jumps to the end value (of the last run) and completes.</summary>
    internal void Complete()
    {
        if (!isActive)
        {
            return;
        }

        if (!OwnerAlive())
        {
            // With the owner destroyed the target is not written and completion actions are
            // skipped; only the kill actions run.
            Finish(completed: false);
            return;
        }

        // Completing during the delay comes before any start was read, and Apply needs from and
        // change.
        EnsureBegun();
        // A Yoyo with an even count finishes where it started: 2 loops go out and back. An endless
        // one completes at its end value.
        var backwards = loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0;
        Apply(backwards ? 0f : 1f, endOfRun: true);
        Finish(completed: true);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; false once the tween is no longer active.</summary>
    internal bool Advance(float dt)
    {
        if (!isActive)
        {
            return false;
        }

        if (!OwnerAlive())
        {
            Finish(completed: false);
            return false;
        }

        if (!isPlaying)
        {
            return true;
        }

        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return true;
            }

            // Time left over from the delay goes into the run: 0.1 seconds left and a step of 0.25
            // start it 0.15 seconds in.
            dt = -delayLeft;
            delayLeft = 0f;
        }

        EnsureBegun();
        elapsed += dt;
        // One long step may finish several runs. With duration 1, 3 loops and elapsed 2.3, two
        // runs are counted off and the third stands at 0.3; with 2 loops the tween ends here.
        // Negative loops never meet the end condition.
        while (elapsed >= duration)
        {
            if (loops >= 0 && _loopsDone + 1 >= loops)
            {
                Apply(RunForward() ? 1f : 0f, endOfRun: true);
                Finish(completed: true);
                return false;
            }

            _loopsDone++;
            elapsed = duration <= 0f ? 0f : elapsed - duration;
            if (loopType == LoopType.Incremental)
            {
                // Both ends shift together, so 0 to 2 is followed by 2 to 4.
                from += change;
                to += change;
            }

            // A zero duration would satisfy the loop condition for ever, so such a tween counts
            // one run per frame.
            if (duration <= 0f)
            {
                break;
            }
        }

        var t = duration <= 0f ? 1f : elapsed / duration;
        Apply(RunForward() ? t : 1f - t, endOfRun: false);
        // A setter called by Apply may have killed the tween, so the flag is read afresh.
        return isActive;
    }

    private bool RunForward() => loopType != LoopType.Yoyo || _loopsDone % 2 == 0;

    private bool OwnerAlive() => owner is null || !owner.destroyed;

    private void EnsureBegun()
    {
        if (_begun)
        {
            return;
        }

        // The work below must happen once, since a second pass would treat the converted duration
        // as a speed again.
        _begun = true;
        if (!hasFrom)
        {
            from = TweenApplier.Read(this);
        }

        change = to - from;
        if (isSpeedBased)
        {
            var distance = TweenApplier.Distance(this);
            // A distance of 5 at speed 10 takes 0.5 seconds.
            duration = duration > 0f ? distance / duration : 0f;
        }
    }

    private void Apply(float t, bool endOfRun) => TweenApplier.Apply(this, t, endOfRun);

    private void Finish(bool completed)
    {
        // The flags are set before Detach because the handle copies isComplete from here.
        isActive = false;
        isPlaying = false;
        isComplete = completed;
        handle?.Detach(this);
        handle = null;
        // The actions are taken out before the fields are cleared and run last, when the handle
        // already reports the tween as ended.
        var onComplete = _onComplete;
        var onKill = _onKill;
        // Nothing of the ended tween stays reachable from the pool: its target, owner and actions may be long gone.
        target = null;
        owner = null;
        id = null;
        getFloat = null;
        setFloat = null;
        getVector = null;
        setVector = null;
        setBig = null;
        _onComplete = null;
        _onKill = null;
        Tweens.Forget(this);
        if (completed)
        {
            onComplete?.Invoke();
        }

        onKill?.Invoke();
    }
}
