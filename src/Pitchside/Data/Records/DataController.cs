using Pitchside.Data.Configuration;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.World;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Data.Records;

/// <summary>
/// The registry through which the whole game reaches the configuration and the player's saved records. The start
/// scene calls <see cref="Initialize"/> at launch; from then on every part of the game changes the records in place
/// and <see cref="SaveData"/> writes them as one snapshot.
/// </summary>
public static partial class DataController
{
    public static StatisticsDataGatherer statisticsDataGatherer = null!;
    public static TeamData teamData = null!;
    public static GeneralData generalData = null!;
    public static PremiumData premiumData = null!;
    public static FacilityData facilityData = null!;
    public static GameInfo gameInfo = null!;
    public static MultipliersChancesData multipliersChancesData = null!;
    public static PrestigeData prestigeData = null!;
    public static QuestData questData = null!;
    public static ConfigurationInfo configurationInfo = null!;
    public static ControllerData controllerData = null!;
    public static GatchaData gatchaData = null!;
    public static TournamentData TournamentData = null!;
    public static GraphInfo graphInfo = null!;

    /// <summary>Completed quests whose reward is not collected yet; the quest screen keeps it current.</summary>
    public static int NotRedeamedQuestCount;

    // Reused by every save so that writing the snapshot list allocates nothing of its own.
    private static readonly (string FileName, object Record)[] Snapshot = new (string, object)[RecordFile.All.Length];

    private static bool _started;

    static DataController()
    {
        ForgetProcessState();
        GameRuntime.AddProcessReset(nameof(DataController), ForgetProcessState);
    }

    /// <summary>Runs the registry's start-up once per process; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        StartUp();
    }

    /// <summary>
    /// Stamps the save time and takes every record as one snapshot, which the store's writer puts on disk in the
    /// background (<see cref="SaverLoader.Flush"/> waits for it). False when the snapshot could not be taken or the
    /// store's last write is known to have failed.
    /// </summary>
    /// <param name="sendNotification">True when the game is going to the background: boosts resume from this save.</param>
    public static bool SaveData(bool sendNotification)
    {
        var taken = TakeSnapshot(sendNotification);
        return taken && !SaverLoader.LastSaveFailed;
    }

    /// <summary>
    /// <see cref="SaveData"/>, then waits until the snapshot is on disk: for the moments after which the process may
    /// end (going to the background, closing, the new game of a first run). True when this snapshot reached the disk.
    /// </summary>
    public static bool SaveDataDurably(bool sendNotification)
    {
        var taken = TakeSnapshot(sendNotification);
        var flushed = SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        PrefsController.SaveIfChanged();
        return taken && flushed;
    }

    /// <summary>The save's work on the calling thread: the stamps, the hooks and the eleven records' bytes.</summary>
    private static bool TakeSnapshot(bool sendNotification)
    {
        multipliersChancesData.Exiting = sendNotification;
        SaveTime();

        Snapshot[0] = (RecordFile.Controller.FileName, controllerData);
        Snapshot[1] = (RecordFile.Statistics.FileName, statisticsDataGatherer);
        Snapshot[2] = (RecordFile.Multipliers.FileName, multipliersChancesData);
        Snapshot[3] = (RecordFile.Facility.FileName, facilityData);
        Snapshot[4] = (RecordFile.Prestige.FileName, prestigeData);
        Snapshot[5] = (RecordFile.Team.FileName, teamData);
        Snapshot[6] = (RecordFile.Premium.FileName, premiumData);
        Snapshot[7] = (RecordFile.General.FileName, generalData);
        Snapshot[8] = (RecordFile.Quest.FileName, questData);
        Snapshot[9] = (RecordFile.Gatcha.FileName, gatchaData);
        Snapshot[10] = (RecordFile.Tournament.FileName, TournamentData);
        var taken = SaverLoader.QueueSnapshot(Snapshot) != 0;
        Analytics.AnalyticsResourceController.ForceSubmit();
        return taken;
    }

    /// <summary>The registry slot holding the record that lives in <paramref name="file"/>.</summary>
    public static object RecordIn(RecordFile file) => file.FileName switch
    {
        "WrOreEj" => controllerData,
        "TkeElO" => statisticsDataGatherer,
        "GoWnnTy" => multipliersChancesData,
        "GNMewtkw" => facilityData,
        "WEnSAFn" => prestigeData,
        "VnasdJWR" => teamData,
        "WRtnkasfI" => premiumData,
        "DsnrsrR" => generalData,
        "NStjer" => questData,
        "NasOadr" => gatchaData,
        "NjyMdr" => TournamentData,
        _ => throw new ArgumentOutOfRangeException(nameof(file), file.FileName, "not a record file"),
    };

    /// <summary>Stamps the save time from the last one-second tick, not from a fresh clock reading.</summary>
    public static void SaveTime()
    {
        var now = Timer.UtcNow;
        generalData.saveTimeString = DateTimeText.WriteInstant(now, Platform.Clocks.Current.LocalZone);
        generalData.saveTime = now;
    }

    /// <summary>Runs start-up again in this process against the current data folder (tests, the headless host).</summary>
    internal static void Restart()
    {
        generalData.StopListening();
        _started = true;
        StartUp();
    }

    /// <summary>The registry as a new process finds it: empty records, not started.</summary>
    private static void ForgetProcessState()
    {
        statisticsDataGatherer = new();
        teamData = new();
        generalData = new();
        premiumData = new();
        facilityData = new();
        gameInfo = new();
        multipliersChancesData = new();
        prestigeData = new();
        questData = new();
        configurationInfo = new();
        controllerData = new();
        gatchaData = new();
        TournamentData = new();
        graphInfo = new();
        NotRedeamedQuestCount = 0;
        _started = false;
        _firstTimeNullCheck = false;
        _newGameUnsaved = false;
    }

    private static IReadOnlyList<int>? SavedFacilityLevels() => facilityData.facilityLevels;
}
