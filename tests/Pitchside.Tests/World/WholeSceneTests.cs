/*
 * Holds the shipped world files together: the scene must match what SceneAuthoring generates, the
 * path tables must match what PathAuthoring generates from that scene, and the tables must answer
 * the trips listed by TravelRequests. The last test walks the stored waypoints and checks them
 * against the scene's graphs. Most checks gather failures in a list and assert at the end that it
 * is empty, so one run names all the gaps it meets. A change to the scene therefore needs the
 * tables authored again.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Platform;
using Pitchside.World;
using Pitchside.World.Authoring;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.World;

/// <summary>Checks over the shipped world scene and path tables as a whole.</summary>
public class WholeSceneTests
{
    /// <summary>
    /// Last is the highest stage whose stored table is compared with the scene's graph; STORE stops
    /// at 4, one short of the others.
    /// </summary>
    private static readonly (GraphType Family, int Last)[] Families =
        [(GraphType.STADIUM, 5), (GraphType.HOTDOG, 5), (GraphType.STORE, 4), (GraphType.YOUTH, 5), (GraphType.TEAMBUILDING, 5)];

    private static string Shipped(string relative) => Path.Combine(AppPaths.AssetsRoot, relative);

    private static WorldScene Scene()
    {
        var scene = WorldScene.Load();
        // A scene that loads with problems fails here, before a later check can blame the path
        // tables for it.
        Assert.Empty(scene.Problems);
        return scene;
    }

    [Fact]
    public void Committed_scene_is_what_the_layout_tool_writes()
    {
        foreach (var (file, text) in SceneAuthoring.GenerateScene())
        {
            // The comparison is exact, line endings included. Assert.True is used so that the
            // failure shows the command to run and not two long texts.
            Assert.True(text == File.ReadAllText(Shipped(Path.Combine("World", file))), $"assets/World/{file} differs; run \"pitchside author scene\"");
        }
    }

    [Fact]
    public void Committed_path_tables_are_what_the_authoring_run_writes()
    {
        var problems = new List<string>();

        var tables = PathAuthoring.GenerateTables(Scene(), problems);

        Assert.Empty(problems);
        // The loop below sees only the tables that were returned, so the count is what catches one
        // that was not generated at all.
        Assert.Equal(55, tables.Count);
        foreach (var (resource, text) in tables)
        {
            Assert.True(text == File.ReadAllText(Shipped(resource + ".txt")), $"{resource} differs; run \"pitchside author all\"");
        }
    }

    [Fact]
    public void Every_road_and_footpath_trip_the_traffic_can_ask_for_has_a_path()
    {
        var scene = Scene();
        var info = new GraphInfo();
        var missing = new List<string>();
        // Records a missing trip and carries on, so a single run lists them together. Direction
        // matters: the pair is looked up as source, then destination.
        void Need(GraphType family, int milestone, int source, int destination)
        {
            if (info.GetPath(family, milestone, (source, destination)) is null)
            {
                missing.Add($"{family} {milestone}: {source} -> {destination}");
            }
        }

        // Cars coming in: from each road start to the far ends of the road and to the nodes where
        // cars turn in.
        foreach (var s in scene.Road!.StartNodes)
        {
            foreach (var d in scene.Road.DestinationNodes.Concat(TravelRequests.CarEntryNodes()))
            {
                Need(GraphType.CAR, 0, s, d);
            }
        }

        // Cars going home: from the nodes where they leave a site to the far ends of the road.
        foreach (var d in scene.Road.DestinationNodes)
        {
            foreach (var l in TravelRequests.CarLeavingNodes())
            {
                Need(GraphType.CAR, 0, l, d);
            }
        }

        foreach (var f in new[] { 0, 2, 3, 4, 5, 6 })
        {
            foreach (var m in TravelRequests.Stages)
            {
                foreach (var s in scene.Footpath!.StartNodes)
                {
                    // Adding the footpath's own destinations covers walkers who pass by without
                    // visiting a facility.
                    foreach (var a in TravelRequests.FanArrivals(f, m).Concat(scene.Footpath.DestinationNodes))
                    {
                        Need(GraphType.HUMAN, 0, s, a);
                    }
                }

                foreach (var e in TravelRequests.FanExits(f, m))
                {
                    foreach (var d in scene.Footpath.DestinationNodes)
                    {
                        Need(GraphType.HUMAN, 0, e, d);
                    }
                }
            }
        }

        Assert.Empty(missing);
        // The trips above are only as complete as the request lists, so two known entry nodes are
        // checked in the list itself.
        Assert.Contains(333, TravelRequests.CarEntryNodes());
        Assert.Contains(180, TravelRequests.CarEntryNodes());
    }

    [Fact]
    public void Every_way_in_out_and_on_inside_every_facility_stage_has_a_path_and_every_spot_a_facing()
    {
        var scene = Scene();
        var info = new GraphInfo();
        var missing = new List<string>();
        foreach (var (family, _) in Families)
        {
            var f = (int)family;

            // One stage past the last model too, stepping as a milestone does: read the new stage, drop the old.
            for (var m = 1; m <= WorldScene.LastStage + 1; m++)
            {
                // The new stage is set before the old one is cleared, so clearing m - 1 must leave
                // m usable. At m = 1 this clears stage 0, which was never set here.
                info.SetDict(family, m);
                info.ClearDict(family, m - 1);
                // The extra round has no scene stage of its own, so its paths are checked against
                // the spots of the last one.
                var stage = scene.Stage(f, Math.Min(m, WorldScene.LastStage))!;
                foreach (var spot in stage.Spots)
                {
                    // AddRange runs the lazy query at once, while info still holds stage m; kept
                    // for later, it would read whatever stage was loaded by then.
                    missing.AddRange(TravelRequests.InsideStarts(f, m).Where(s => info.GetPath(family, m, (s, spot)) is null).Select(s => $"{family} {m}: {s} -> {spot}"));
                    missing.AddRange(TravelRequests.InsideExits(f, m).Where(e => info.GetPath(family, m, (spot, e)) is null).Select(e => $"{family} {m}: {spot} -> {e}"));
                    // Asked thirty times, and a single zero answer reports the spot, so a facing
                    // that varies between calls is sampled too. A zero vector counts as no facing.
                    if (Enumerable.Range(0, 30).Any(_ => info.GetLookAt(family, m, spot) == Vector3.Zero))
                    {
                        missing.Add($"{family} {m}: spot {spot} faces nothing");
                    }
                }

                // With no starts the path check above would pass without looking anything up.
                Assert.NotEmpty(TravelRequests.InsideStarts(f, m));
            }
        }

        var park = scene.Park!;
        foreach (var v in park.Spots)
        {
            missing.AddRange(TravelRequests.InsideStarts(6, 1).Where(s => info.GetPath(GraphType.PARK, 0, (s, v)) is null).Select(s => $"park: {s} -> {v}"));
            missing.AddRange(TravelRequests.InsideExits(6, 1).Where(e => info.GetPath(GraphType.PARK, 0, (v, e)) is null).Select(e => $"park: {v} -> {e}"));
            // Pairs of spots are asked from the lower id to the higher only: for spots 3 and 7,
            // the path 3 to 7 is needed and 7 to 3 is not.
            missing.AddRange(park.Spots.Where(w => w > v && info.GetPath(GraphType.PARK, 0, (v, w)) is null).Select(w => $"park: {v} -> {w}"));
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_stored_path_stays_on_its_graph_from_its_source_to_its_destination()
    {
        var scene = Scene();
        var info = new GraphInfo();
        var tables = new List<(string Name, GraphData Graph, Dictionary<(int, int), Vector3[]> Table)>();
        // The answers of these three lookups are dropped; they are made so that the tables are
        // loaded before their fields are read directly below.
        info.GetPath(GraphType.CAR, 0, (0, 0));
        info.GetPath(GraphType.HUMAN, 0, (0, 0));
        info.GetPath(GraphType.PARK, 0, (0, 0));
        tables.Add(("Car", scene.Road!, info.GraphCar.car));
        tables.Add(("Human", scene.Footpath!, info.GraphHuman.human));
        tables.Add(("Park", scene.Park!.Graph!, info.GraphPark.park));
        foreach (var (family, last) in Families)
        {
            for (var m = 1; m <= last; m++)
            {
                info.SetDict(family, m);
                // Reflection finds the holder by the end of its type name, with TEAMBUILDING
                // falling to "Team". Renaming a holder class breaks this at run time, when First
                // finds no match, and not at compile time.
                var holder = typeof(GraphInfo).GetFields().Select(x => x.GetValue(info)).First(h => h is Pitchside.World.Graphs.MilestoneGraphHolder hh && hh.GetType().Name.EndsWith(family switch
                {
                    GraphType.STADIUM => "Stadium", GraphType.HOTDOG => "Hotdog", GraphType.STORE => "Store", GraphType.YOUTH => "Youth", _ => "Team",
                }))!;
                // The stage's table is the one public field whose name ends in, say, _3 for stage
                // 3; Single throws if there is none or more than one.
                var table = (Dictionary<(int, int), Vector3[]>)holder.GetType().GetFields().Single(x => x.Name.EndsWith($"_{m}")).GetValue(holder)!;
                tables.Add(($"{family} {m}", scene.Stage((int)family, m)!.Graph!, table));
            }
        }

        var strays = new List<string>();
        foreach (var (name, graph, table) in tables)
        {
            // An empty table has no paths to stray, so it would otherwise pass unnoticed.
            Assert.NotEmpty(table);
            // A lookup allows several nodes at one rounded position and gives an empty group for
            // an unknown one, so a waypoint off the graph is reported as a stray and does not
            // throw.
            var at = graph.Nodes.ToLookup(n => Key(n.Position));
            foreach (var ((source, destination), waypoints) in table)
            {
                if (Key(waypoints[0]) != Key(graph.Nodes[source].Position) || Key(waypoints[^1]) != Key(graph.Nodes[destination].Position))
                {
                    strays.Add($"{name}: {source} -> {destination} does not run between its nodes");
                }

                for (var i = 1; i < waypoints.Length; i++)
                {
                    // A step is good if some node at the previous waypoint has a free neighbour at
                    // this one. Only the node being entered must be free, so a path may start on
                    // an occupied node.
                    var onEdge = at[Key(waypoints[i - 1])].Any(u => at[Key(waypoints[i])].Any(v => u.Neighbours.Contains(v.Id) && !v.Occupied));
                    if (!onEdge)
                    {
                        strays.Add($"{name}: {source} -> {destination} leaves the graph at waypoint {i}");
                    }
                }
            }
        }

        Assert.Empty(strays);
    }

    private static (int, int, int) Key(float[] p) => Key(new Vector3(p[0], p[1], p[2]));

    /// <summary>
    /// Positions are compared in whole hundredths, so 1.2 and 1.2004 both become 120 and rounding
    /// in the stored text does not count as a difference.
    /// </summary>
    private static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 100), (int)MathF.Round(p.Y * 100), (int)MathF.Round(p.Z * 100));
}
