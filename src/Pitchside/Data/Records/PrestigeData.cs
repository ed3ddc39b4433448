using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data.Records;

/// <summary>
/// Prestige: the star balance, the number of resets and the level of every permanent upgrade, with the price and
/// effect rules of the upgrades and the stars a reset is worth.
/// </summary>
public sealed partial class PrestigeData : ISerializationHooks
{
    /// <summary>Number of upgrade slots of the prestige screen.</summary>
    public const int count = 8;

    /// <summary>Stars a reset at exactly the tournament limit gives before the curve rises: 5000 halved.</summary>
    public const float ResetCurrencyBase = 5000f;

    /// <summary>What the curve of the reset stars adds at its top (and the upgrade prices at theirs).</summary>
    public const float CurveScale = 300000f;

    [AlwaysSaved]
    public long star;
    [AlwaysSaved]
    public int currentPrestige;
    public int playerStartingLevelUpgradeLevel;
    public int facilityStartingLevelUpgradeLevel;
    public int facilityMultiplierUpgradeLevel;
    public int playerMultiplierUpgradeLevel;
    public int matchIncomeUpgradeLevel;
    public int tournamentIncomeLevelUpgradeLevel;
    public int offlineProgressionMultiplierUpgradeLevel;
    public int contractIncomeMultiplierUpgradeLevel;
    public int playerCostReductionUpgradeLevel;
    public int facilityCostReductionUpgradeLevel;
    public int chestCardCountUpgradeLevel;
    public bool boughtCurrencyInThisRun;

    /// <summary>The upgrade price curve: gentle at first, then straight; rebuilt with every record.</summary>
    [NotStored]
    public GenericValueDelegate[] genericCostValueDelegates = NewCostCurve();

    private string? _progressionName;
    private int _progressionNameOf;

    /// <summary>The chest card price curve; kept with the record, read by nothing yet.</summary>
    [NotStored]
    public GenericValueDelegate[] genericChestCardCostValueDelegates = NewChestCardCostCurve();

    /// <summary>A new game has no stars, no resets and no upgrades; its first run starts as a progression.</summary>
    public void Init()
    {
        star = 0;
        currentPrestige = 0;
        playerStartingLevelUpgradeLevel = 0;
        facilityStartingLevelUpgradeLevel = 0;
        facilityMultiplierUpgradeLevel = 0;
        playerMultiplierUpgradeLevel = 0;
        matchIncomeUpgradeLevel = 0;
        tournamentIncomeLevelUpgradeLevel = 0;
        offlineProgressionMultiplierUpgradeLevel = 0;
        contractIncomeMultiplierUpgradeLevel = 0;
        playerCostReductionUpgradeLevel = 0;
        facilityCostReductionUpgradeLevel = 0;
        chestCardCountUpgradeLevel = 0;
        boughtCurrencyInThisRun = false;
        SendProgression(GAProgressionStatus.Start);
    }

    /// <summary>
    /// Stars a reset gives now. Below the tournament limit a reset is worth nothing; from the limit on the stars
    /// rise along an eased curve from 2500, and a curve too high for a 64-bit count gives the largest one.
    /// </summary>
    public long CalculateResetCurrency()
    {
        var level = DataController.generalData.tournamentLevel;
        var limit = DataController.configurationInfo.TournamentLimit;
        if (level < limit)
        {
            // The eased curve turns negative below its start, and a negative count would read as the largest one.
            return 0;
        }

        var p = (float)(level - limit) / 1000f;
        var x = ResetCurrencyBase + (Easing.OutCubic(p) * CurveScale);
        if (!(x < long.MaxValue))
        {
            return long.MaxValue;
        }

        var stars = (long)x / 2;
        return stars < 0 ? long.MaxValue : stars;
    }

    /// <summary>
    /// The record's part of a reset: the run is reported as completed, the count of resets rises, the next run is
    /// reported as started, and the run's purchase mark clears.
    /// </summary>
    /// <param name="opponentPower">The current opponent's power, for the report of the reset.</param>
    public void Prestige(InfNumberC opponentPower)
    {
        SendProgression(GAProgressionStatus.Complete);
        AnalyticsController.NewDesignEvent(AnalyticsDesignEvents.PrestigeAtName(
            currentPrestige,
            DataController.facilityData.TotalLevels(),
            DataController.generalData.tournamentLevel,
            DataController.teamData.totalPower.Exponent,
            opponentPower.Exponent));
        currentPrestige++;
        SendProgression(GAProgressionStatus.Start);
        boughtCurrencyInThisRun = false;
        DataController.controllerData.Prestiged();
    }

    /// <summary>Marks that stars were bought with gold during this run (the balancing simulation reads it).</summary>
    public void BoughtCurrency() => boughtCurrencyInThisRun = true;

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        genericCostValueDelegates = NewCostCurve();
        genericChestCardCostValueDelegates = NewChestCardCostCurve();
        RepairDamage();
    }

    // "Prestige" and "Prestige_{0}" joined as the two-part progression joins them, in one text; a run's start and
    // its completion at the next reset report the same text, so it is made once a run.
    private void SendProgression(GAProgressionStatus status)
    {
        if (_progressionName is null || _progressionNameOf != currentPrestige)
        {
            _progressionName = string.Create(CultureInfo.InvariantCulture, $"Prestige:Prestige_{currentPrestige}");
            _progressionNameOf = currentPrestige;
        }

        AnalyticsController.NewProgressionEvent(status, _progressionName);
    }

    // Only a damaged file holds a negative count: a negative balance would never pay for anything again and a
    // negative level would price its next level at nothing, so each reads as 0 and is said in the log.
    private void RepairDamage()
    {
        if (star < 0)
        {
            GameLog.Warning($"PrestigeData: the save holds a star balance of {star}; using 0");
            star = 0;
        }

        if (currentPrestige < 0)
        {
            GameLog.Warning($"PrestigeData: the save holds {currentPrestige} resets; using 0");
            currentPrestige = 0;
        }

        for (var id = 0; id < count; id++)
        {
            if (GetLevel(id) < 0 && HasLevelField(id))
            {
                GameLog.Warning($"PrestigeData: upgrade {id} has level {GetLevel(id)} in the save; using 0");
                SetLevel(id, 0);
            }
        }

        if (facilityStartingLevelUpgradeLevel < 0)
        {
            GameLog.Warning($"PrestigeData: the starting facility level {facilityStartingLevelUpgradeLevel} in the save is negative; using 0");
            facilityStartingLevelUpgradeLevel = 0;
        }
    }

    private static GenericValueDelegate[] NewCostCurve() =>
    [
        new(0.5, Easing.OutSine),
        new(1, Easing.OutExponential),
        new(1000, Easing.Linear),
    ];

    private static GenericValueDelegate[] NewChestCardCostCurve() =>
    [
        new(1, Easing.OutExponential),
        new(1000, Easing.Linear),
    ];
}
