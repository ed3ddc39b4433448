namespace Pitchside.Events;

/// <summary>
/// Reusable payload wrappers for one payload type. A raise rents a wrapper, hands it to its listeners and
/// returns it when the dispatch ends, so a nested raise of the same type gets a different wrapper and an
/// outer listener still reads its own payload after the inner dispatch. The bus runs on the main thread only.
/// </summary>
internal static class EventParamPool<T>
{
    private static EventParam<T>[] _free = new EventParam<T>[4];
    private static int _freeCount;

    public static EventParam<T> Rent(T param)
    {
        var payload = _freeCount > 0 ? _free[--_freeCount] : new EventParam<T>();
        payload.param = param;
        return payload;
    }

    public static void Return(EventParam<T> payload)
    {
        // Drop the value so a pooled wrapper never keeps a payload object alive.
        payload.param = default!;
        if (_freeCount == _free.Length)
        {
            Array.Resize(ref _free, _free.Length * 2);
        }

        _free[_freeCount++] = payload;
    }
}

/// <summary>Reusable two-value payload wrappers; see <see cref="EventParamPool{T}"/>.</summary>
internal static class EventParamPool<T, TK>
{
    private static EventParam<T, TK>[] _free = new EventParam<T, TK>[4];
    private static int _freeCount;

    public static EventParam<T, TK> Rent(T param, TK param2)
    {
        var payload = _freeCount > 0 ? _free[--_freeCount] : new EventParam<T, TK>();
        payload.param = param;
        payload.param2 = param2;
        return payload;
    }

    public static void Return(EventParam<T, TK> payload)
    {
        payload.param = default!;
        payload.param2 = default!;
        if (_freeCount == _free.Length)
        {
            Array.Resize(ref _free, _free.Length * 2);
        }

        _free[_freeCount++] = payload;
    }
}
