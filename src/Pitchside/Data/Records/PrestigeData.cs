using System.Globalization;
using Pitchside.Analytics;

namespace Pitchside.Data;

/// <summary>Prestige: the star balance, the number of resets and the level of every permanent upgrade.</summary>
public sealed class PrestigeData : ISerializationHooks
{
    /// <summary>Number of upgrade rows on the prestige screen.</summary>
    public const int count = 8;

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
        AnalyticsController.NewProgressionEvent(
            GAProgressionStatus.Start, "Prestige", string.Format(CultureInfo.InvariantCulture, "Prestige_{0}", currentPrestige));
    }

    // The upgrade cost curves are rebuilt here once the prestige screen brings them.
    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
    }
}
