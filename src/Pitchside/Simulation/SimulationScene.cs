using Pitchside.Ads.Contracts;
using Pitchside.Competition;
using Pitchside.Engine;
using Pitchside.Game.Facilities;
using Pitchside.Game.Offline;
using Pitchside.Prestige;

namespace Pitchside.Simulation;

/// <summary>The game screen's objects the agent plays with, found once when the run starts.</summary>
public sealed class SimulationScene
{
    private readonly WorldFacility?[] _facilities = new WorldFacility?[Data.Records.FacilityIds.IdNames.Length];

    private SimulationScene()
    {
    }

    /// <summary>The scene the current run plays in.</summary>
    public static SimulationScene Current { get; private set; } = new();

    public MatchController? Match { get; private set; }

    public PrestigeTab? Prestige { get; private set; }

    public AdContractController? Contracts { get; private set; }

    public OfflineProgressionController? Offline { get; private set; }

    /// <summary>The world facility of that id, or null when the world has none.</summary>
    public WorldFacility? Facility(int id) => id >= 0 && id < _facilities.Length ? _facilities[id] : null;

    /// <summary>Looks through every loaded scene, inactive objects included.</summary>
    public static SimulationScene Find()
    {
        var scene = new SimulationScene
        {
            Match = FindFirst<MatchController>(),
            Prestige = FindFirst<PrestigeTab>(),
            Contracts = FindFirst<AdContractController>(),
            Offline = FindFirst<OfflineProgressionController>(),
        };
        foreach (var facility in FindAll<WorldFacility>())
        {
            if (facility.facilityId >= 0 && facility.facilityId < scene._facilities.Length)
            {
                scene._facilities[facility.facilityId] ??= facility;
            }
        }

        Current = scene;
        return scene;
    }

    private static T? FindFirst<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every component of that type in the loaded scenes, inactive ones included.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        var underRoot = new List<T>();
        for (var s = 0; s < SceneManager.sceneCount; s++)
        {
            var scene = SceneManager.GetSceneAt(s);
            for (var r = 0; r < scene.rootCount; r++)
            {
                scene.GetRoot(r).GetComponentsInChildren(true, underRoot);
                found.AddRange(underRoot);
            }
        }

        return found;
    }
}
