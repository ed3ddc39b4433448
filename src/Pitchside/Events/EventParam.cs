namespace Pitchside.Events;

/// <summary>
/// Base of every event payload; listeners convert it to the payload type their event carries.
/// A payload is lent to the listeners for the length of one dispatch and reused afterwards:
/// read its values during the call and never keep the payload object itself.
/// </summary>
public class EventParam
{
}

/// <summary>An event payload with one value (lent for one dispatch; copy <see cref="param"/>, never keep the wrapper).</summary>
public class EventParam<T> : EventParam
{
    public T param = default!;
}

/// <summary>An event payload with two values (lent for one dispatch; copy the values, never keep the wrapper).</summary>
public class EventParam<T, TK> : EventParam
{
    public T param = default!;
    public TK param2 = default!;
}
