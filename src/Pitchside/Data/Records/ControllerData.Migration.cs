using Pitchside.Analytics;
using Pitchside.Data.Store;

namespace Pitchside.Data.Records;

/// <summary>Brings a save of an earlier build up to the current form, one numbered step at a time.</summary>
public sealed partial class ControllerData
{
    /// <summary>
    /// Runs once after every record is loaded. A save of version v takes the steps of every version from v to 3 in
    /// order, then the common step; version 4 and later is only stamped. Migrated records are written by the next save.
    /// </summary>
    public void CheckVersion()
    {
        var version = (int)serializedVersion;
        if (version >= (int)CurrentVersion)
        {
            serializedVersion = CurrentVersion;
            return;
        }

        // Below 0 only a damaged file can say; it is treated as the oldest save there is.
        if (version <= 0)
        {
            FromVersion0();
        }

        if (version <= 1)
        {
            FromVersion1();
        }

        if (version <= 2)
        {
            FromVersion2();
        }

        FromVersion3();
        DataController.TournamentData = NewTournamentData();
        serializedVersion = CurrentVersion;
    }

    private void FromVersion0()
    {
        DataController.facilityData.reachedMilestoneMultiplierLevels = new int[DataController.configurationInfo.facilityCount];
        var indexes = DataController.questData.progressionQuestIndexes;
        prestiged |= DataController.prestigeData.currentPrestige > 0;
        questCompleted |= (indexes.Count > 0 && indexes[0] > 0) || (indexes.Count > 1 && indexes[1] > 0);
        timewarped |= PrefsController.GetBool("TIMEWARP_USED", false);
        tournamentWon |= DataController.generalData.tournamentLevel >= 2 || prestiged;
        AnalyticsController.SetCustomDimension01(ProgressDimension());
    }

    private static void FromVersion1()
    {
        var gatcha = new GatchaData();
        gatcha.Init();
        DataController.gatchaData = gatcha;
        PrefsController.SetBool("COLLECTION_VIEW_ON", false);
    }

    private static void FromVersion2()
    {
        PrefsController.SetBool("STATS_VIEW_ON", false);
        var premium = DataController.premiumData;
        premium.remainingFastForwardTime = TimeSpan.Zero;
        premium._remainingFastForwardTimeString = TimeSpanText.Write(TimeSpan.Zero);
    }

    private static void FromVersion3()
    {
        DataController.multipliersChancesData.InitTeamPowerMultiplier();
        DataController.facilityData.internalPlayerLevels = FacilityData.NewInternalPlayers();
    }

    private static TournamentData NewTournamentData()
    {
        var tournament = new TournamentData();
        tournament.Init();
        return tournament;
    }
}
