namespace Pitchside.Engine;

/// <summary>
/// Process state that a layer above the engine keeps on each <see cref="GameRuntime"/> without the engine knowing
/// its type: every runtime makes its own value, on first use, so a new runtime starts with a new one.
/// </summary>
public sealed class RuntimeSlot<T>
    where T : class
{
    private readonly Func<T> _create;

    public RuntimeSlot(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
        index = GameRuntime.TakeSlotIndex();
    }

    internal int index { get; }

    /// <summary>The current runtime's value.</summary>
    public T Value => GameRuntime.Current.SlotValue(this);

    internal T Create() => _create();
}
