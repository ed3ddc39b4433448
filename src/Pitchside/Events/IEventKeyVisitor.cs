namespace Pitchside.Events;

/// <summary>
/// Receives an <see cref="EventKey"/> as its typed self, so code that handles any event (a recorder, a tracker chosen
/// by a saved name) can subscribe with the right listener type without boxing the payloads.
/// </summary>
public interface IEventKeyVisitor
{
    /// <summary>The key of an event that carries nothing.</summary>
    void Visit(GameEvent gameEvent);

    /// <summary>The key of an event that carries a <typeparamref name="T"/>.</summary>
    void Visit<T>(GameEvent<T> gameEvent);
}
