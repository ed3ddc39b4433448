namespace Pitchside.Engine;

/// <summary>
/// The live components in the order they woke, split by the frame methods they override. Destroyed
/// components leave a hole that is swept out at the end of the frame, so a pass can keep iterating safely.
/// One per runtime.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _fixedUpdaters = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _pendingStart = [];
    private bool _needsSweep;

    public int UpdaterCount => _updaters.Count;

    public void Register(Component component)
    {
        var flags = component.callbacks;
        if ((flags & ComponentCallbacks.FixedUpdate) != 0)
        {
            _fixedUpdaters.Add(component);
        }

        if ((flags & ComponentCallbacks.Update) != 0)
        {
            _updaters.Add(component);
        }

        if ((flags & ComponentCallbacks.LateUpdate) != 0)
        {
            _lateUpdaters.Add(component);
        }
    }

    public void QueueStart(Component component) => _pendingStart.Add(component);

    public void MarkRemoved() => _needsSweep = true;

    /// <summary>Starts every waiting component that is live; components created by a Start also start in this pass.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        var kept = 0;
        var i = 0;
        try
        {
            for (; i < _pendingStart.Count; i++)
            {
                var component = _pendingStart[i];
                if (component.isDestroyed)
                {
                    component.pendingStart = false;
                    continue;
                }

                if (!component.isLive || component.pendingDestroy)
                {
                    _pendingStart[kept++] = component;
                    continue;
                }

                component.pendingStart = false;
                component.isStarted = true;
                Runtime.Guard(component, static c => c.CallStart());
            }
        }
        finally
        {
            // Even when a Start threw, the ones already handled leave the queue, so none starts twice.
            var handledEnd = Math.Min(i + 1, _pendingStart.Count);
            _pendingStart.RemoveRange(kept, handledEnd - kept);
        }
    }

    public void RunFixedUpdates() => Run(_fixedUpdaters, static c => c.CallFixedUpdate());

    public void RunUpdates() => Run(_updaters, static c => c.CallUpdate());

    public void RunLateUpdates() => Run(_lateUpdaters, static c => c.CallLateUpdate());

    public void Sweep()
    {
        if (!_needsSweep)
        {
            return;
        }

        _needsSweep = false;
        _fixedUpdaters.RemoveAll(static c => c.isDestroyed);
        _updaters.RemoveAll(static c => c.isDestroyed);
        _lateUpdaters.RemoveAll(static c => c.isDestroyed);
    }


    private static void Run(List<Component> list, Action<Component> call)
    {
        // Count is read every turn: a component woken during the pass is registered but not started, so it waits.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.isLive && component.isStarted && !component.pendingDestroy)
            {
                Runtime.Guard(component, call);
            }
        }
    }
}
