/*
 * Gives match benchmarks a repeatable starting state and clears it up afterwards. The constructor
 * sets process-wide state (data folder, clock, random seed, records) before building the panel, so
 * two live instances would overwrite each other's.
 */
using Pitchside.Competition;
using Pitchside.Competition.Gallery;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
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
        // The fixed time and seed give each run the same starting point.
        Clocks.Current = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0));
        Runtime.Reset();
        EventManager.ClearAllEvent();
        GameRandom.Seed(3);
        CompetitionGallery.NewGameInMemory();
        DataController.generalData.mps = new InfNumberC(1000);
        (Match, Tournament) = CompetitionSceneBuilder.BuildStandalone();
        Runtime.Step(0);
    }

    public MatchController Match { get; }

    public TournamentController Tournament { get; }

    public void Dispose()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
        // The recursive delete also removes files written during the run; a plain delete throws on
        // a folder that isn't empty.
        Directory.Delete(_dataDir, recursive: true);
    }
}
