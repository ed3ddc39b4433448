namespace Pitchside.Engine.Tweening;

/// <summary>
/// Tweens on one timeline: <see cref="Append"/> starts a tween when everything before it has ended,
/// <see cref="Join"/> starts it with the last appended one, <see cref="AppendInterval"/> waits and
/// <see cref="AppendCallback"/> calls. Build it in one go (the timeline starts when it is built); each tween
/// reads its start value when its turn comes. Speed-based tweens cannot be placed (their length is unknown).
/// </summary>
public sealed class Sequence
{
    private readonly List<Tween> _steps = [];
    private float _end;
    private float _lastStart;
    private Tween? _finisher;
    private Action? _onComplete;
    private bool _unscaled;

    /// <summary>Seconds from the start of the sequence to the end of its last step.</summary>
    public float duration => _end;

    /// <summary>True until every step ended or the sequence was killed.</summary>
    public bool isActive
    {
        get
        {
            foreach (var step in _steps)
            {
                if (step.isActive)
                {
                    return true;
                }
            }

            return _finisher is { isActive: true };
        }
    }

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        Place(tween, _lastStart);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Place(tween, _lastStart);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _end;
        _end += Math.Max(0f, seconds);
        MoveFinisher();
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Tweens.Delay(0f, callback));

    /// <summary>Runs once when the last step has ended.</summary>
    public Sequence OnComplete(Action action)
    {
        _onComplete += action;
        MoveFinisher();
        return this;
    }

    /// <summary>Runs every step on real time.</summary>
    public Sequence SetUpdate(bool unscaledTime)
    {
        _unscaled = unscaledTime;
        foreach (var step in _steps)
        {
            step.SetUpdate(unscaledTime);
        }

        _finisher?.SetUpdate(unscaledTime);
        return this;
    }

    /// <summary>Stops every step; with <paramref name="complete"/> each jumps to its end in timeline order and the completion runs.</summary>
    public void Kill(bool complete = false)
    {
        foreach (var step in _steps)
        {
            step.Kill(complete);
        }

        _finisher?.Kill(complete);
    }

    private void Place(Tween tween, float start)
    {
        if (tween.isSpeedBased)
        {
            throw new InvalidOperationException("A speed-based tween has no known length and cannot be placed in a sequence.");
        }

        var own = tween.delayLeft;
        tween.SetDelay(start + own).SetUpdate(_unscaled);
        _steps.Add(tween);
        var length = tween.loops < 0 ? float.PositiveInfinity : own + (tween.duration * tween.loops);
        _end = Math.Max(_end, start + length);
        MoveFinisher();
    }

    /// <summary>The completion rides on a delay that ends with the sequence, created after the steps so it runs after them.</summary>
    private void MoveFinisher()
    {
        if (_onComplete is null || float.IsPositiveInfinity(_end))
        {
            return;
        }

        _finisher?.Kill();
        var onComplete = _onComplete;
        _finisher = Tweens.Delay(_end, () => onComplete()).SetUpdate(_unscaled);
    }
}
