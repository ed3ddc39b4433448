using System.Numerics;

namespace Pitchside.Engine.Tweening;

/// <summary>
/// One running animation of a value from a start to an end over a duration, shaped by an ease curve.
/// Settings chain (<c>SetEase</c>, <c>SetDelay</c>, <c>SetLoops</c>, <c>OnComplete</c>) and apply from the next
/// frame. A tween whose target object is destroyed dies silently; <see cref="Kill"/> stops it, optionally
/// jumping to the end first. Once it has ended it keeps how it ended and nothing else: its working state goes
/// on to later tweens, so settings and kills given to an ended tween change nothing.
/// </summary>
public sealed class Tween
{
    private TweenState? _state;
    private Ease _ease;
    private int _loops;
    private LoopType _loopType;
    private bool _isSpeedBased;
    private bool _isUnscaled;
    private bool _isComplete;

    internal Tween()
    {
    }

    public Ease ease => _state?.ease ?? _ease;

    public int loops => _state?.loops ?? _loops;

    public LoopType loopType => _state?.loopType ?? _loopType;

    public bool isSpeedBased => _state?.isSpeedBased ?? _isSpeedBased;

    /// <summary>Runs on real time, unaffected by the time scale (pop-ups opened while the game is paused).</summary>
    public bool isUnscaled => _state?.isUnscaled ?? _isUnscaled;

    public bool isPlaying => _state?.isPlaying ?? false;

    /// <summary>False once the tween completed or was killed.</summary>
    public bool isActive => _state?.isActive ?? false;

    public bool isComplete => _state?.isComplete ?? _isComplete;

    /// <summary>The working state while this tween runs; null once it has ended.</summary>
    internal TweenState? state => _state;

    /// <summary>Seconds still to wait before the start (0 once ended).</summary>
    internal float delayLeft => _state?.delayLeft ?? 0f;

    /// <summary>Seconds of one run as given (0 once ended).</summary>
    internal float duration => _state?.duration ?? 0f;

    public Tween SetEase(Ease value)
    {
        _state?.ease = value;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        _state?.delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> times in all (-1: for ever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (_state is { } running)
        {
            running.loops = count == 0 ? 1 : count;
            running.loopType = type;
        }

        return this;
    }

    /// <summary>Reads the duration given at creation as a speed in units per second.</summary>
    public Tween SetSpeedBased(bool value = true)
    {
        _state?.isSpeedBased = value;
        return this;
    }

    public Tween SetUpdate(bool unscaledTime)
    {
        _state?.isUnscaled = unscaledTime;
        return this;
    }

    /// <summary>Ties the tween to an object: it dies when that object is destroyed.</summary>
    public Tween SetOwner(GameObject? value)
    {
        _state?.owner = value;
        return this;
    }

    /// <summary>Tags the tween so <see cref="Tweens.Kill(object, bool)"/> can find it (value tweens have no target of their own).</summary>
    public Tween SetId(object? value)
    {
        _state?.id = value;
        return this;
    }

    /// <summary>Starts from this value instead of the target's current one.</summary>
    public Tween From(Vector3 start) => From(new Vector4(start, 0f));

    public Tween From(float start) => From(new Vector4(start, 0f, 0f, 0f));

    /// <summary>Runs when the tween ends by itself or is killed with completion; added to the actions already set.</summary>
    public Tween OnComplete(Action? action)
    {
        _state?.AddOnComplete(action);
        return this;
    }

    /// <summary>Runs whenever the tween stops being active, completed or killed.</summary>
    public Tween OnKill(Action? action)
    {
        _state?.AddOnKill(action);
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion actions.</summary>
    public void Kill(bool complete = false) => _state?.Kill(complete);

    /// <summary>Jumps to the end value (of the last run) and completes.</summary>
    public void Complete() => _state?.Complete();

    internal void Attach(TweenState running) => _state = running;

    /// <summary>The tween has ended: it keeps its settings and how it ended, and lets go of the state.</summary>
    internal void Detach(TweenState ended)
    {
        _ease = ended.ease;
        _loops = ended.loops;
        _loopType = ended.loopType;
        _isSpeedBased = ended.isSpeedBased;
        _isUnscaled = ended.isUnscaled;
        _isComplete = ended.isComplete;
        _state = null;
    }

    private Tween From(Vector4 start)
    {
        if (_state is { } running)
        {
            running.from = start;
            running.hasFrom = true;
        }

        return this;
    }
}
