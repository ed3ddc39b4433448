using Pitchside.Events;

namespace Pitchside.Tests.Game;

/// <summary>Writes down the raises of any events as "NAME" or "NAME=payload", in the order they happen.</summary>
internal sealed class EventRecorder(List<string> seen, Func<EventKey, object?, string> format) : IEventKeyVisitor
{
    public static List<string> Record(Func<EventKey, object?, string> format, params EventKey[] events)
    {
        var seen = new List<string>();
        var recorder = new EventRecorder(seen, format);
        foreach (var gameEvent in events)
        {
            gameEvent.Accept(recorder);
        }

        return seen;
    }

    /// <summary>Raises any event, a payload event with its type's default value.</summary>
    public static void RaiseWithDefault(EventKey gameEvent) => gameEvent.Accept(new DefaultRaise());

    public void Visit(GameEvent gameEvent) => EventManager.StartListening(gameEvent, () => seen.Add(gameEvent.Key));

    public void Visit<T>(GameEvent<T> gameEvent) =>
        EventManager.StartListening(gameEvent, value => seen.Add(gameEvent.Key + "=" + format(gameEvent, value)));

    private sealed class DefaultRaise : IEventKeyVisitor
    {
        public void Visit(GameEvent gameEvent) => EventManager.TriggerEvent(gameEvent);

        public void Visit<T>(GameEvent<T> gameEvent) => EventManager.TriggerEvent(gameEvent, default(T)!);
    }
}
