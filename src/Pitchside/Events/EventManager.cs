using Pitchside.Engine;

namespace Pitchside.Events;

/// <summary>
/// The process-wide bus of named events that screens, records and the world talk through.
/// Listeners run synchronously on the raising (main) thread in the order they subscribed. The listener
/// list is taken when an event is raised; dispatch is re-entrant and depth first. A listener that throws
/// ends that dispatch and the exception reaches the raiser.
/// </summary>
public static class EventManager
{
    // A new process starts with no listeners.
    static EventManager() => GameRuntime.AddProcessReset(nameof(EventManager), ClearAllEvent);

    private static readonly Dictionary<string, ListenerList<Action>> VoidEventDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ListenerList<Action<EventParam>>> ParemEventDictionary = new(StringComparer.Ordinal);

    /// <summary>Adds a parameterless listener; adding the same one twice makes it run twice.</summary>
    public static void StartListening(string eventName, Action listener) => ListFor(VoidEventDictionary, eventName).Add(listener);

    /// <summary>Adds a listener of a payload event; adding the same one twice makes it run twice.</summary>
    public static void StartListening(string eventName, Action<EventParam> listener) => ListFor(ParemEventDictionary, eventName).Add(listener);

    /// <summary>Removes the last equal listener; unknown names and listeners are ignored, an emptied list stays.</summary>
    public static void StopListening(string eventName, Action listener)
    {
        if (VoidEventDictionary.TryGetValue(eventName, out var list))
        {
            list.RemoveLast(listener);
        }
    }

    /// <summary>Removes the last equal payload listener; unknown names and listeners are ignored.</summary>
    public static void StopListening(string eventName, Action<EventParam> listener)
    {
        if (ParemEventDictionary.TryGetValue(eventName, out var list))
        {
            list.RemoveLast(listener);
        }
    }

    public static void TriggerEvent(string eventName)
    {
        if (!VoidEventDictionary.TryGetValue(eventName, out var list))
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

    /// <summary>Raises a payload event. The payload wrapper is lent to the listeners for this dispatch only.</summary>
    public static void TriggerEvent<T>(string eventName, T param)
    {
        if (!ParemEventDictionary.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }

        list.BeginDispatch(out var listeners, out var count);
        var payload = EventParamPool<T>.Rent(param);
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i]!(payload);
            }
        }
        finally
        {
            EventParamPool<T>.Return(payload);
            list.EndDispatch();
        }
    }

    /// <summary>Raises a two-value payload event. The payload wrapper is lent to the listeners for this dispatch only.</summary>
    public static void TriggerEvent<T, TK>(string eventName, T param, TK param2)
    {
        if (!ParemEventDictionary.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }

        list.BeginDispatch(out var listeners, out var count);
        var payload = EventParamPool<T, TK>.Rent(param, param2);
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i]!(payload);
            }
        }
        finally
        {
            EventParamPool<T, TK>.Return(payload);
            list.EndDispatch();
        }
    }

    /// <summary>Forgets every listener of both maps.</summary>
    public static void ClearAllEvent()
    {
        VoidEventDictionary.Clear();
        ParemEventDictionary.Clear();
    }

    /// <summary>Number of parameterless listeners of a name; null when the name never had an entry.</summary>
    internal static int? VoidListenerCount(string eventName) =>
        VoidEventDictionary.TryGetValue(eventName, out var list) ? list.Count : null;

    /// <summary>Number of payload listeners of a name; null when the name never had an entry.</summary>
    internal static int? ParamListenerCount(string eventName) =>
        ParemEventDictionary.TryGetValue(eventName, out var list) ? list.Count : null;

    /// <summary>Every name with listeners and how many it has ("void:" or "param:" before the name), in name order.</summary>
    internal static SortedDictionary<string, int> ListenerCounts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, list) in VoidEventDictionary)
        {
            if (list.Count > 0)
            {
                counts["void:" + name] = list.Count;
            }
        }

        foreach (var (name, list) in ParemEventDictionary)
        {
            if (list.Count > 0)
            {
                counts["param:" + name] = list.Count;
            }
        }

        return counts;
    }

    private static ListenerList<TDelegate> ListFor<TDelegate>(Dictionary<string, ListenerList<TDelegate>> map, string eventName)
        where TDelegate : Delegate
    {
        if (!map.TryGetValue(eventName, out var list))
        {
            list = new ListenerList<TDelegate>();
            map[eventName] = list;
        }

        return list;
    }
}
