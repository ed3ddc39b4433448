using Pitchside.World.Scene;

namespace Pitchside.World.Authoring;

/// <summary>
/// The club ground's road graph and footpath graph. Roads form a loop around the grounds with an avenue
/// through the middle; cars come in at the west and east ends of the avenue and at the south gate. Walks run
/// along both sides of every road; fans arrive at the train station, the town gate and the bus stop.
/// Facility gates are short spurs whose ids the facility tables name.
/// </summary>
internal static class GroundGraphsAuthor
{
    private const float RoadSpacing = 2.5f;
    private const float WalkSpacing = 3f;

    public static GraphData Road()
    {
        var g = new SceneGraphBuilder();
        var west = g.Node(-112, 0);
        var east = g.Node(112, 0);
        var nw = g.Node(-95, 30);
        var ne = g.Node(95, 30);
        var sw = g.Node(-95, -40);
        var se = g.Node(95, -40);
        var aw = g.Node(-95, 0);
        var ae = g.Node(95, 0);
        var am = g.Node(0, 0);
        var sm = g.Node(0, -40);
        var sg = g.Node(40, -40);
        var southEnd = g.Node(40, -87);

        // Junctions where facility spurs leave the roads, west to east.
        var south = new (float X, BuilderNode Node)[]
        {
            (-60, g.Node(-60, -40)), (-45, g.Node(-45, -40)), (-36, g.Node(-36, -40)), (-32, g.Node(-32, -40)),
            (-28, g.Node(-28, -40)), (24, g.Node(24, -40)), (30, g.Node(30, -40)),
        };
        var north = new (float X, BuilderNode Node)[] { (84, g.Node(84, 30)), (90, g.Node(90, 30)) };

        g.Chain(RoadSpacing, west, aw, am, ae, east);
        g.Chain(RoadSpacing, [sw, .. south.Select(j => j.Node).Take(5), sm, .. south.Select(j => j.Node).Skip(5), sg, se]);
        g.Chain(RoadSpacing, nw, g.Node(0, 30), north[0].Node, north[1].Node, ne);
        g.Chain(RoadSpacing, sw, aw, nw);
        g.Chain(RoadSpacing, se, ae, ne);
        g.Chain(RoadSpacing, am, sm);
        g.Chain(RoadSpacing, sg, southEnd);

        // Car park: one gate in and one out up to the deck of stage 4, a single gate at the spiral tower.
        Spur(g, south[3].Node, g.Pin(180, -32, -44.5f));
        Spur(g, south[4].Node, g.Pin(43, -28, -44.5f));
        Spur(g, south[1].Node, g.Pin(333, -45, -44.5f));

        // Food court car spaces, north of the south road.
        Spur(g, south[0].Node, g.Pin(294, -60, -35.5f));
        Spur(g, south[2].Node, g.Pin(295, -36, -35.5f));

        // The store's lot keeps its gates as it grows; each stage has its own pair of ids.
        Spur(g, south[5].Node, g.Pin(308, 24, -35.5f));
        Spur(g, south[6].Node, g.Pin(311, 30, -35.5f));
        Spur(g, south[5].Node, g.Pin(317, 24, -35.4f));
        Spur(g, south[6].Node, g.Pin(320, 30, -35.4f));
        Spur(g, south[5].Node, g.Pin(326, 24, -35.3f));
        Spur(g, south[6].Node, g.Pin(329, 30, -35.3f));

        // Team building centre's own lot at its last stage.
        Spur(g, north[0].Node, g.Pin(299, 84, 34.5f));
        Spur(g, north[1].Node, g.Pin(300, 90, 34.5f));

        // Drive on the right: each world gate has an in-lane and an out-lane.
        var (westIn, westOut) = Gate(g, west, -118, -1.5f, -118, 1.5f);
        var (eastIn, eastOut) = Gate(g, east, 118, 1.5f, 118, -1.5f);
        var (southIn, southOut) = Gate(g, southEnd, 41.5f, -93, 38.5f, -93);
        return g.Build("Road", [westIn, eastIn, southIn], [westOut, eastOut, southOut]);
    }

    public static GraphData Footpath()
    {
        var g = new SceneGraphBuilder();
        var promenadeNorth = g.Chain(WalkSpacing, g.Node(-108, 6), g.Node(108, 6));
        var promenadeSouth = g.Chain(WalkSpacing, g.Node(-108, -6), g.Node(108, -6));
        var northRoadSouth = g.Chain(WalkSpacing, g.Node(-89, 24), g.Node(89, 24));
        var northRoadNorth = g.Chain(WalkSpacing, g.Node(-89, 36), g.Node(89, 36));
        var southRoadNorth = g.Chain(WalkSpacing, g.Node(-89, -34), g.Node(89, -34));
        var southRoadSouth = g.Chain(WalkSpacing, g.Node(-70, -46), g.Node(60, -46));

        void Cross(List<BuilderNode> a, List<BuilderNode> b, float x) =>
            g.Chain(WalkSpacing, OnWalk(g, a, x), OnWalk(g, b, x));

        g.Link(promenadeNorth[^1], promenadeSouth[^1]);
        foreach (var x in new[] { -89f, 89f })
        {
            Cross(promenadeNorth, northRoadSouth, x);
            Cross(northRoadSouth, northRoadNorth, x);
            Cross(promenadeSouth, southRoadNorth, x);
        }

        foreach (var x in new[] { -70f, 25f, 70f })
        {
            Cross(promenadeNorth, promenadeSouth, x);
        }

        foreach (var x in new[] { -45f, 0f, 45f })
        {
            Cross(northRoadSouth, northRoadNorth, x);
        }

        Cross(promenadeSouth, southRoadNorth, -5);
        Cross(promenadeSouth, southRoadNorth, 5);
        Cross(southRoadNorth, southRoadSouth, -20);
        Cross(southRoadNorth, southRoadSouth, 36);
        var busWalk = g.Chain(WalkSpacing, OnWalk(g, southRoadSouth, 36), g.Node(36, -92));

        // Facility gates: arrival and way-out nodes side by side, each a spur off the walk in front of it.
        foreach (var (id, x) in StadiumGates.Concat(YouthGates).Concat(TeamGates))
        {
            Spur(g, OnWalk(g, northRoadNorth, x), g.Pin(id, x, 39));
        }

        foreach (var (id, x) in HotdogGates.Concat(StoreGates))
        {
            Spur(g, OnWalk(g, promenadeSouth, x), g.Pin(id, x, -9));
        }

        foreach (var (id, x) in new[] { (66, -18f), (69, -15f), (68, 15f), (71, 18f) })
        {
            Spur(g, OnWalk(g, promenadeNorth, x), g.Pin(id, x, 8));
        }

        Spur(g, OnWalk(g, northRoadSouth, -1.5f), g.Pin(67, -1.5f, 22));
        Spur(g, OnWalk(g, northRoadSouth, 1.5f), g.Pin(70, 1.5f, 22));
        g.Chain(WalkSpacing, promenadeNorth[0], g.Pin(101, -108, 0), promenadeSouth[0]);

        var (stationIn, stationOut) = Gate(g, promenadeNorth[0], -114, 8, -114, 4);
        var (townIn, townOut) = Gate(g, promenadeSouth[^1], 114, -4, 114, -8);
        var (busIn, busOut) = Gate(g, busWalk[^1], 34, -95, 38, -95);
        return g.Build("Footpath", [stationIn, townIn, busIn], [stationOut, townOut, busOut]);
    }

    /// <summary>Footpath gates of the stadium, x along its south face.</summary>
    public static readonly (int Id, float X)[] StadiumGates =
        [(80, -28), (81, -25), (82, -12), (83, -9), (106, -3), (107, 0), (84, 9), (85, 12), (86, 25), (87, 28)];

    public static readonly (int Id, float X)[] YouthGates = [(88, -80), (89, -77), (90, -71), (91, -68), (92, -62), (93, -59)];

    public static readonly (int Id, float X)[] TeamGates = [(96, 56), (97, 59), (98, 68), (99, 71), (102, 77), (103, 80)];

    public static readonly (int Id, float X)[] HotdogGates =
        [(72, -60), (73, -57), (74, -52), (75, -49), (76, -44), (77, -41), (78, -36), (79, -33), (100, -29)];

    public static readonly (int Id, float X)[] StoreGates = [(94, 30), (95, 33), (104, 46), (105, 49)];

    private static void Spur(SceneGraphBuilder g, BuilderNode junction, BuilderNode gate) => g.Link(junction, gate);

    // The walk node at x, split out of the walk if none lies close enough.
    private static BuilderNode OnWalk(SceneGraphBuilder g, List<BuilderNode> walk, float x)
    {
        var nearest = SceneGraphBuilder.Nearest(walk, x, walk[0].Position.Z);
        if (MathF.Abs(nearest.Position.X - x) < 0.25f)
        {
            return nearest;
        }

        var i = walk.IndexOf(nearest);
        var j = nearest.Position.X < x ? i + 1 : i - 1;
        var other = walk[Math.Clamp(j, 0, walk.Count - 1)];
        var node = g.Node(x, walk[0].Position.Z);
        g.Unlink(nearest, other);
        g.Link(nearest, node);
        g.Link(node, other);
        walk.Insert(Math.Max(i, j), node);
        return node;
    }

    private static (BuilderNode In, BuilderNode Out) Gate(SceneGraphBuilder g, BuilderNode end, float inX, float inZ, float outX, float outZ)
    {
        var inNode = g.Node(inX, inZ);
        var outNode = g.Node(outX, outZ);
        g.LinkOneWay(inNode, end);
        g.LinkOneWay(end, outNode);
        return (inNode, outNode);
    }
}
