using Pitchside.Platform;

namespace Pitchside.Engine.Animation;

/// <summary>
/// Named states, each playing a clip; parameters (triggers, bools, integers) and transitions between states;
/// clip events called as playback passes their times; cross fades the front end blends. The pose itself is drawn
/// by code in the front end from <see cref="currentStateName"/> and <see cref="normalizedTime"/>.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Transitions from this state name apply in every state.</summary>
    public const string AnyState = "*";

    private readonly List<AnimationClip> _clips = [];
    private readonly List<(string From, string To, AnimatorCondition Condition, float Fade)> _transitions = [];
    private readonly Dictionary<string, int> _parameters = [];
    private readonly HashSet<string> _triggers = [];
    private AnimationClip? _current;
    private AnimationClip? _previous;
    private float _time;
    private float _fadeLength;
    private float _fadeTime;
    private bool _completedRun;

    /// <summary>Playback speed (2 plays twice as fast).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Plays on real time, unaffected by the time scale.</summary>
    public bool unscaledTime { get; set; }

    /// <summary>The clips in the order their states were added.</summary>
    public IReadOnlyList<AnimationClip> clips => _clips;

    public string currentStateName => _current?.name ?? "";

    /// <summary>Progress through the current run, 0..1.</summary>
    public float normalizedTime => _current is null || _current.length <= 0f ? 1f : Math.Clamp(_time / _current.length, 0f, 1f);

    /// <summary>The state faded out of, while a cross fade runs.</summary>
    public string? previousStateName => _fadeTime < _fadeLength ? _previous?.name : null;

    /// <summary>Weight of the current state in a cross fade, 0..1 (1 when none runs).</summary>
    public float blend => _fadeLength <= 0f ? 1f : Math.Clamp(_fadeTime / _fadeLength, 0f, 1f);

    /// <summary>Raised with the state's name each time its clip plays to the end.</summary>
    public event Action<string>? stateCompleted;

    /// <summary>Adds a state playing a clip of <paramref name="length"/> seconds; the first state added is the one it starts in.</summary>
    public AnimationClip AddState(string name, float length, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        _clips.Add(clip);
        if (_current is null)
        {
            Enter(clip, 0f);
        }

        return clip;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in _clips)
        {
            if (clip.name == name)
            {
                return clip;
            }
        }

        return null;
    }

    public void AddTransition(string from, string to, AnimatorCondition condition, float fadeSeconds = 0f) =>
        _transitions.Add((from, to, condition, fadeSeconds));

    /// <summary>Jumps to a state at a point of its clip; an unknown name is logged and ignored.</summary>
    public void Play(string state, float normalizedStart = 0f)
    {
        var clip = Find(state);
        if (clip is not null)
        {
            _fadeLength = 0f;
            Enter(clip, normalizedStart * clip.length);
        }
    }

    /// <summary>Moves to a state blending from the current one over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds)
    {
        var clip = Find(state);
        if (clip is not null)
        {
            _previous = _current;
            _fadeLength = Math.Max(0f, seconds);
            _fadeTime = 0f;
            Enter(clip, 0f);
        }
    }

    public bool IsInState(string state) => _current?.name == state;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => _parameters.TryGetValue(name, out var v) && v != 0;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public int GetInteger(string name) => _parameters.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Advances playback by <paramref name="seconds"/> (the frame does this itself).</summary>
    public void Advance(float seconds)
    {
        if (_current is null)
        {
            return;
        }

        _fadeTime += seconds;
        var clip = _current;
        var start = _time;
        var end = start + (seconds * speed);
        if (clip.length <= 0f)
        {
            Complete(clip);
            FireTransitions();
            return;
        }

        while (true)
        {
            var runEnd = Math.Min(end, clip.length);
            FireEvents(clip, start, runEnd);
            if (end < clip.length || (!clip.loop && _completedRun))
            {
                _time = Math.Min(end, clip.length);
                break;
            }

            Complete(clip);
            if (_current != clip)
            {
                return;
            }

            if (!clip.loop)
            {
                _time = clip.length;
                break;
            }

            end -= clip.length;
            start = -1f;
            _completedRun = false;
        }

        FireTransitions();
    }

    protected override void Update() => Advance(unscaledTime ? GameTime.unscaledDeltaTime : GameTime.deltaTime);

    private AnimationClip? Find(string state)
    {
        var clip = GetClip(state);
        if (clip is null)
        {
            GameLog.Warning($"Animator on \"{gameObject.name}\" has no state \"{state}\".");
        }

        return clip;
    }

    private void Enter(AnimationClip clip, float time)
    {
        _current = clip;
        _time = Math.Clamp(time, 0f, clip.length);
        _completedRun = false;
        // Events at the very start of the clip fire on its first frame.
        FireEvents(clip, _time - 1e-6f, _time);
    }

    private void Complete(AnimationClip clip)
    {
        _completedRun = true;
        stateCompleted?.Invoke(clip.name);
        if (_current == clip)
        {
            TakeTransition(exitTime: true);
        }
    }

    private void FireTransitions() => TakeTransition(exitTime: false);

    private void TakeTransition(bool exitTime)
    {
        foreach (var (from, to, condition, fade) in _transitions)
        {
            if ((from != AnyState && from != currentStateName) || to == currentStateName && from == AnyState)
            {
                continue;
            }

            var met = condition.kind switch
            {
                AnimatorConditionKind.Trigger => _triggers.Remove(condition.parameter),
                AnimatorConditionKind.Bool => GetBool(condition.parameter) == (condition.value != 0),
                AnimatorConditionKind.Integer => GetInteger(condition.parameter) == condition.value,
                _ => exitTime,
            };
            if (met)
            {
                if (fade > 0f)
                {
                    CrossFade(to, fade);
                }
                else
                {
                    Play(to);
                }

                return;
            }
        }
    }

    private static void FireEvents(AnimationClip clip, float after, float upTo)
    {
        var events = clip.events;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            if (t > after && t <= upTo)
            {
                events[i].Callback();
            }
        }
    }
}
