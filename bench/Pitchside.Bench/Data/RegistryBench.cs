using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Bench.Data;

/// <summary>
/// The registry's two costly moments: a save of a mid-game state (every record filled, thirty prestige snapshots
/// in the statistics) and the start-up that reads the configuration and all eleven records from their files.
/// </summary>
[MemoryDiagnoser]
public class RegistryBench
{
    private string _root = "";

    /// <summary>
    /// "disk" is the temp folder on the machine's disk, where each of the snapshot's flushes waits for the device;
    /// "memory" is /dev/shm, where flushes return at once, leaving the save's own work.
    /// </summary>
    [Params("disk", "memory")]
    public string Folder { get; set; } = "disk";

    [GlobalSetup]
    public void Setup()
    {
        var parent = Folder == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        _root = StartMidGame(parent);
        DataController.SaveDataDurably(false);
    }

    /// <summary>A mid-game club saved to disk in a new data folder under <paramref name="parent"/>; the folder.</summary>
    internal static string StartMidGame(string parent)
    {
        var root = Path.Combine(parent, "pitchside-bench-" + Guid.NewGuid().ToString("N"));
        AppPaths.DataRoot = root;
        Clocks.Current = new ManualClock(new DateTime(2026, 12, 23, 9, 30, 15));
        EventManager.ClearAllEvent();
        SaverLoader.Reset();
        PrefsController.Reload();
        DataController.Restart();
        FillMidGame();
        DataController.SaveDataDurably(false);
        return root;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>What the game waits for: the stamps, the hooks and the eleven records' bytes, handed to the writer.</summary>
    [Benchmark]
    public bool SaveDataMidGame() => DataController.SaveData(false);

    /// <summary>
    /// The first save of a resumed session: the records were read at start-up, but nothing has been written yet, so
    /// whatever a writer prepares on first use is paid here.
    /// </summary>
    [Benchmark]
    public bool FirstSaveOfSession() => DataController.SaveData(false);

    [IterationSetup(Target = nameof(FirstSaveOfSession))]
    public void ForgetWriters()
    {
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        ValueShape.ForgetWriters();
    }

    /// <summary>A save the caller waits out until it is on disk: the main thread's part plus the writer's disk time.</summary>
    [Benchmark]
    public bool SaveDataUntilOnDisk() => DataController.SaveDataDurably(false);

    /// <summary>The part of a save spent on the main thread before any file is touched: the eleven record texts.</summary>
    [Benchmark]
    public int SerializeAllRecords()
    {
        var length = 0;
        foreach (var file in RecordFile.All)
        {
            length += RecordJson.Serialize(DataController.RecordIn(file)).Length;
        }

        return length;
    }

    [Benchmark]
    public ControllerData StartUpFromFiles()
    {
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        SaverLoader.Reset();
        DataController.Restart();
        return DataController.controllerData;
    }

    private static void FillMidGame()
    {
        var facility = DataController.facilityData;
        facility.AvailableFacilityCount = 6;
        facility.facilityLevels = [612, 340, 201, 150, 88, 12];
        facility.mileStoneMultipliers = [16, 4, 4, 2, 2, 1];
        facility.mileStoneMultiplierLevels = [5, 3, 3, 2, 2, 1];
        facility.reachedMilestoneMultiplierLevels = [5, 3, 3, 2, 2, 1];
        facility.internalPlayerLevels = [[244.8f, 244.8f, 244.8f], [136, 136], [80.4f, 80.4f], [60, 60], [35.2f, 35.2f, 35.2f], [4.8f, 4.8f, 4.8f]];

        var general = DataController.generalData;
        general.money = new InfNumberC(301, 4.2);
        general.mps = new InfNumberC(299, 1.75);
        general.gold = 950;
        general.tournamentLevel = 90;

        DataController.teamData.totalPower = new InfNumberC(210, 7.77);
        DataController.teamData.tmpTotalPower = new InfNumberC(210, 8.547);
        DataController.TournamentData.AccumulatedMoneyMatchWin = new InfNumberC(300, 1);
        DataController.premiumData.remainingDoubleTime = TimeSpan.FromMinutes(42);
        DataController.prestigeData.star = 123456789012;
        DataController.prestigeData.currentPrestige = 30;
        DataController.gatchaData.totalStar = 75000;
        DataController.gatchaData.unlockedCards["The Chairman"] = 1;
        DataController.gatchaData.unlockedCards["The Kit Designer"] = 1;

        var statistics = DataController.statisticsDataGatherer;
        statistics.moneyEarned = new InfNumberC(305, 3.25);
        statistics.moneySpent = new InfNumberC(305, 3.2);
        statistics.timePassedTimeSpan = new TimeSpan(12, 3, 4, 5);
        for (var n = 0; n < 30; n++)
        {
            statistics.prestigeData.Add(MidGameRows.PrestigeRow(n));
        }
    }
}
