using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;

namespace Pitchside.Game.Facilities;

/// <summary>
/// A new game's economy records on the built-in configuration, held in memory only and never saved: the sample
/// club of the screen gallery and the benchmarks.
/// </summary>
public static class InMemoryClub
{
    public static void Start()
    {
        DataController.configurationInfo = new ConfigurationInfo();
        DataController.facilityData = Created(new FacilityData(), r => r.Init());
        DataController.multipliersChancesData = Created(new MultipliersChancesData(), r => r.Init());
        DataController.teamData = Created(new TeamData(), r => r.Init());
        DataController.generalData = Created(new GeneralData(), r => r.Init());
        DataController.premiumData = Created(new PremiumData(), r => r.Init());
        DataController.prestigeData = Created(new PrestigeData(), r => r.Init());
    }

    /// <summary>One facility at <paramref name="level"/> as if bought there: its stage (already reported), multiplier and internal players.</summary>
    public static void SetFacilityLevel(int id, int level)
    {
        var facilities = DataController.facilityData;
        facilities.facilityLevels[id] = level;
        var stage = Data.Records.Formulas.GetCurrentMilestone(level, id);
        facilities.mileStoneMultiplierLevels[id] = stage;
        facilities.reachedMilestoneMultiplierLevels[id] = stage;
        facilities.mileStoneMultipliers[id] = MathF.Pow(2, stage - 1);
        var players = facilities.internalPlayerLevels[id];
        for (var i = 0; i < players.Count; i++)
        {
            players[i] = level * DataController.configurationInfo.facilityPlayerToLevelRatio[id];
        }
    }

    /// <summary>
    /// Every facility open and at <paramref name="level"/> as if bought there, the world's models following, with the
    /// income and the team power that go with it.
    /// </summary>
    public static void SetAllFacilityLevels(int level)
    {
        var facilities = DataController.facilityData;
        facilities.AvailableFacilityCount = FacilityData.SavedFacilityCount;
        for (var id = 0; id < FacilityData.SavedFacilityCount; id++)
        {
            SetFacilityLevel(id, level);
            WorldFacility.Of(id)?.FindMilestone(false);
            WorldFacility.Of(id)?.SetModel();
        }

        facilities.ReCalculateMPS();
        DataController.teamData.CalculatePower(-1, 1, false);
    }

    private static T Created<T>(T record, Action<T> init)
    {
        init(record);
        return record;
    }
}
