namespace Pitchside.Game;

/// <summary>
/// The listeners of one event name, kept as an array that is replaced, never changed, when someone
/// subscribes or unsubscribes. A raise reads the current array once and walks it, so listeners added or
/// removed during that dispatch take effect from the next raise, and raising allocates nothing.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[] _listeners = [];

    /// <summary>The listeners as they stand now; callers must not write to it.</summary>
    public TDelegate[] Snapshot => _listeners;

    public int Count => _listeners.Length;

    public void Add(TDelegate listener)
    {
        var old = _listeners;
        var next = new TDelegate[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[old.Length] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last listener equal to the given one (same target, same method); false when none is.</summary>
    public bool RemoveLast(TDelegate listener)
    {
        var old = _listeners;
        for (var i = old.Length - 1; i >= 0; i--)
        {
            if (!old[i].Equals(listener))
            {
                continue;
            }

            var next = new TDelegate[old.Length - 1];
            Array.Copy(old, 0, next, 0, i);
            Array.Copy(old, i + 1, next, i, old.Length - i - 1);
            _listeners = next;
            return true;
        }

        return false;
    }
}
