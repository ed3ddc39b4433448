using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Platform;

namespace Pitchside.World.Scene;

/// <summary>
/// The authored world scene read from "World/…": the layout, the road and footpath graphs, the park and every
/// facility model's stages. Whatever fails its checks is reported with its file and left out; the rest loads.
/// </summary>
public sealed class WorldScene
{
    /// <summary>Resource stems of the facility models, by facility id (0–5).</summary>
    public static readonly string[] FacilityNames = FacilityIds.IdNames;

    /// <summary>The last milestone stage every facility model is laid out for.</summary>
    public const int LastStage = 5;

    public LayoutData? Layout { get; private set; }
    public GraphData? Road { get; private set; }
    public GraphData? Footpath { get; private set; }
    public FacilityStageData? Park { get; private set; }
    public Dictionary<(int FacilityId, int Milestone), FacilityStageData> Stages { get; } = [];

    /// <summary>Every problem found while reading, each naming its file.</summary>
    public List<string> Problems { get; } = [];

    public static string LayoutResource => "World/Layout";
    public static string RoadResource => "World/Road";
    public static string FootpathResource => "World/Footpath";
    public static string ParkResource => "World/Facilities/Park";

    public static string StageResource(int facilityId, int milestone) => $"World/Facilities/{FacilityNames[facilityId]}_{milestone}";

    // Copies read ahead on worker threads; each goes to exactly one caller of Load, so none is ever shared.
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Task<WorldScene>> ReadAhead = new();

    /// <summary>
    /// Starts reading one copy of the scene on a worker thread while the window opens; the next
    /// <see cref="Load"/> takes it (waiting if it is still being read) instead of reading the files itself.
    /// </summary>
    public static void ReadAheadInBackground() => ReadAhead.Enqueue(Task.Run(Read));

    /// <summary>Reads the whole scene from the assets, or takes a copy read ahead.</summary>
    public static WorldScene Load() => ReadAhead.TryDequeue(out var copy) ? copy.GetAwaiter().GetResult() : Read();

    private static WorldScene Read()
    {
        var scene = new WorldScene();
        scene.Layout = scene.Read<LayoutData>(LayoutResource);
        scene.Road = scene.ReadGraph(RoadResource);
        scene.Footpath = scene.ReadGraph(FootpathResource);
        scene.Park = scene.ReadStage(ParkResource);
        for (var f = 0; f < FacilityNames.Length; f++)
        {
            for (var m = 1; m <= LastStage; m++)
            {
                if (scene.ReadStage(StageResource(f, m)) is { } stage)
                {
                    scene.Stages[(f, m)] = stage;
                }
            }
        }

        foreach (var problem in scene.Problems)
        {
            GameLog.Error(problem);
        }

        return scene;
    }

    /// <summary>The stage of a facility model, or null when it is not authored (or failed its checks).</summary>
    public FacilityStageData? Stage(int facilityId, int milestone) =>
        facilityId == 6 ? Park : Stages.GetValueOrDefault((facilityId, milestone));

    /// <summary>Builds the travel graph an authored graph describes; its look-ups go to <paramref name="paths"/>.</summary>
    public static TravelGraph ToTravelGraph(GraphData data, GraphInfo paths)
    {
        var nodes = data.Nodes.Select(n => new TravelNode(new Vector3(n.Position[0], n.Position[1], n.Position[2]))
        {
            isOccupied = n.Occupied,
        }).ToArray();
        for (var i = 0; i < nodes.Length; i++)
        {
            var source = data.Nodes[i];
            nodes[i].Neighbours = source.Neighbours.Select(id => nodes[id]).ToArray();
            nodes[i].LookPoint = source.LookPoint is { } look ? nodes[look] : null;
            nodes[i].LookPointAltenative = source.LookPointAlternative is { } alt ? nodes[alt] : null;
        }

        return new TravelGraph(nodes, data.StartNodes, data.DestinationNodes, paths);
    }

    private T? Read<T>(string resource)
        where T : class
    {
        if (!Resources.TryReadText(resource, out var text))
        {
            Problems.Add($"World scene \"{resource}\" is missing.");
            return null;
        }

        var value = SceneJson.Read<T>(text, out var problem);
        if (value is null)
        {
            Problems.Add($"World scene \"{resource}\" could not be read: {problem}");
        }

        return value;
    }

    private GraphData? ReadGraph(string resource)
    {
        var graph = Read<GraphData>(resource);
        return graph is not null && SceneChecks.CheckGraph(resource, graph, Problems) ? graph : null;
    }

    private FacilityStageData? ReadStage(string resource)
    {
        var stage = Read<FacilityStageData>(resource);
        return stage is not null && SceneChecks.CheckStage(resource, stage, Problems) ? stage : null;
    }
}
