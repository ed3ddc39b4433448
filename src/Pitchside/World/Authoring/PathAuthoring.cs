using Pitchside.Data;
using Pitchside.World.Scene;

namespace Pitchside.World.Authoring;

/// <summary>
/// Decides what every path table must list and produces the tables: the road and footpath graphs list every
/// way to and from every facility gate at every stage, each facility stage lists its entries, spots and ways out.
/// </summary>
public static class PathAuthoring
{
    private static readonly (GraphType Family, string Stem, int Last)[] Families =
        [(GraphType.STADIUM, "Stadium", 5), (GraphType.HOTDOG, "Hotdog", 5), (GraphType.STORE, "Store", 4), (GraphType.YOUTH, "Youth", 5), (GraphType.TEAMBUILDING, "Team", 5)];

    /// <summary>Every table to author from the scene; a graph missing from the scene gives no job (and is reported by the caller).</summary>
    public static List<PathTableJob> Jobs(WorldScene scene)
    {
        var paths = new GraphInfo();
        var jobs = new List<PathTableJob>();
        if (scene.Road is { } road)
        {
            var graph = WorldScene.ToTravelGraph(road, paths);
            jobs.Add(new PathTableJob("Car", "Graphs/Car", null,
                w => graph.PrepareDictGeneral(TravelRequests.CarEntryNodes().ToList(), TravelRequests.CarLeavingNodes().ToArray(), w)));
        }

        if (scene.Footpath is { } footpath)
        {
            var graph = WorldScene.ToTravelGraph(footpath, paths);
            jobs.Add(new PathTableJob("Human", "Graphs/Human", null,
                w => graph.PrepareDictGeneral(TravelRequests.FanArrivalNodes().ToList(), TravelRequests.FanLeavingNodes().ToArray(), w)));
        }

        if (scene.Park is { Graph: { } parkGraph } park)
        {
            var graph = WorldScene.ToTravelGraph(parkGraph, paths);
            jobs.Add(new PathTableJob("Park", "Graphs/Park", null, w =>
            {
                var failed = graph.PrepareDictGeneral([.. park.Spots], park.Spots, w);
                failed.AddRange(graph.PrepareDictOnwards(park.Spots, w));
                return failed;
            }));
        }

        foreach (var (family, stem, last) in Families)
        {
            for (var m = 1; m <= last; m++)
            {
                if (scene.Stage((int)family, m) is not { Graph: { } stageGraph } stage)
                {
                    continue;
                }

                var graph = WorldScene.ToTravelGraph(stageGraph, paths);
                jobs.Add(new PathTableJob($"{stem}_{m}", $"Graphs/{stem}_{m}", $"Graphs/{stem}Look_{m}", w => graph.PrepareDict(stage.Spots, w)));
                if (family == GraphType.YOUTH && m >= 2)
                {
                    jobs.Add(new PathTableJob($"YouthLookAlternative_{m}", $"Graphs/YouthLookAlternative_{m}", null, w =>
                    {
                        TravelGraphAuthoring.WriteLookAtListing(graph, stage.Spots, alternative: true, w);
                        return [];
                    }));
                }
            }
        }

        return jobs;
    }

    /// <summary>Runs a job's search into its listing text.</summary>
    public static (string Listing, List<(int Source, int Destination)> Failed) List(PathTableJob job)
    {
        using var writer = new StringWriter { NewLine = "\n" };
        var failed = job.Write(writer);
        return (writer.ToString(), failed);
    }

    /// <summary>
    /// Converts a listing into the shipped tables: the paths (and, after the two empty lines, the look-at lines),
    /// without the final line feed. An alternative look-at listing has only look-at lines.
    /// </summary>
    public static Dictionary<string, string> Convert(PathTableJob job, string listing)
    {
        var parts = listing.Split("\n\n\n", 2);
        var tables = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [job.PathResource] = Shipped(parts[0]),
        };
        if (job.LookAtResource is { } look)
        {
            tables[look] = parts.Length > 1 ? Shipped(parts[1]) : "";
        }

        return tables;
    }

    /// <summary>Every table's resource name and text, authored from the scene in memory.</summary>
    public static SortedDictionary<string, string> GenerateTables(WorldScene scene, List<string> problems)
    {
        var tables = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var job in Jobs(scene))
        {
            var (listing, failed) = List(job);
            problems.AddRange(failed.Select(f => $"{job.Listing}: no path from {f.Source} to {f.Destination}"));
            foreach (var (resource, text) in Convert(job, listing))
            {
                tables[resource] = text;
            }
        }

        return tables;
    }

    private static string Shipped(string listing) => FileConverter.Convert(listing.TrimEnd('\n')).TrimEnd('\n');
}
