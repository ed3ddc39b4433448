using Pitchside.Analytics;
using Pitchside.Data.Configuration;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data.Records;

/// <summary>The six facilities' levels, milestone stages and internal players.</summary>
public sealed class FacilityData : ISerializationHooks
{
    /// <summary>The save format holds exactly this many internal-player lists.</summary>
    public const int SavedFacilityCount = ConfigurationChecks.SavedFacilityCount;

    public int AvailableFacilityCount;
    [AlwaysSaved]
    public int[] facilityLevels = [];
    public float[] mileStoneMultipliers = [];
    public int[] mileStoneMultiplierLevels = [];
    public int[] reachedMilestoneMultiplierLevels = [];

    /// <summary>One list of internal-player levels per facility id; the file holds the six named lists below.</summary>
    [NotStored]
    public List<List<float>> internalPlayerLevels = [];

    public List<float> internalPlayersStad = [];
    public List<float> internalPlayersAuto = [];
    public List<float> internalPlayersHotdog = [];
    public List<float> internalPlayersStore = [];
    public List<float> internalPlayersYouth = [];
    public List<float> internalPlayersTeamBuilding = [];

    public void Init()
    {
        var count = FacilityCount;
        AvailableFacilityCount = 3;
        facilityLevels = new int[count];
        mileStoneMultipliers = Enumerable.Repeat(1f, count).ToArray();
        mileStoneMultiplierLevels = new int[count];
        reachedMilestoneMultiplierLevels = new int[count];
        internalPlayerLevels = NewInternalPlayers();
    }

    /// <summary>
    /// Moves a facility to a milestone stage: its multiplier becomes 2^(stage − 1), the income is recalculated
    /// and every stage the facility passed for the first time is reported once.
    /// </summary>
    public void MileStoneCheck(int id, int milestoneLevel)
    {
        if (!FacilityIds.IsEconomic(id, nameof(MileStoneCheck)) || mileStoneMultiplierLevels[id] == milestoneLevel)
        {
            return;
        }

        if (milestoneLevel < 0)
        {
            GameLog.Warning($"{nameof(MileStoneCheck)}: facility {id} cannot move to milestone stage {milestoneLevel}; ignored");
            return;
        }

        mileStoneMultiplierLevels[id] = milestoneLevel;
        mileStoneMultipliers[id] = MathF.Pow(2, milestoneLevel - 1);
        ReCalculateMPS();

        var reached = reachedMilestoneMultiplierLevels[id];
        if (reached >= milestoneLevel)
        {
            return;
        }

        var prestige = DataController.prestigeData.currentPrestige;
        var name = FacilityIds.IdNameOf(id);
        for (var stage = reached; stage < milestoneLevel; stage++)
        {
            AnalyticsController.NewDesignEvent(AnalyticsDesignEvents.MilestoneReachedName(prestige, name, stage), stage);
        }

        reachedMilestoneMultiplierLevels[id] = milestoneLevel;
    }

    /// <summary>Sets the money per second to the sum of every facility's income at its level and multipliers.</summary>
    public void ReCalculateMPS()
    {
        var mps = InfNumberC.Zero;
        var count = Math.Min(FacilityCount, facilityLevels.Length);
        for (var id = 0; id < count; id++)
        {
            mps += Formulas.FacilityEffectMoney(id);
        }

        DataController.generalData.mps = mps;
    }

    /// <summary>
    /// The facilities' part of the prestige reset: every facility restarts at the level the prestige upgrade grants,
    /// with stage 0, multiplier 1 and new internal players; the open facilities and the reported stages stay.
    /// </summary>
    public void Prestige()
    {
        var count = FacilityCount;
        var startingLevel = Math.Max(DataController.prestigeData.facilityStartingLevelUpgradeLevel, 0);
        if (facilityLevels.Length == count)
        {
            Array.Fill(facilityLevels, startingLevel);
        }
        else
        {
            facilityLevels = Enumerable.Repeat(startingLevel, count).ToArray();
        }

        for (var id = 0; id < count; id++)
        {
            mileStoneMultipliers[id] = 1;
            mileStoneMultiplierLevels[id] = 0;
        }

        ClearInternalPlayers();
        ReCalculateMPS();
    }

    /// <summary>The sum of every facility's level.</summary>
    public int TotalLevels()
    {
        var total = 0;
        foreach (var level in facilityLevels)
        {
            total += level;
        }

        return total;
    }

    /// <summary>One list of zero levels per facility, as many players as the configuration gives each facility.</summary>
    public static List<List<float>> NewInternalPlayers()
    {
        var configuration = DataController.configurationInfo;
        var lists = new List<List<float>>(FacilityCount);
        for (var id = 0; id < FacilityCount; id++)
        {
            var players = id < configuration.facilityInternalPlayerCount.Length ? configuration.facilityInternalPlayerCount[id] : 0;
            lists.Add(Enumerable.Repeat(0f, Math.Max(players, 0)).ToList());
        }

        return lists;
    }

    // The reset's new players, in the lists the record already has: as many zero levels as the configuration gives.
    private void ClearInternalPlayers()
    {
        if (internalPlayerLevels.Count != FacilityCount)
        {
            internalPlayerLevels = NewInternalPlayers();
            return;
        }

        var configuration = DataController.configurationInfo;
        for (var id = 0; id < FacilityCount; id++)
        {
            var players = id < configuration.facilityInternalPlayerCount.Length ? configuration.facilityInternalPlayerCount[id] : 0;
            var levels = internalPlayerLevels[id];
            levels.Clear();
            for (var i = 0; i < players; i++)
            {
                levels.Add(0f);
            }
        }
    }

    public void BeforeWrite()
    {
        while (internalPlayerLevels.Count < SavedFacilityCount)
        {
            internalPlayerLevels.Add([]);
        }

        internalPlayersStad = internalPlayerLevels[0];
        internalPlayersAuto = internalPlayerLevels[1];
        internalPlayersHotdog = internalPlayerLevels[2];
        internalPlayersStore = internalPlayerLevels[3];
        internalPlayersYouth = internalPlayerLevels[4];
        internalPlayersTeamBuilding = internalPlayerLevels[5];
    }

    public void AfterRead()
    {
        internalPlayerLevels =
        [
            internalPlayersStad ?? [],
            internalPlayersAuto ?? [],
            internalPlayersHotdog ?? [],
            internalPlayersStore ?? [],
            internalPlayersYouth ?? [],
            internalPlayersTeamBuilding ?? [],
        ];

        // Every formula indexes these arrays by facility id: a short or missing array from a damaged or old
        // save is completed with a new facility's values instead of failing later in the middle of a purchase.
        facilityLevels = Completed(facilityLevels, 0, nameof(facilityLevels));
        mileStoneMultipliers = Completed(mileStoneMultipliers, 1f, nameof(mileStoneMultipliers));
        mileStoneMultiplierLevels = Completed(mileStoneMultiplierLevels, 0, nameof(mileStoneMultiplierLevels));
        reachedMilestoneMultiplierLevels = Completed(reachedMilestoneMultiplierLevels, 0, nameof(reachedMilestoneMultiplierLevels));
        RepairValues();
    }

    // Negative levels and multipliers that are not numbers come only from a damaged file; each would spread
    // through every price and income, so they are set back to what the facility's stage implies.
    private void RepairValues()
    {
        for (var id = 0; id < facilityLevels.Length; id++)
        {
            if (facilityLevels[id] < 0)
            {
                GameLog.Warning($"FacilityData: facility {id} has level {facilityLevels[id]}; using 0");
                facilityLevels[id] = 0;
            }
        }

        for (var id = 0; id < mileStoneMultipliers.Length; id++)
        {
            var multiplier = mileStoneMultipliers[id];
            if (!float.IsFinite(multiplier) || multiplier <= 0)
            {
                var stage = id < mileStoneMultiplierLevels.Length ? mileStoneMultiplierLevels[id] : 0;
                mileStoneMultipliers[id] = stage > 1 ? MathF.Pow(2, stage - 1) : 1;
                GameLog.Warning($"FacilityData: facility {id} has milestone multiplier {multiplier}; using {mileStoneMultipliers[id]}");
            }
        }

        foreach (var players in internalPlayerLevels)
        {
            for (var i = 0; i < players.Count; i++)
            {
                if (!float.IsFinite(players[i]) || players[i] < 0)
                {
                    GameLog.Warning($"FacilityData: an internal player has level {players[i]}; using 0");
                    players[i] = 0;
                }
            }
        }
    }

    private static int FacilityCount => DataController.configurationInfo.facilityCount;

    private static T[] Completed<T>(T[]? stored, T fill, string what)
    {
        var count = FacilityCount;
        if (stored is not null && stored.Length >= count)
        {
            return stored;
        }

        GameLog.Warning($"FacilityData.{what} holds {stored?.Length ?? 0} of {count} facilities; the missing ones start new");
        var completed = Enumerable.Repeat(fill, count).ToArray();
        stored?.CopyTo(completed, 0);
        return completed;
    }
}
