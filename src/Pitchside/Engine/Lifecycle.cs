namespace Pitchside.Engine;

/// <summary>The transitions of a component's lifecycle, shared by activation, enabling and destruction.</summary>
internal static class Lifecycle
{
    /// <summary>The component's object just became active in the hierarchy (or it was added to an active one).</summary>
    public static void Activate(Component component)
    {
        // A transform has no behaviour of its own; it only follows its object.
        if (component.isDestroyed || component is Transform)
        {
            return;
        }

        if (!component.isAwake)
        {
            component.isAwake = true;
            GameRuntime.Current.components.Register(component);
            component.CallAwake();
            if (component.isDestroyed || !component.gameObject.activeInHierarchy)
            {
                return;
            }
        }

        if (component.enabled && !component.isLive)
        {
            Enable(component);
        }
    }

    /// <summary>The component's object is leaving the active hierarchy.</summary>
    public static void Deactivate(Component component)
    {
        if (component.isLive)
        {
            Disable(component);
        }

        if (component.routineCount > 0)
        {
            GameRuntime.Current.routines.StopAll(component);
        }
    }

    public static void Enable(Component component)
    {
        component.isLive = true;
        if (!component.isStarted && !component.pendingStart)
        {
            component.pendingStart = true;
            GameRuntime.Current.components.QueueStart(component);
        }

        component.CallOnEnable();
    }

    public static void Disable(Component component)
    {
        component.isLive = false;
        component.CallOnDisable();
    }

    /// <summary>Ends the component for good: OnDisable if it was live, OnDestroy if it ever woke, everything it scheduled stops.</summary>
    public static void Destroy(Component component)
    {
        if (component.isDestroyed)
        {
            return;
        }

        Deactivate(component);
        component.isDestroyed = true;
        if (component.invokeCount > 0)
        {
            GameRuntime.Current.invokes.Cancel(component, null);
        }

        if (component.routineCount > 0)
        {
            GameRuntime.Current.routines.StopAll(component);
        }

        GameRuntime.Current.components.MarkRemoved();
        if (component.isAwake)
        {
            component.CallOnDestroy();
        }
    }
}
