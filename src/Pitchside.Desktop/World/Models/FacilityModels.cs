using System.Globalization;
using System.Numerics;
using Pitchside.Platform;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// Registers the code-built models of the club: the ground, the landmarks, and every stage of the six facilities
/// as "Facilities/_Models/{stem}{stage}". Each model is sized to its footprint in the authored layout, read once
/// when the first model is built.
/// </summary>
internal static class FacilityModels
{
    /// <summary>The last stage every facility has a model for (the store's fourth real stage grows once more into the fifth).</summary>
    public const int LastStage = WorldScene.LastStage;

    // Read once, by whichever model is built first; models are built on several threads at once.
    private static readonly Lazy<WorldScene> LoadedScene = new(WorldScene.Load, LazyThreadSafetyMode.ExecutionAndPublication);

    private static WorldScene Scene => LoadedScene.Value;

    public static string ModelName(string stem, int stage) => string.Create(CultureInfo.InvariantCulture, $"Facilities/_Models/{stem}{stage}");

    public static void RegisterAll(Action<string, Action<MeshBuilder>> register)
    {
        register(ClubGroundBuilder.GroundMesh, GroundModel.Build);
        register(ClubGroundBuilder.PropsMesh, PropsModel.Build);
        register(ClubGroundBuilder.LandmarkMesh("Museum"), b => LandmarkModels.Museum(b, LandmarkSize("Museum", new Vector3(20, 9, 12))));
        register(ClubGroundBuilder.LandmarkMesh("Celebrity"), b => LandmarkModels.Celebrity(b, LandmarkSize("Celebrity", new Vector3(18, 12, 12))));
        register(ClubGroundBuilder.LandmarkMesh("Park"), b => LandmarkModels.Park(b, LandmarkSize("Park", new Vector3(44, 0, 16))));
        register(ClubGroundBuilder.LandmarkMesh("TrainStation"), b => LandmarkModels.TrainStation(b, LandmarkSize("TrainStation", new Vector3(6, 5, 14))));
        register(ClubGroundBuilder.LandmarkMesh("TownGate"), b => LandmarkModels.TownGate(b, LandmarkSize("TownGate", new Vector3(6, 6, 14))));
        register(ClubGroundBuilder.LandmarkMesh("BusStop"), b => LandmarkModels.BusStop(b, LandmarkSize("BusStop", new Vector3(8, 3, 3))));
        for (var id = 0; id < WorldScene.FacilityNames.Length; id++)
        {
            for (var stage = 0; stage <= LastStage; stage++)
            {
                var (facility, s) = (id, stage);
                register(ModelName(WorldScene.FacilityNames[id], stage), b => BuildStage(b, facility, s));
            }
        }
    }

    private static void BuildStage(MeshBuilder b, int id, int stage)
    {
        var footprint = Footprint(id, stage);
        var centre = footprint is null ? Vector3.Zero : new Vector3(footprint.Center[0], 0f, footprint.Center[2]);
        var size = footprint is null ? new Vector2(20, 14) : new Vector2(footprint.Size[0], footprint.Size[2]);
        var flat = new Vector2(centre.X, centre.Z);
        var k = new ModelKit(b, centre);
        var data = stage > 0 ? Scene.Stage(id, stage) : null;
        switch (id)
        {
            case 0: StadiumModels.Build(k, stage, flat, size); break;
            case 1: CarParkModels.Build(k, stage, flat, size, data); break;
            case 2: HotdogModels.Build(k, stage, flat, size, data); break;
            case 3: StoreModels.Build(k, stage, flat, size, data); break;
            case 4: YouthModels.Build(k, stage, flat, size); break;
            default: TeamBuildingModels.Build(k, stage, flat, size); break;
        }

        b.Reset();
    }

    private static Footprint? Footprint(int id, int stage)
    {
        var stages = Scene.Layout?.Facilities.FirstOrDefault(f => f.FacilityId == id)?.Stages;
        if (stages == null || stages.Count == 0)
        {
            GameLog.Warning($"No footprint for facility {id}; its models use a default size.");
            return null;
        }

        return stages[Math.Min(stage, stages.Count - 1)];
    }

    private static Vector3 LandmarkSize(string name, Vector3 fallback)
    {
        var landmark = Scene.Layout?.Landmarks.FirstOrDefault(l => l.Name == name);
        return landmark is { Size.Length: 3 } ? new Vector3(landmark.Size[0], landmark.Size[1], landmark.Size[2]) : fallback;
    }
}
