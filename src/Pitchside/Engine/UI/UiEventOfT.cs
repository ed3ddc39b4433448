namespace Pitchside.Engine.UI;

/// <summary>A list of listeners called with a value (a toggle's state, a field's text, a scroll position).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
        }
    }

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i](value);
        }
    }
}
