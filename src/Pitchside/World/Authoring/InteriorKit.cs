using Pitchside.World.Scene;

namespace Pitchside.World.Authoring;

/// <summary>Small pieces every facility interior is laid out from: gates, walks, spots and their facing targets.</summary>
internal static class InteriorKit
{
    public const float WalkSpacing = 2f;

    /// <summary>A gate node at a footpath gate's position, joined to the walk node nearest to it.</summary>
    public static BuilderNode Gate(SceneGraphBuilder g, int id, float x, float z, List<BuilderNode> walk)
    {
        var gate = g.Pin(id, x, z);
        g.Chain(WalkSpacing, gate, SceneGraphBuilder.Nearest(walk, x, z));
        return gate;
    }

    /// <summary>A spot beside a walk: a dead end, so no other fan's way passes through it.</summary>
    public static BuilderNode Spot(SceneGraphBuilder g, BuilderNode spot, List<BuilderNode> walk, BuilderNode? look, BuilderNode? lookAlternative = null)
    {
        spot.IsSpot = true;
        spot.Look = look;
        spot.LookAlternative = lookAlternative;
        g.Link(spot, SceneGraphBuilder.Nearest(walk, spot.Position.X, spot.Position.Z));
        return spot;
    }

    /// <summary>A walk along the given corners.</summary>
    public static List<BuilderNode> Walk(SceneGraphBuilder g, params (float X, float Z)[] corners) =>
        g.Chain(WalkSpacing, corners.Select(c => g.Node(c.X, c.Z)).ToArray());

    /// <summary>Joins the walk node nearest to (x, z) on <paramref name="from"/> with the nearest on <paramref name="to"/>.</summary>
    public static void Join(SceneGraphBuilder g, List<BuilderNode> from, List<BuilderNode> to, float x, float z) =>
        g.Chain(WalkSpacing, SceneGraphBuilder.Nearest(from, x, z), SceneGraphBuilder.Nearest(to, x, z));

    public static float[] P(float x, float y, float z) => [x, y, z];

    /// <summary>The angle about the up axis (0 = facing north, 90 = east) from one point towards another.</summary>
    public static float Facing(float fromX, float fromZ, float toX, float toZ)
    {
        var degrees = MathF.Atan2(toX - fromX, toZ - fromZ) * 180 / MathF.PI;
        return MathF.Round(degrees < 0 ? degrees + 360 : degrees, 1);
    }

    public static FacilityStageData NewStage(int facilityId, string facility, int milestone, GraphData? graph, IEnumerable<BuilderNode> spots) => new()
    {
        FacilityId = facilityId,
        Facility = facility,
        Milestone = milestone,
        Graph = graph,
        Spots = spots.Select(s => s.Id).ToArray(),
    };
}
