namespace Pitchside.Events;

/// <summary>
/// The identity of one event of the bus: its name (the text saved files and logs use) and the shape of its payload.
/// Keys compare by reference; the game's own keys are the ones <see cref="GameEvents"/> lists.
/// </summary>
public abstract class EventKey
{
    private static int _nextSlot;

    private protected EventKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Key = key;
        Slot = Interlocked.Increment(ref _nextSlot) - 1;
    }

    /// <summary>The event's name, unchanged from the texts saved quests and logs carry.</summary>
    public string Key { get; }

    /// <summary>The type of the value the event carries; null for an event that carries nothing.</summary>
    public abstract Type? PayloadType { get; }

    /// <summary>Where a bus keeps this key's listeners: every key gets its own place, so a raise looks nothing up.</summary>
    internal int Slot { get; }

    /// <summary>Hands the key to the visitor as its typed self, for code that treats every event alike (recorders, quest trackers).</summary>
    public abstract void Accept(IEventKeyVisitor visitor);

    /// <inheritdoc/>
    public override string ToString() => Key;
}
