namespace Pitchside.Engine;

/// <summary>
/// The rule of the run-long services (the clock, crash reporting): the first live instance keeps its slot and
/// survives scene loads; one created while it lives removes itself.
/// </summary>
internal static class PersistentInstance
{
    /// <summary>Takes the slot for <paramref name="self"/>, or removes it when a live instance holds it; true when taken.</summary>
    public static bool Claim<T>(ref T? slot, T self)
        where T : Component
    {
        if (slot != null && slot != self && !slot.destroyed)
        {
            GameObject.Destroy(self);
            return false;
        }

        slot = self;
        GameObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Frees the slot when <paramref name="self"/> holds it; true when it did.</summary>
    public static bool Release<T>(ref T? slot, T self)
        where T : Component
    {
        if (slot != self)
        {
            return false;
        }

        slot = null;
        return true;
    }
}
