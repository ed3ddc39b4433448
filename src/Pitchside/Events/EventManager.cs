using Pitchside.Engine;

namespace Pitchside.Events;

/// <summary>
/// The front door of the event bus that screens, records and the world talk through; the events and their payload
/// types are listed in <see cref="GameEvents"/>. Listeners run synchronously on the raising (main) thread in the order
/// they subscribed. The listener list is taken when an event is raised; dispatch is re-entrant and depth first. A
/// listener that throws ends that dispatch and the exception reaches the raiser. A payload listener receives the value
/// itself, so it may keep it as long as it likes.
/// </summary>
public static class EventManager
{
    // A new process starts with no listeners.
    static EventManager() => GameRuntime.AddProcessReset(nameof(EventManager), ClearAllEvent);

    /// <summary>The bus the front door serves; one per process.</summary>
    internal static EventBus Current { get; set; } = new();

    /// <summary>Adds a listener; adding the same one twice makes it run twice.</summary>
    public static void StartListening(GameEvent gameEvent, Action listener) => Current.StartListening(gameEvent, listener);

    /// <summary>Adds a payload listener; adding the same one twice makes it run twice.</summary>
    public static void StartListening<T>(GameEvent<T> gameEvent, Action<T> listener) => Current.StartListening(gameEvent, listener);

    /// <summary>Removes the last equal listener; unknown keys and listeners are ignored, an emptied list stays.</summary>
    public static void StopListening(GameEvent gameEvent, Action listener) => Current.StopListening(gameEvent, listener);

    /// <summary>Removes the last equal payload listener; unknown keys and listeners are ignored.</summary>
    public static void StopListening<T>(GameEvent<T> gameEvent, Action<T> listener) => Current.StopListening(gameEvent, listener);

    /// <summary>Raises an event that carries nothing.</summary>
    public static void TriggerEvent(GameEvent gameEvent) => Current.TriggerEvent(gameEvent);

    /// <summary>Raises a payload event; every listener receives <paramref name="value"/>.</summary>
    public static void TriggerEvent<T>(GameEvent<T> gameEvent, T value) => Current.TriggerEvent(gameEvent, value);

    /// <summary>Forgets every listener.</summary>
    public static void ClearAllEvent() => Current.Clear();

    /// <summary>Number of listeners of a key; null when the key had none since the last clear.</summary>
    internal static int? ListenerCount(EventKey gameEvent) => Current.ListenerCount(gameEvent);

    /// <summary>Every key with listeners and how many it has ("void:" or "param:" before the name), in name order.</summary>
    internal static SortedDictionary<string, int> ListenerCounts() => Current.ListenerCounts();
}
