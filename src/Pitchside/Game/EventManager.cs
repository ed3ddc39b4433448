/*
 * Keeps listeners in two separate maps, one for plain events and one for events with a payload, so
 * a name triggered without a value reaches only the plain listeners under it. Listeners run
 * synchronously in registration order, and an exception from one stops the rest. The maps are
 * static, so they keep each listener's target alive until it is removed or everything is cleared.
 */
namespace Pitchside.Game;

/// <summary>The process-wide bus of named events that screens, records and the world talk through.</summary>
public static class EventManager
{
    private static readonly Dictionary<string, List<Action>> VoidListeners = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Action<EventParam>>> ParamListeners = new(StringComparer.Ordinal);

    public static void StartListening(string eventName, Action listener) => ListFor(VoidListeners, eventName).Add(listener);

    public static void StartListening(string eventName, Action<EventParam> listener) => ListFor(ParamListeners, eventName).Add(listener);

    public static void StopListening(string eventName, Action listener)
    {
        if (VoidListeners.TryGetValue(eventName, out var list))
        {
            RemoveLast(list, listener);
        }
    }

    public static void StopListening(string eventName, Action<EventParam> listener)
    {
        if (ParamListeners.TryGetValue(eventName, out var list))
        {
            RemoveLast(list, listener);
        }
    }

    public static void TriggerEvent(string eventName)
    {
        if (!VoidListeners.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }

        // Looping over a copy lets a listener add or remove listeners meanwhile; one added now
        // waits for the next trigger, and one removed now can still be called in this pass.
        foreach (var listener in list.ToArray())
        {
            listener();
        }
    }

    public static void TriggerEvent<T>(string eventName, T param)
    {
        if (!ParamListeners.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }

        // T follows the argument's static type: passing 5 creates an EventParam of int, which a
        // listener cannot cast to an EventParam of long.
        var payload = new EventParam<T> { param = param };
        foreach (var listener in list.ToArray())
        {
            listener(payload);
        }
    }

    public static void TriggerEvent<T, TK>(string eventName, T param, TK param2)
    {
        if (!ParamListeners.TryGetValue(eventName, out var list) || list.Count == 0)
        {
            return;
        }

        var payload = new EventParam<T, TK> { param = param, param2 = param2 };
        foreach (var listener in list.ToArray())
        {
            listener(payload);
        }
    }

    public static void ClearAllEvent()
    {
        VoidListeners.Clear();
        ParamListeners.Clear();
    }

    private static List<TDelegate> ListFor<TDelegate>(Dictionary<string, List<TDelegate>> map, string eventName)
    {
        if (!map.TryGetValue(eventName, out var list))
        {
            list = [];
            map[eventName] = list;
        }

        return list;
    }

    private static void RemoveLast<TDelegate>(List<TDelegate> list, TDelegate listener)
        where TDelegate : Delegate
    {
        // With A, B, A registered, removing A drops index 2 and leaves A, B. An index of -1 means
        // no equal delegate was found, and the list stays as it is.
        var index = list.FindLastIndex(l => l.Equals(listener));
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }
}
