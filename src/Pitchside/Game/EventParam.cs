namespace Pitchside.Game;

/// <summary>Base of every event payload; listeners convert it to the payload type their event carries.</summary>
public class EventParam
{
}

/// <summary>An event payload with one value.</summary>
public class EventParam<T> : EventParam
{
    public T param = default!;
}

/// <summary>An event payload with two values.</summary>
public class EventParam<T, TK> : EventParam
{
    public T param = default!;
    public TK param2 = default!;
}
