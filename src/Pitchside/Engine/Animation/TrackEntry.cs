namespace Pitchside.Engine.Animation;

/// <summary>One animation playing on a track of a <see cref="SkeletonAnimation"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, string animationName, float duration, bool loop, float delay)
    {
        trackIndex = track;
        this.animationName = animationName;
        this.duration = duration;
        this.loop = loop;
        this.delay = delay;
    }

    public int trackIndex { get; }

    public string animationName { get; }

    /// <summary>Seconds one run takes.</summary>
    public float duration { get; }

    public bool loop { get; }

    /// <summary>Seconds this entry waits after the previous one ends before it starts (queued entries).</summary>
    public float delay { get; internal set; }

    /// <summary>Seconds played, runs included.</summary>
    public float trackTime { get; internal set; }

    /// <summary>Runs finished.</summary>
    public int completedRuns { get; internal set; }

    /// <summary>Raised each time this entry plays to its end.</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}
