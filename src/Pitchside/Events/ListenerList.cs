namespace Pitchside.Events;

/// <summary>
/// The listeners of one event. A raise takes the array and count as they stand and walks them; a change
/// made while a raise of this list is running copies the array first, so that raise keeps its list and the
/// change counts from the next raise. Outside a raise the array is changed in place, so subscribing and
/// unsubscribing (pooled agents do it often) and raising allocate nothing once the array is big enough.
/// </summary>
internal sealed class ListenerList<TDelegate> : IListenerCount
    where TDelegate : Delegate
{
    private TDelegate?[] _items = new TDelegate?[4];
    private int _count;
    private int _runningDispatches;

    public int Count => _count;

    /// <summary>Starts a raise: the listeners to call are <paramref name="items"/>[0 .. <paramref name="count"/>).</summary>
    public void BeginDispatch(out TDelegate?[] items, out int count)
    {
        _runningDispatches++;
        items = _items;
        count = _count;
    }

    public void EndDispatch() => _runningDispatches--;

    public void Add(TDelegate listener)
    {
        if (_runningDispatches > 0 || _count == _items.Length)
        {
            var next = new TDelegate?[Math.Max(4, _count == _items.Length ? _items.Length * 2 : _items.Length)];
            Array.Copy(_items, next, _count);
            _items = next;
        }

        _items[_count++] = listener;
    }

    /// <summary>Removes the last listener equal to the given one (same target, same method); false when none is.</summary>
    public bool RemoveLast(TDelegate listener)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (!_items[i]!.Equals(listener))
            {
                continue;
            }

            if (_runningDispatches > 0)
            {
                _items = (TDelegate?[])_items.Clone();
            }

            Array.Copy(_items, i + 1, _items, i, _count - i - 1);
            _items[--_count] = null;
            return true;
        }

        return false;
    }
}
