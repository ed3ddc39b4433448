using System.Numerics;
using Pitchside.Numbers;

namespace Pitchside.Engine.Tweening;

/// <summary>
/// One running animation of a value from a start to an end over a duration, shaped by an ease curve.
/// Settings chain (<c>SetEase</c>, <c>SetDelay</c>, <c>SetLoops</c>, <c>OnComplete</c>) and apply from the next
/// frame. A tween whose target object is destroyed dies silently; <see cref="Kill"/> stops it, optionally
/// jumping to the end first.
/// </summary>
public sealed class Tween
{
    internal TweenKind kind;
    internal object? target;
    internal GameObject? owner;
    internal Vector4 from;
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
    internal float duration;
    internal float elapsed;
    internal float delayLeft;
    internal int vibrato = 10;
    internal float elasticity = 1f;
    internal float randomness = 90f;
    internal bool fadeOut = true;
    internal bool snapping;
    internal int seed;
    internal object? id;
    private Action? _onComplete;
    private Action? _onKill;
    private bool _begun;
    private int _loopsDone;

    internal Tween()
    {
    }

    public Ease ease { get; private set; } = Tweens.defaultEase;

    public int loops { get; private set; } = 1;

    public LoopType loopType { get; private set; }

    public bool isSpeedBased { get; private set; }

    /// <summary>Runs on real time, unaffected by the time scale (pop-ups opened while the game is paused).</summary>
    public bool isUnscaled { get; private set; }

    public bool isPlaying { get; private set; } = true;

    /// <summary>False once the tween completed or was killed.</summary>
    public bool isActive { get; private set; } = true;

    public bool isComplete { get; private set; }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> times in all (-1: for ever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>Reads the duration given at creation as a speed in units per second.</summary>
    public Tween SetSpeedBased(bool value = true)
    {
        isSpeedBased = value;
        return this;
    }

    public Tween SetUpdate(bool unscaledTime)
    {
        isUnscaled = unscaledTime;
        return this;
    }

    /// <summary>Ties the tween to an object: it dies when that object is destroyed.</summary>
    public Tween SetOwner(GameObject? value)
    {
        owner = value;
        return this;
    }

    /// <summary>Tags the tween so <see cref="Tweens.Kill(object, bool)"/> can find it (value tweens have no target of their own).</summary>
    public Tween SetId(object? value)
    {
        id = value;
        return this;
    }

    /// <summary>Starts from this value instead of the target's current one.</summary>
    public Tween From(Vector3 start)
    {
        from = new Vector4(start, 0f);
        hasFrom = true;
        return this;
    }

    public Tween From(float start)
    {
        from = new Vector4(start, 0f, 0f, 0f);
        hasFrom = true;
        return this;
    }

    /// <summary>Runs when the tween ends by itself or is killed with completion; added to the actions already set.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Runs whenever the tween stops being active, completed or killed.</summary>
    public Tween OnKill(Action? action)
    {
        _onKill += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion actions.</summary>
    public void Kill(bool complete = false)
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
    public void Complete()
    {
        if (!isActive)
        {
            return;
        }

        if (!OwnerAlive())
        {
            Finish(completed: false);
            return;
        }

        EnsureBegun();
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

            dt = -delayLeft;
            delayLeft = 0f;
        }

        EnsureBegun();
        elapsed += dt;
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
                from += change;
                to += change;
            }

            if (duration <= 0f)
            {
                break;
            }
        }

        var t = duration <= 0f ? 1f : elapsed / duration;
        Apply(RunForward() ? t : 1f - t, endOfRun: false);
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

        _begun = true;
        if (!hasFrom)
        {
            from = TweenApplier.Read(this);
        }

        change = to - from;
        if (isSpeedBased)
        {
            var distance = TweenApplier.Distance(this);
            duration = duration > 0f ? distance / duration : 0f;
        }
    }

    private void Apply(float t, bool endOfRun) => TweenApplier.Apply(this, t, endOfRun);

    private void Finish(bool completed)
    {
        isActive = false;
        isPlaying = false;
        isComplete = completed;
        Tweens.Forget(this);
        if (completed)
        {
            _onComplete?.Invoke();
        }

        _onKill?.Invoke();
    }
}
