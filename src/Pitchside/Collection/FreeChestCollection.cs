using Pitchside.Data.Records;

namespace Pitchside.Collection;

/// <summary>Collecting the free chest: the timer starts again and the small chest opens.</summary>
public static class FreeChestCollection
{
    /// <summary>Opens the small chest and starts the next four hours; false (nothing changed) while the chest is not ready.</summary>
    public static bool Collect(this FreeChestTimer timer) => timer.Restart() && ChestController.OpenChest(ChestData.Small);
}
