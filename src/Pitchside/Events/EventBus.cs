namespace Pitchside.Events;

/// <summary>
/// The listeners of every event, each key's list at the key's own place, so a raise is an array read and a walk.
/// A key without payload keeps a list of <see cref="Action"/>s, a payload key a list of <see cref="Action{T}"/>s, so a
/// value payload reaches its listeners unboxed. <see cref="EventManager"/> is the front door the game uses.
/// </summary>
public sealed class EventBus
{
    private object?[] _lists = new object?[64];
    private EventKey?[] _keys = new EventKey?[64];

    /// <summary>Adds a listener; adding the same one twice makes it run twice.</summary>
    public void StartListening(GameEvent gameEvent, Action listener) => ListFor<Action>(gameEvent).Add(listener);

    /// <summary>Adds a payload listener; adding the same one twice makes it run twice.</summary>
    public void StartListening<T>(GameEvent<T> gameEvent, Action<T> listener) => ListFor<Action<T>>(gameEvent).Add(listener);

    /// <summary>Removes the last equal listener; unknown keys and listeners are ignored, an emptied list stays.</summary>
    public void StopListening(GameEvent gameEvent, Action listener) => Find<Action>(gameEvent)?.RemoveLast(listener);

    /// <summary>Removes the last equal payload listener; unknown keys and listeners are ignored.</summary>
    public void StopListening<T>(GameEvent<T> gameEvent, Action<T> listener) => Find<Action<T>>(gameEvent)?.RemoveLast(listener);

    /// <summary>Calls the event's listeners as they stand now, in the order they subscribed.</summary>
    public void TriggerEvent(GameEvent gameEvent)
    {
        var list = Find<Action>(gameEvent);
        if (list == null || list.Count == 0)
        {
            return;
        }

        list.BeginDispatch(out var listeners, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i]!();
            }
        }
        finally
        {
            list.EndDispatch();
        }
    }

    /// <summary>Calls the event's listeners as they stand now with <paramref name="value"/>, in the order they subscribed.</summary>
    public void TriggerEvent<T>(GameEvent<T> gameEvent, T value)
    {
        var list = Find<Action<T>>(gameEvent);
        if (list == null || list.Count == 0)
        {
            return;
        }

        list.BeginDispatch(out var listeners, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i]!(value);
            }
        }
        finally
        {
            list.EndDispatch();
        }
    }

    /// <summary>Forgets every listener of every key.</summary>
    public void Clear()
    {
        Array.Clear(_lists);
        Array.Clear(_keys);
    }

    /// <summary>Number of listeners of a key; null when the key never had a listener since the last clear.</summary>
    internal int? ListenerCount(EventKey gameEvent) =>
        gameEvent.Slot < _lists.Length && _lists[gameEvent.Slot] is { } list ? CountOf(list) : null;

    /// <summary>Every key with listeners and how many it has ("void:" or "param:" before the name), in name order.</summary>
    internal SortedDictionary<string, int> ListenerCounts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (var slot = 0; slot < _keys.Length; slot++)
        {
            if (_keys[slot] is not { } key)
            {
                continue;
            }

            var count = CountOf(_lists[slot]!);
            if (count == 0)
            {
                continue;
            }

            var name = (key.PayloadType == null ? "void:" : "param:") + key.Key;
            counts[name] = counts.GetValueOrDefault(name) + count;
        }

        return counts;
    }

    private static int CountOf(object list) => ((IListenerCount)list).Count;

    private ListenerList<TDelegate>? Find<TDelegate>(EventKey gameEvent)
        where TDelegate : Delegate =>
        gameEvent.Slot < _lists.Length ? (ListenerList<TDelegate>?)_lists[gameEvent.Slot] : null;

    private ListenerList<TDelegate> ListFor<TDelegate>(EventKey gameEvent)
        where TDelegate : Delegate
    {
        var slot = gameEvent.Slot;
        if (slot >= _lists.Length)
        {
            var size = Math.Max(_lists.Length * 2, slot + 1);
            Array.Resize(ref _lists, size);
            Array.Resize(ref _keys, size);
        }

        if (_lists[slot] is not ListenerList<TDelegate> list)
        {
            list = new ListenerList<TDelegate>();
            _lists[slot] = list;
            _keys[slot] = gameEvent;
        }

        return list;
    }
}
