using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The one purchase routine behind the level-up panel, the build panel and icon, and the quick-buy button.
/// Each re-checks the price against the money at the moment of buying. The income of the bought levels is
/// added to the money per second before the level rises, so a milestone crossed by the purchase recalculates
/// the whole sum on top of it.
/// </summary>
public static class FacilityPurchase
{

    /// <summary>One level from the level-up panel at the price and income the panel shows.</summary>
    public static FacilityPurchaseResult LevelUp(WorldFacility facility, InfNumberC cost, InfNumberC income) =>
        Buy(facility, FacilityPurchaseKind.LevelUp, 1, cost, income);

    /// <summary>Builds the facility (its first level) at the given price and income.</summary>
    public static FacilityPurchaseResult Build(WorldFacility facility, InfNumberC cost, InfNumberC income) =>
        Buy(facility, FacilityPurchaseKind.Build, 1, cost, income);

    /// <summary>Builds the facility from its world icon, at the build price of this moment.</summary>
    public static FacilityPurchaseResult Build(WorldFacility facility)
    {
        var id = facility.facilityId;
        return FacilityIds.IsEconomic(id, nameof(Build))
            ? Build(facility, Formulas.BuildFacilityCost(id), Formulas.BulkFacilityEffectMoney(id, 1))
            : FacilityPurchaseResult.None;
    }

    /// <summary>Buys as many levels as the money pays for; nothing happens when that is none.</summary>
    public static FacilityPurchaseResult QuickBuy(WorldFacility facility)
    {
        var id = facility.facilityId;
        if (!FacilityIds.IsEconomic(id, nameof(QuickBuy)))
        {
            return FacilityPurchaseResult.None;
        }

        var levels = Formulas.BulkFacilityCount(id, DataController.generalData.money);
        if (levels == 0)
        {
            return FacilityPurchaseResult.None;
        }

        return Buy(facility, FacilityPurchaseKind.QuickBuy, levels, Formulas.BulkFacilityCost(id, levels), Formulas.BulkFacilityEffectMoney(id, levels));
    }

    private static FacilityPurchaseResult Buy(WorldFacility facility, FacilityPurchaseKind kind, int levels, InfNumberC cost, InfNumberC income)
    {
        var id = facility.facilityId;
        var general = DataController.generalData;
        if (!FacilityIds.IsEconomic(id, nameof(FacilityPurchase)) || cost > general.money)
        {
            return FacilityPurchaseResult.None;
        }

        GameManager.AudioController?.PlayAudio(kind == FacilityPurchaseKind.Build ? AudioTypes.FACILITY_BUILD : AudioTypes.FACILITY_LVLUP);
        general.mps += income;

        // The panel raises the level first and reads the power for its label afterwards; building and quick
        // buying give the internal players their levels before the facility's level rises.
        InfNumberC power;
        if (kind == FacilityPurchaseKind.LevelUp)
        {
            facility.LevelUp(levels);
            power = DataController.teamData.CalculatePower(id, levels, true);
        }
        else
        {
            power = DataController.teamData.CalculatePower(id, levels, true);
            facility.LevelUp(levels);
        }

        general.money -= cost;
        if (kind != FacilityPurchaseKind.Build)
        {
            AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SINK, cost, "Facility", "LevelUp");
        }

        EventManager.TriggerEvent(GameEvents.MoneyChanged, -cost);
        if (kind != FacilityPurchaseKind.Build)
        {
            EventManager.TriggerEvent(GameEvents.FacilityLevelUpCount, levels);
            EventManager.TriggerEvent(GameEvents.FacilityLevelUp, id);
        }

        return new FacilityPurchaseResult(true, levels, cost, power);
    }
}
