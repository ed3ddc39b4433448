namespace Pitchside.Engine;

/// <summary>
/// The live components in the order they woke, split by the frame methods they override. Destroyed
/// components leave a hole that is swept out at the end of the frame, so a pass can keep iterating safely.
/// </summary>
internal static class ComponentRegistry
{
    private static readonly List<Component> FixedUpdaters = [];
    private static readonly List<Component> Updaters = [];
    private static readonly List<Component> LateUpdaters = [];
    private static readonly List<Component> PendingStart = [];
    private static bool _needsSweep;

    public static int UpdaterCount => Updaters.Count;

    public static void Register(Component component)
    {
        var flags = component.callbacks;
        if ((flags & ComponentCallbacks.FixedUpdate) != 0)
        {
            FixedUpdaters.Add(component);
        }

        if ((flags & ComponentCallbacks.Update) != 0)
        {
            Updaters.Add(component);
        }

        if ((flags & ComponentCallbacks.LateUpdate) != 0)
        {
            LateUpdaters.Add(component);
        }
    }

    public static void QueueStart(Component component) => PendingStart.Add(component);

    public static void MarkRemoved() => _needsSweep = true;

    /// <summary>Starts every waiting component that is live; components created by a Start also start in this pass.</summary>
    public static void RunStarts()
    {
        if (PendingStart.Count == 0)
        {
            return;
        }

        var kept = 0;
        var i = 0;
        try
        {
            for (; i < PendingStart.Count; i++)
            {
                var component = PendingStart[i];
                if (component.isDestroyed)
                {
                    component.pendingStart = false;
                    continue;
                }

                if (!component.isLive || component.pendingDestroy)
                {
                    PendingStart[kept++] = component;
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
            var handledEnd = Math.Min(i + 1, PendingStart.Count);
            PendingStart.RemoveRange(kept, handledEnd - kept);
        }
    }

    public static void RunFixedUpdates() => Run(FixedUpdaters, static c => c.CallFixedUpdate());

    public static void RunUpdates() => Run(Updaters, static c => c.CallUpdate());

    public static void RunLateUpdates() => Run(LateUpdaters, static c => c.CallLateUpdate());

    public static void Sweep()
    {
        if (!_needsSweep)
        {
            return;
        }

        _needsSweep = false;
        FixedUpdaters.RemoveAll(static c => c.isDestroyed);
        Updaters.RemoveAll(static c => c.isDestroyed);
        LateUpdaters.RemoveAll(static c => c.isDestroyed);
    }

    public static void Clear()
    {
        FixedUpdaters.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        PendingStart.Clear();
        _needsSweep = false;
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
