using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Collection;

/// <summary>
/// Opening a chest: its contents are drawn from the game's one random source, granted and saved, and only then
/// shown, so a game closed during the presentation keeps every reward. Quests, the free chest and the shop all
/// come through <see cref="OpenChest"/>.
/// </summary>
public static class ChestController
{
    /// <summary>Draws, grants, saves and presents chest <paramref name="chestId"/>; false (nothing changed) for an unknown chest.</summary>
    public static bool OpenChest(int chestId)
    {
        if (GetChestResult(chestId) is not { } result)
        {
            return false;
        }

        ApplyChest(result);
        DataController.SaveData(false);
        GameManager.ChestOpener?.Open(chestId, result);
        return true;
    }

    /// <summary>
    /// The contents of chest <paramref name="chestId"/>: money worth its seconds of the current income (double time
    /// included), gold and double time by chance. Null for an unknown chest.
    /// </summary>
    public static ChestResult? GetChestResult(int chestId)
    {
        if (ChestData.GetChestInfo(chestId) is not { } info)
        {
            return null;
        }

        // Every chest draws from the one shared generator: several opened in the same moment (quest rewards
        // collected together) must not repeat each other's draws.
        var gold = GameRandom.Value < info.premiumCurrencyChance
            ? GameRandom.Range(info.premiumCurrencyAmountMin, info.premiumCurrencyAmountMax)
            : 0;
        var doubleTime = GameRandom.Value < info.doubleResourcesChance ? info.doubleResourcesTime : 0;
        var money = DataController.generalData.mps * (double)info.mpsTimeMultiplier;
        return new ChestResult(money, Math.Max(gold, 0), Math.Max(doubleTime, 0));
    }

    /// <summary>Adds the contents to the club: the money (announced even when zero), the gold and the double time.</summary>
    public static void ApplyChest(ChestResult result)
    {
        var general = DataController.generalData;
        general.money += result.money;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, result.money);
        if (result.gold > 0)
        {
            general.gold += result.gold;
            AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, "Gold", result.gold, "Chest", "Chest");
            EventManager.TriggerEvent(GameEvents.GoldChanged, result.gold);
        }

        if (result.doubleResourcesTime > 0)
        {
            DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromSeconds(result.doubleResourcesTime));
        }
    }
}
