using Pitchside.Competition;
using Pitchside.Competition.Gallery;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Naming;
using Pitchside.Tests.Analytics;

namespace Pitchside.Tests.Competition;

/// <summary>
/// A new game's records in memory on a fresh data folder, a seeded random, a clean bus and runtime, and the
/// development log captured. <see cref="Scene"/> builds the match panel and the bracket on one object.
/// </summary>
internal sealed class CompetitionFixture : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new ManualClock(new DateTime(2026, 12, 23, 9, 0, 0)));
    private readonly IDisposable _logSink;

    public CompetitionFixture(int seed = 7)
    {
        GameRandom.Seed(seed);
        Analytics = RecordingAnalyticsSink.Install();
        _logSink = GameLog.AddSink((level, line) => Log.Add((level, line)));

        CompetitionGallery.NewGameInMemory();
        // A crest no random draw is likely to repeat, so the player's crest is recognisable in the bracket.
        var team = DataController.teamData;
        (team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex) = (3, 5, 7);
        (team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex) = (1, 2, 4);
        General.mps = new InfNumberC(10);
    }

    public string Root => _game.DataRoot;

    public RecordingAnalyticsSink Analytics { get; }

    public List<(LogLevel Level, string Line)> Log { get; } = [];

    public static GeneralData General => DataController.generalData;

    public static TournamentData Tournament => DataController.TournamentData;

    public bool Logged(string fragment) => Log.Any(l => l.Line.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Counts the raises of a parameterless event from now on.</summary>
    public static Func<int> Count(GameEvent gameEvent)
    {
        var count = 0;
        EventManager.StartListening(gameEvent, () => count++);
        return () => count;
    }

    /// <summary>Keeps the payload of every raise of a one-value event from now on.</summary>
    public static List<T> Record<T>(GameEvent<T> gameEvent)
    {
        var seen = new List<T>();
        EventManager.StartListening(gameEvent, seen.Add);
        return seen;
    }

    /// <summary>The main screen's competition part: bracket, match panel and commentary, started by one frame.</summary>
    public static (MatchController Match, TournamentController Tournament) Scene()
    {
        var scene = CompetitionSceneBuilder.BuildStandalone();
        Runtime.Step(0);
        return scene;
    }

    public void Dispose()
    {
        _logSink.Dispose();
        _game.Dispose();
    }

}
