namespace Pitchside.Events;

/// <summary>An event that carries nothing; its listeners are <see cref="Action"/>s.</summary>
public sealed class GameEvent(string key) : EventKey(key)
{
    /// <inheritdoc/>
    public override Type? PayloadType => null;

    /// <inheritdoc/>
    public override void Accept(IEventKeyVisitor visitor) => visitor.Visit(this);
}

/// <summary>An event that carries one value of type <typeparamref name="T"/>; its listeners receive the value itself.</summary>
public sealed class GameEvent<T>(string key) : EventKey(key)
{
    /// <inheritdoc/>
    public override Type? PayloadType => typeof(T);

    /// <inheritdoc/>
    public override void Accept(IEventKeyVisitor visitor) => visitor.Visit(this);
}
