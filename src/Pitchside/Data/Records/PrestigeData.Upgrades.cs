using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Localization;

namespace Pitchside.Data.Records;

/// <summary>The eight upgrade slots: their levels, prices, effects and texts, by id (the row's place on the screen).</summary>
public sealed partial class PrestigeData
{
    public const int PlayerMultiplierId = 0;
    public const int FacilityMultiplierId = 1;
    public const int MatchIncomeId = 2;
    public const int TournamentIncomeId = 3;
    public const int ContractIncomeId = 4;
    public const int FacilityCostReductionId = 5;
    public const int OfflineProgressionId = 6;

    /// <summary>The slot that has a maximum but no upgrade behind it.</summary>
    public const int EmptySlotId = 7;

    /// <summary>What <see cref="GetCost"/> says of a slot with nothing left to buy.</summary>
    public const long AtMaximum = -1;

    private const float EffectStep = 1.25f;

    private static readonly OneValueText[] EffectTexts =
    [
        new("prestigePlayerPowerEffectText"),
        new("prestigeFacilityIncomeEffectText"),
        new("prestigeMatchIncomeEffectText"),
        new("prestigeTournamentIncomeEffectText"),
        new("prestigeContractIncomeEffectText"),
        new("prestigeFacilityUpgradeCostReductionEffectText"),
        new("prestigeOfflineEarningsEffectText"),
    ];

    private static readonly string[] LevelEventNames =
    [
        "PlayerMultiplierUpgradeLevel",
        "FacilityMultiplierUpgradeLevel",
        "MatchIncomeUpgradeLevel",
        "TournamentIncomeLevelUpgradeLevel",
        "ContractIncomeMultiplierUpgradeLevel",
        "FacilityCostReductionUpgradeLevel",
        "OfflineProgressionMultiplierUpgradeLevel",
    ];

    /// <summary>The upgrade's level; −1 for a slot without a level (7) and for an id outside the slots.</summary>
    public int GetLevel(int id) => id switch
    {
        PlayerMultiplierId => playerMultiplierUpgradeLevel,
        FacilityMultiplierId => facilityMultiplierUpgradeLevel,
        MatchIncomeId => matchIncomeUpgradeLevel,
        TournamentIncomeId => tournamentIncomeLevelUpgradeLevel,
        ContractIncomeId => contractIncomeMultiplierUpgradeLevel,
        FacilityCostReductionId => facilityCostReductionUpgradeLevel,
        OfflineProgressionId => offlineProgressionMultiplierUpgradeLevel,
        _ => -1,
    };

    /// <summary>The highest level of the upgrade: 25 for the cost reduction and offline earnings, 10 for slot 7, −1 (none) otherwise.</summary>
    public static int GetMaxLevel(int id) => id switch
    {
        FacilityCostReductionId or OfflineProgressionId => 25,
        EmptySlotId => 10,
        _ => -1,
    };

    /// <summary>
    /// The price in stars of the upgrade's next level, or <see cref="AtMaximum"/> when there is nothing to buy: at its
    /// highest level, in the slot without an upgrade, or for an id outside the slots (said in the log).
    /// </summary>
    public long GetCost(int id)
    {
        if (!IsSlot(id, nameof(GetCost)))
        {
            return AtMaximum;
        }

        // Slot 7 carries no upgrade: a price of nothing for nothing would let any buyer take it forever.
        if (!HasLevelField(id))
        {
            return AtMaximum;
        }

        var max = GetMaxLevel(id);
        if (max >= 0 && GetLevel(id) >= max)
        {
            return AtMaximum;
        }

        var p = (float)(GetLevel(id) + 1) / 1000f;
        var price = Easing.Generic(genericCostValueDelegates, p) * CurveScale;
        if (!(price < long.MaxValue) || price < 0)
        {
            return long.MaxValue;
        }

        return (long)price;
    }

    /// <summary>Applies one level of the upgrade and its effect on the multipliers; the stars are the screen's to take.</summary>
    public void LevelUp(int id)
    {
        if (!IsSlot(id, nameof(LevelUp)) || !HasLevelField(id))
        {
            return;
        }

        var max = GetMaxLevel(id);
        if (max >= 0 && GetLevel(id) >= max)
        {
            GameLog.Warning($"PrestigeData.LevelUp: upgrade {id} is at its highest level {max}; nothing changes");
            return;
        }

        var level = GetLevel(id) + 1;
        SetLevel(id, level);
        AnalyticsController.NewDesignEvent(
            string.Create(CultureInfo.InvariantCulture, $"PrestigeLevels:{LevelEventNames[id]}:{level}"), level);
        ApplyEffect(id);
    }

    /// <summary>The upgrade's effect as the row shows it, in the current language; empty for slot 7.</summary>
    public string GetEffectText(int id)
    {
        if (!IsSlot(id, nameof(GetEffectText)) || !HasLevelField(id))
        {
            return "";
        }

        var level = GetLevel(id);
        // The plain percentages are written as the game writes every number, so one screen never shows two
        // decimal separators.
        var value = id switch
        {
            FacilityCostReductionId => new InfNumberC(level * 2),
            OfflineProgressionId => new InfNumberC(level * 7.5),
            _ => EffectPercent(id, level),
        };
        return EffectTexts[id].Format(value.ToString());
    }

    /// <summary>"Level : 3 / 25": the level, and the highest one where the upgrade has one.</summary>
    public string GetLevelText(int id)
    {
        var max = GetMaxLevel(id);
        var limit = max >= 0 ? string.Format(CultureInfo.CurrentCulture, "/ {0}", max) : "";
        return string.Format(
            CultureInfo.CurrentCulture, "{0} : {1} {2}", LocalizationManager.GetLocalizedText("level", TextType.TITLE), Math.Max(GetLevel(id), 0), limit);
    }

    /// <summary>
    /// The percentage an income or power upgrade runs at: 1.25 per level multiplied, and for the facility income also
    /// the quarter per level it adds; a level of 0 shows 0 (nothing bought yet).
    /// </summary>
    public static InfNumberC EffectPercent(int id, int level)
    {
        if (level <= 0)
        {
            return InfNumberC.Zero;
        }

        // Built from its decimal exponent, so a level far beyond any run still gives a number rather than an overflow.
        var multiplied = new InfNumberC(level * Math.Log10(EffectStep), 1);
        if (id == FacilityMultiplierId)
        {
            // The multiplier the upgrade gives is 1.25^L × (1 + 0.25 L): shown as that, not as 1.25^L × 1.25 L,
            // which agrees at the first level only and runs far ahead of the income later.
            multiplied *= 1 + (0.25f * level);
        }

        return multiplied * 100;
    }

    private void ApplyEffect(int id)
    {
        var multipliers = DataController.multipliersChancesData;
        switch (id)
        {
            case PlayerMultiplierId:
                // Rebuilds the team power with the new multiplier.
                multipliers.AddTeamPowerMultiplierMultiplicative(EffectStep);
                break;
            case FacilityMultiplierId:
                multipliers.AddFacilityMultiplierMultiplicative(EffectStep);
                multipliers.AddFacilityMultiplierAdditive(0.25f);
                break;
            case MatchIncomeId:
                multipliers.matchIncomeMultiplier *= EffectStep;
                break;
            case TournamentIncomeId:
                multipliers.tournamentIncomeMultiplier *= EffectStep;
                break;
            case ContractIncomeId:
                multipliers.contractIncomeMultiplier *= EffectStep;
                break;
            case FacilityCostReductionId:
                multipliers.facilityCostMultiplier -= 0.02f;
                break;
            case OfflineProgressionId:
                multipliers.offlineProgressionMultiplier += 0.075f;
                break;
        }
    }

    private void SetLevel(int id, int level)
    {
        switch (id)
        {
            case PlayerMultiplierId: playerMultiplierUpgradeLevel = level; break;
            case FacilityMultiplierId: facilityMultiplierUpgradeLevel = level; break;
            case MatchIncomeId: matchIncomeUpgradeLevel = level; break;
            case TournamentIncomeId: tournamentIncomeLevelUpgradeLevel = level; break;
            case ContractIncomeId: contractIncomeMultiplierUpgradeLevel = level; break;
            case FacilityCostReductionId: facilityCostReductionUpgradeLevel = level; break;
            case OfflineProgressionId: offlineProgressionMultiplierUpgradeLevel = level; break;
        }
    }

    private static bool HasLevelField(int id) => id is >= PlayerMultiplierId and <= OfflineProgressionId;

    /// <summary>True for the ids 0 … 7; any other is said in the log and changes nothing.</summary>
    public static bool IsSlot(int id, string caller)
    {
        if (id is >= 0 and < count)
        {
            return true;
        }

        GameLog.Warning($"PrestigeData.{caller}: upgrade id {id} is outside the {count} slots; ignored");
        return false;
    }
}
