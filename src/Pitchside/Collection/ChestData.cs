using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Platform;

namespace Pitchside.Collection;

/// <summary>Look-ups of the configured chests, by id (0 small, 1 medium, 2 big) or by name.</summary>
public static class ChestData
{
    public const int Small = 0, Medium = 1, Big = 2;

    /// <summary>The chest of that id, or null with a log line when the configuration has no such chest.</summary>
    public static ChestInfo? GetChestInfo(int id)
    {
        var chests = DataController.configurationInfo.chestInfos;
        if (id >= 0 && id < chests.Count && chests[id] != null)
        {
            return chests[id];
        }

        GameLog.Error($"Chest: there is no chest {id} (the configuration has 0..{chests.Count - 1}); nothing is opened");
        return null;
    }

    /// <summary>The first chest called <paramref name="name"/>, or null with a log line when none is.</summary>
    public static ChestInfo? GetChestInfo(string name)
    {
        foreach (var chest in DataController.configurationInfo.chestInfos)
        {
            if (chest != null && string.Equals(chest.chestName, name, StringComparison.Ordinal))
            {
                return chest;
            }
        }

        GameLog.Error($"Chest: there is no chest called \"{name}\"; nothing is opened");
        return null;
    }
}
