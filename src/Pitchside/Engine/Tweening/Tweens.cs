using System.Numerics;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Engine.Tweening;

/// <summary>
/// The running tweens, advanced once a frame after the routines; value tweens, delayed calls and killing by
/// target. A tween created during the pass first moves in the next frame.
/// </summary>
public static class Tweens
{
    private static readonly List<TweenState> Running = [];

    // Ended tweens' states, taken up again by new tweens: a running game starts and ends tweens all the time. A
    // burst larger than the cap (a screen of sparks) leaves the rest to the collector rather than holding them.
    private const int MostPooled = 256;
    private static readonly Stack<TweenState> Pool = new();
    private static bool _needsSweep;
    private static int _seedCounter;

    static Tweens()
    {
        Runtime.AfterUpdate += Run;
        Runtime.Resetting += Clear;
    }

    /// <summary>The curve of tweens that set none.</summary>
    public static Ease defaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens still active.</summary>
    public static int activeCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Running.Count; i++)
            {
                if (Running[i].isActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Drives a float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var tween = Create(TweenKind.Float, null, new Vector4(endValue, 0f, 0f, 0f), duration);
        tween.state!.getFloat = getter ?? throw new ArgumentNullException(nameof(getter));
        tween.state!.setFloat = setter ?? throw new ArgumentNullException(nameof(setter));
        return tween;
    }

    /// <summary>Drives a vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        var tween = Create(TweenKind.Vector, null, new Vector4(endValue, 0f), duration);
        tween.state!.getVector = getter ?? throw new ArgumentNullException(nameof(getter));
        tween.state!.setVector = setter ?? throw new ArgumentNullException(nameof(setter));
        return tween;
    }

    /// <summary>Calls <paramref name="onValue"/> with a float running from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        var tween = Create(TweenKind.Float, null, new Vector4(to, 0f, 0f, 0f), duration).From(from);
        tween.state!.setFloat = onValue ?? throw new ArgumentNullException(nameof(onValue));
        return tween;
    }

    /// <summary>Calls <paramref name="onValue"/> with a big number running from <paramref name="from"/> to <paramref name="to"/> (counting money up).</summary>
    public static Tween Value(InfNumberC from, InfNumberC to, float duration, Action<InfNumberC> onValue)
    {
        var tween = Create(TweenKind.BigNumber, null, new Vector4(1f, 0f, 0f, 0f), duration).From(0f);
        var state = tween.state!;
        state.bigFrom = from;
        state.bigTo = to;
        state.setBig = onValue ?? throw new ArgumentNullException(nameof(onValue));
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; a tween, so it can be killed.</summary>
    public static Tween Delay(float seconds, Action action) =>
        Create(TweenKind.Delay, null, Vector4.Zero, seconds).SetEase(Ease.Linear).OnComplete(action);

    /// <summary>Kills every tween whose target, owner or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var killed = 0;
        var count = Running.Count;
        for (var i = 0; i < count && i < Running.Count; i++)
        {
            var tween = Running[i];
            if (tween.isActive && Matches(tween, targetOrId))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public static bool IsTweening(object targetOrId)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].isActive && Matches(Running[i], targetOrId))
            {
                return true;
            }
        }

        return false;
    }

    internal static Tween Create(TweenKind kind, object? target, Vector4 to, float duration)
    {
        if (float.IsNaN(duration) || duration < 0f)
        {
            GameLog.Warning($"Tween of {kind} given duration {duration}; it completes at once.");
            duration = 0f;
        }

        var tween = new Tween();
        var state = Pool.Count > 0 ? Pool.Pop() : new TweenState();
        // A counter, not the shared random: shaking a button must not change the game's own draws.
        state.Start(tween, kind, target, to, duration, ++_seedCounter);
        tween.Attach(state);
        Running.Add(state);
        return tween;
    }

    internal static void Forget(TweenState tween) => _needsSweep = true;

    private static bool Matches(TweenState tween, object key) =>
        ReferenceEquals(tween.target, key) || ReferenceEquals(tween.owner, key) || Equals(tween.id, key);

    private static void Run()
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (tween.isActive)
            {
                tween.Advance(tween.isUnscaled ? GameTime.unscaledDeltaTime : GameTime.deltaTime);
            }
        }

        if (_needsSweep)
        {
            _needsSweep = false;
            Sweep();
        }
    }

    // Only a swept state goes back to the pool: until then it is still in the running list, and a second entry of
    // it there would advance it twice a frame.
    private static void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var state = Running[i];
            if (state.isActive)
            {
                Running[kept++] = state;
            }
            else if (Pool.Count < MostPooled)
            {
                Pool.Push(state);
            }
        }

        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static void Clear()
    {
        // Tweens still running at a reset keep their states: a caller holding one must not reach a later tween.
        Running.Clear();
        Pool.Clear();
        _needsSweep = false;
        defaultEase = Ease.OutQuad;
    }
}
