using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.World;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Platform;
using Pitchside.Tests.Analytics;
using Pitchside.World.Ground;
using Pitchside.World.Scene;
using Pitchside.World.Traffic;

namespace Pitchside.Tests.Traffic;

/// <summary>
/// A headless club in memory on the built-in configuration: the authored ground with its six facilities at the
/// given levels and the traffic, the bus and the analytics recorded from a clean start, the draws seeded.
/// </summary>
internal sealed class TrafficFixture : IDisposable
{
    private static readonly WorldScene SharedScene = WorldScene.Load();

    private readonly TestGame _game = TestGame.Start();

    public TrafficFixture(int[] levels, int seed = 11)
    {
        Analytics = RecordingAnalyticsSink.Install();
        InMemoryClub.Start();
        DataController.graphInfo = new GraphInfo();
        GameRandom.Seed(seed);
        DataController.facilityData.AvailableFacilityCount = 6;
        for (var id = 0; id < levels.Length; id++)
        {
            InMemoryClub.SetFacilityLevel(id, levels[id]);
        }

        Ground = ClubGroundBuilder.Build(null, Scene, null);
        Traffic = TravelSetup.Attach(Ground, Scene);
        Runtime.Step(0.02f);
    }

    public static WorldScene Scene => SharedScene;

    public RecordingAnalyticsSink Analytics { get; }

    public ClubGround Ground { get; }

    public TravelController Traffic { get; }

    public IEnumerable<string> Errors => Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Error).Select(e => e.Name);

    /// <summary>Steps the world <paramref name="seconds"/> of game time in frames of <paramref name="dt"/>, calling <paramref name="eachSecond"/> after every whole second.</summary>
    public static void Run(double seconds, float dt = 0.25f, Action? eachSecond = null)
    {
        var framesPerSecond = (int)MathF.Round(1f / dt);
        var whole = (int)(seconds * framesPerSecond);
        for (var i = 1; i <= whole; i++)
        {
            Runtime.Step(dt);
            if (i % framesPerSecond == 0)
            {
                eachSecond?.Invoke();
            }
        }
    }

    /// <summary>Levels a facility up as a purchase does: its model follows a milestone, and the recount is asked for.</summary>
    public static void LevelUp(int id, int levels)
    {
        WorldFacility.Of(id)!.LevelUp(levels);
        EventManager.TriggerEvent(GameEvents.FacilityLevelUp, id);
    }

    public void Dispose() => _game.Dispose();
}
