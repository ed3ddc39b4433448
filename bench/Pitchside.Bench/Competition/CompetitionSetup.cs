using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Bench.Competition;

/// <summary>A new game's records in memory on a throw-away data folder, and the match panel with its bracket.</summary>
internal sealed class CompetitionSetup : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "pitchside-bench-" + Guid.NewGuid().ToString("N"));

    public CompetitionSetup()
    {
        Directory.CreateDirectory(_dataDir);
        AppPaths.DataRoot = _dataDir;
        Clocks.Current = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0));
        Runtime.Reset();
        EventManager.ClearAllEvent();
        GameRandom.Seed(3);
        DataController.configurationInfo = new ConfigurationInfo();
        DataController.gameInfo = new GameInfo();
        DataController.controllerData = new ControllerData();
        DataController.controllerData.Init();
        DataController.generalData = new GeneralData();
        DataController.generalData.Init();
        DataController.generalData.mps = new InfNumberC(1000);
        DataController.teamData = new TeamData();
        DataController.teamData.Init();
        DataController.facilityData = new FacilityData();
        DataController.facilityData.Init();
        DataController.multipliersChancesData = new MultipliersChancesData();
        DataController.multipliersChancesData.Init();
        DataController.TournamentData = new TournamentData();
        DataController.TournamentData.Init();
        DataController.TournamentData.AfterRead();

        var root = new GameObject("Competition");
        Tournament = root.AddComponent<TournamentController>();
        Match = root.AddComponent<MatchController>();
        Match.tournamentController = Tournament;
        Tournament.highlightsController = Match.highlightsController;
        Tournament.Initialize();
        Runtime.Step(0);
    }

    public MatchController Match { get; }

    public TournamentController Tournament { get; }

    public void Dispose()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
        Directory.Delete(_dataDir, recursive: true);
    }
}
