namespace Pitchside.Engine.Animation;

/// <summary>A named clip of an animator: its length, whether it loops, and the calls it makes at given times.</summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, Action Callback)> _events = [];

    internal AnimationClip(string name, float length, bool loop)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>Seconds one run takes at speed 1.</summary>
    public float length { get; }

    public bool loop { get; }

    internal IReadOnlyList<(float Time, Action Callback)> events => _events;

    /// <summary>Calls <paramref name="callback"/> each time playback passes <paramref name="time"/> seconds into the clip.</summary>
    public AnimationClip AddEvent(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, (Math.Clamp(time, 0f, length), callback));
        return this;
    }
}
