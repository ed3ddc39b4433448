namespace Pitchside.Engine.UI;

/// <summary>
/// Whether taps, drags and pinches reach the world. A pop-up that covers the world remembers the state when it
/// opens, turns world input off, and on closing turns it back on only if it had been on.
/// </summary>
public static class WorldInputGate
{
    private static bool _enabled = true;

    static WorldInputGate()
    {
        Runtime.Resetting += () => _enabled = true;
    }

    /// <summary>Raised with the new state whenever it changes.</summary>
    public static event Action<bool>? changed;

    public static bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                changed?.Invoke(value);
            }
        }
    }

    /// <summary>Turns world input off; returns whether it was on, for <see cref="Restore"/>.</summary>
    public static bool Disable()
    {
        var was = _enabled;
        enabled = false;
        return was;
    }

    /// <summary>Turns world input back on if it was on when the caller disabled it.</summary>
    public static void Restore(bool wasEnabled)
    {
        if (wasEnabled)
        {
            enabled = true;
        }
    }
}
