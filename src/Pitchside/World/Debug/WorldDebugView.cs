/*
 * Flattens a scene and its stored path tables into one list of lines and labels for a single
 * stage. Build adds the footprints, calls SetDict on the caller's GraphInfo before any look-up,
 * then runs Graph over the road, footpath, park and facility graphs in turn. Each pass appends to
 * the same drawing, except that Graph puts its stored paths at the head of the line list, so list
 * order decides what lies on top.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.World.Authoring;
using Pitchside.World.Scene;

namespace Pitchside.World.Debug;

/// <summary>
/// The graph debug view as data: the footprints, every graph edge, every stored path and the node ids, for one
/// milestone stage of the facilities. Stored paths are drawn under the edges, so a path that leaves its graph
/// shows as a coloured line with no edge over it.
/// </summary>
public static class WorldDebugView
{
    public static WorldDebugDrawing Build(WorldScene scene, GraphInfo paths, int stage)
    {
        var drawing = new WorldDebugDrawing();
        if (scene.Layout is { } layout)
        {
            drawing.GroundMin = new Vector2(layout.GroundMin[0], layout.GroundMin[1]);
            drawing.GroundMax = new Vector2(layout.GroundMax[0], layout.GroundMax[1]);
            foreach (var facility in layout.Facilities)
            {
                if (facility.Stages.FirstOrDefault(s => s.Milestone == stage) is { } footprint)
                {
                    Box(drawing, footprint, $"{facility.Name} {stage}");
                }
            }

            foreach (var landmark in layout.Landmarks)
            {
                Box(drawing, landmark, landmark.Name);
            }
        }

        // These sets cover the gates of all five stages, not just the drawn one: footpath node
        // 106, a stage 5 gate, is named at stage 1 too.
        var namedRoad = TravelRequests.CarEntryNodes().Concat(TravelRequests.CarLeavingNodes()).ToHashSet();
        var namedFootpath = TravelRequests.FanArrivalNodes().Concat(TravelRequests.FanLeavingNodes()).ToHashSet();
        paths.SetDict(GraphType.STADIUM, stage);
        paths.SetDict(GraphType.HOTDOG, stage);
        paths.SetDict(GraphType.STORE, stage);
        paths.SetDict(GraphType.YOUTH, stage);
        paths.SetDict(GraphType.TEAMBUILDING, stage);
        Graph(drawing, scene.Road, DebugLayer.Road, DebugLayer.RoadPath, namedRoad, paths.GraphCar.GetPath);
        Graph(drawing, scene.Footpath, DebugLayer.Footpath, DebugLayer.FootpathPath, namedFootpath, paths.GraphHuman.GetPath);
        Graph(drawing, scene.Park?.Graph, DebugLayer.Inside, DebugLayer.InsidePath, [], paths.GraphPark.GetPath);
        for (var f = 0; f < WorldScene.FacilityNames.Length; f++)
        {
            if (scene.Stage(f, stage) is not { } data)
            {
                continue;
            }

            // The loop index doubles as the GraphType value, so the enum's numbers must follow the
            // order of FacilityNames.
            var family = (GraphType)f;
            Graph(drawing, data.Graph, DebugLayer.Inside, DebugLayer.InsidePath, [], key => paths.GetPath(family, stage, key));
            foreach (var point in data.CarPoints.Values.SelectMany(p => p))
            {
                Cross(drawing, new Vector3(point[0], point[1], point[2]));
            }
        }

        return drawing;
    }

    /// <summary>
    /// Neighbour ids also index graph.Nodes, so each node's id must equal its position there. A
    /// null graph adds nothing.
    /// </summary>
    private static void Graph(
        WorldDebugDrawing drawing, GraphData? graph, DebugLayer edges, DebugLayer stored, HashSet<int> named,
        Func<(int, int), Vector3[]?> lookUp)
    {
        if (graph is null)
        {
            return;
        }

        var gates = graph.StartNodes.Concat(graph.DestinationNodes).ToHashSet();
        var seen = new HashSet<(long, long)>();
        foreach (var node in graph.Nodes)
        {
            var at = Position(node.Position);
            drawing.Labels.Add(new DebugLabel(at, node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), edges,
                named.Contains(node.Id) || gates.Contains(node.Id)));

            foreach (var next in node.Neighbours)
            {
                // Ordering the two ids makes one key for both directions: 3 to 7 and 7 to 3 both
                // give (3, 7), drawn once.
                if (seen.Add((Math.Min(node.Id, next), Math.Max(node.Id, next))))
                {
                    drawing.Lines.Add(new DebugLine(at, Position(graph.Nodes[next].Position), edges));
                }
            }
        }

        var segments = new HashSet<(Vector3, Vector3)>();
        var under = new List<DebugLine>();
        foreach (var source in graph.Nodes)
        {
            // Tries each ordered pair, so the look-ups grow with the square of the node count; 300
            // nodes mean 90,000.
            foreach (var destination in graph.Nodes)
            {
                if (lookUp((source.Id, destination.Id)) is not { } waypoints)
                {
                    continue;
                }

                for (var i = 1; i < waypoints.Length; i++)
                {
                    // A repeated segment fails Add, and a reversed one is recorded but not drawn.
                    // A zero-length segment is its own reverse, so it is dropped as well. Points
                    // match only when their coordinates are exactly equal.
                    if (segments.Add((waypoints[i - 1], waypoints[i])) && !segments.Contains((waypoints[i], waypoints[i - 1])))
                    {
                        under.Add(new DebugLine(waypoints[i - 1], waypoints[i], stored));
                    }
                }
            }
        }

        drawing.Lines.InsertRange(0, under);
    }

    private static void Box(WorldDebugDrawing drawing, Footprint box, string name)
    {
        var c = Position(box.Center);
        var (hx, hz) = (box.Size[0] / 2, box.Size[2] / 2);
        // The minus sign makes a positive RotationY turn +x towards −z: at 90 degrees the corner
        // offset (2, 1) becomes (1, −2).
        var turn = Matrix3x2.CreateRotation(-box.RotationY * MathF.PI / 180);
        Vector3 Corner(float x, float z)
        {
            var p = Vector2.Transform(new Vector2(x, z), turn);
            return new Vector3(c.X + p.X, 0, c.Z + p.Y);
        }

        // The corners run around the perimeter, so joining each to the next, modulo 4, gives the
        // sides and no diagonal.
        var corners = new[] { Corner(-hx, -hz), Corner(hx, -hz), Corner(hx, hz), Corner(-hx, hz) };
        for (var i = 0; i < 4; i++)
        {
            drawing.Lines.Add(new DebugLine(corners[i], corners[(i + 1) % 4], DebugLayer.Footprint));
        }

        drawing.Labels.Add(new DebugLabel(c with { Y = 0 }, name, DebugLayer.Footprint, true));
    }

    /// <summary>
    /// Two diagonals reaching 0.4 each way along x and z, at the point's own height.
    /// </summary>
    private static void Cross(WorldDebugDrawing drawing, Vector3 p)
    {
        drawing.Lines.Add(new DebugLine(p - new Vector3(0.4f, 0, 0.4f), p + new Vector3(0.4f, 0, 0.4f), DebugLayer.CarPoint));
        drawing.Lines.Add(new DebugLine(p - new Vector3(-0.4f, 0, 0.4f), p + new Vector3(-0.4f, 0, 0.4f), DebugLayer.CarPoint));
    }

    private static Vector3 Position(float[] p) => new(p[0], p[1], p[2]);
}
