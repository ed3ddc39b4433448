using Pitchside.Engine.Tweening;
using Pitchside.Platform;

namespace Pitchside.Engine.Animation;

/// <summary>
/// A skeletal-style animation player: named animations with their lengths, played on tracks with
/// <see cref="SetAnimation"/> (replacing what plays) or <see cref="AddAnimation"/> (after it), and a
/// <see cref="Complete"/> notice each time an animation plays to its end. Handlers may remove themselves while
/// it is raised. The figure is drawn by code from the playing animation's name and time.
/// </summary>
public sealed class SkeletonAnimation : Component, IColorTarget
{
    private readonly Dictionary<string, float> _animations = [];
    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<Queue<TrackEntry>> _queues = [];

    /// <summary>Tint of the whole figure (the start screen fades its logo in through this).</summary>
    public Color color { get; set; } = Color.white;

    public float timeScale { get; set; } = 1f;

    /// <summary>Raised when any track's animation plays to its end.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Names the animations this figure has and how long each runs.</summary>
    public void Define(string animationName, float duration) => _animations[animationName] = Math.Max(0f, duration);

    /// <summary>Plays an animation on a track at once; null (and a log line) when the figure has no such animation.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var entry = Create(track, animationName, loop, 0f);
        if (entry is not null)
        {
            EnsureTrack(track);
            _queues[track].Clear();
            _tracks[track] = entry;
        }

        return entry;
    }

    /// <summary>Queues an animation to follow the track's current one, <paramref name="delay"/> seconds after it ends.</summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay = 0f)
    {
        var entry = Create(track, animationName, loop, delay);
        if (entry is null)
        {
            return null;
        }

        EnsureTrack(track);
        if (_tracks[track] is null)
        {
            _tracks[track] = entry;
        }
        else
        {
            _queues[track].Enqueue(entry);
        }

        return entry;
    }

    public TrackEntry? GetCurrent(int track) => track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Advances every track by <paramref name="seconds"/> (the frame does this itself).</summary>
    public void Advance(float seconds)
    {
        seconds *= timeScale;
        for (var t = 0; t < _tracks.Count; t++)
        {
            var entry = _tracks[t];
            if (entry is null)
            {
                continue;
            }

            if (entry.delay > 0f)
            {
                entry.delay -= seconds;
                continue;
            }

            var before = entry.trackTime;
            entry.trackTime += seconds;
            if (entry.duration <= 0f ? before == 0f && entry.completedRuns == 0 : PassedEnd(entry, before))
            {
                entry.completedRuns++;
                entry.RaiseComplete();
                Complete?.Invoke(entry);
                if (_tracks[t] == entry && !entry.loop && _queues[t].Count > 0)
                {
                    _tracks[t] = _queues[t].Dequeue();
                }
            }
        }
    }

    protected override void Update() => Advance(GameTime.deltaTime);

    private static bool PassedEnd(TrackEntry entry, float before) => entry.loop
        ? (int)(entry.trackTime / entry.duration) > (int)(before / entry.duration)
        : before < entry.duration && entry.trackTime >= entry.duration;

    private TrackEntry? Create(int track, string animationName, bool loop, float delay)
    {
        if (!_animations.TryGetValue(animationName, out var duration))
        {
            GameLog.Warning($"Skeleton on \"{gameObject.name}\" has no animation \"{animationName}\".");
            return null;
        }

        return new TrackEntry(track, animationName, duration, loop, delay);
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
            _queues.Add(new Queue<TrackEntry>());
        }
    }
}
