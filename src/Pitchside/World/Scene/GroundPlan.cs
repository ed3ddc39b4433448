using System.Numerics;

namespace Pitchside.World.Scene;

/// <summary>
/// The flat club ground worked out from the authored scene: the lawn, the mown stripes of the park's kick-about
/// pitch, the roads of the layout with their dashed centre lines, and a sand footpath along every walk of the
/// footpath graph, and the props standing on it. The front end lays the flat plan into one mesh and the props
/// into another, so a busy ground costs two draws however many trees it has.
/// </summary>
public sealed class GroundPlan
{
    /// <summary>The lawn reaches this far past the authored ground, so a camera at its bounds never sees the edge.</summary>
    public const float LawnOverhang = 400f;

    public const float FootpathWidth = 1.8f;
    public const float DashLength = 2.2f;
    public const float DashGap = 2.8f;
    public const float DashWidth = 0.35f;
    public const float StripeWidth = 4f;

    private readonly List<GroundPatch> _patches = [];

    /// <summary>Every patch, lawn first, each later one lying on top of those before it.</summary>
    public IReadOnlyList<GroundPatch> Patches => _patches;

    /// <summary>The trees, benches, lamps and flower beds spread over the ground (<see cref="PropScatter"/>).</summary>
    public IReadOnlyList<PropPlacement> Props { get; private set; } = [];

    /// <summary>The plan of the ground built last, for the front end to lay into the ground model; null before any.</summary>
    public static GroundPlan? Current { get; set; }

    /// <summary>The plan of a scene; parts the scene lacks (a layout that failed its checks) are left out.</summary>
    public static GroundPlan From(WorldScene scene)
    {
        var plan = new GroundPlan();
        var layout = scene.Layout;
        if (layout != null)
        {
            plan.AddLawn(layout);
            plan.AddParkStripes(layout);
        }
        else
        {
            // Without a layout the club still stands on grass rather than in the void.
            plan.AddLawn(new Vector2(-120f, -100f), new Vector2(120f, 100f));
        }

        if (scene.Footpath != null)
        {
            plan.AddFootpaths(scene.Footpath);
        }

        if (layout != null)
        {
            plan.AddRoads(layout);
        }

        plan.Props = PropScatter.Scatter(scene, plan);
        return plan;
    }

    /// <summary>The patches of one kind (for checks and tests; allocates).</summary>
    public IEnumerable<GroundPatch> OfKind(GroundPatchKind kind) => _patches.Where(p => p.Kind == kind);

    private static Vector2 Flat(float[] p) => p.Length >= 3 ? new Vector2(p[0], p[2]) : p.Length == 2 ? new Vector2(p[0], p[1]) : Vector2.Zero;

    private void AddLawn(LayoutData layout) => AddLawn(Flat(layout.GroundMin), Flat(layout.GroundMax));

    private void AddLawn(Vector2 groundMin, Vector2 groundMax)
    {
        var min = groundMin - new Vector2(LawnOverhang);
        var max = groundMax + new Vector2(LawnOverhang);
        _patches.Add(new GroundPatch(GroundPatchKind.Lawn, (min + max) / 2f, max.Y - min.Y, max.X - min.X, 0f));
    }

    // The park's lawn is a kick-about pitch, mown in stripes across its length like the real ones.
    private void AddParkStripes(LayoutData layout)
    {
        var park = layout.Landmarks.FirstOrDefault(l => l.Name == "Park");
        if (park == null)
        {
            return;
        }

        var centre = Flat(park.Center);
        var width = park.Size.Length > 0 ? park.Size[0] : 0f;
        var depth = park.Size.Length > 2 ? park.Size[2] : 0f;
        var count = (int)(width / StripeWidth);
        for (var i = 0; i < count; i += 2)
        {
            var x = centre.X - (width / 2f) + ((i + 0.5f) * StripeWidth);
            _patches.Add(new GroundPatch(GroundPatchKind.MowingStripe, new Vector2(x, centre.Y), depth, StripeWidth, 0f));
        }
    }

    private void AddFootpaths(GraphData footpath)
    {
        var nodes = footpath.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var from = Flat(nodes[i].Position);
            foreach (var j in nodes[i].Neighbours)
            {
                if (j < 0 || j >= nodes.Count)
                {
                    continue;
                }

                // Two-way walks list both ends; pave each walk once.
                var back = j < i && nodes[j].Neighbours.Contains(i);
                var to = Flat(nodes[j].Position);
                if (back || Vector2.DistanceSquared(from, to) < 1e-4f)
                {
                    continue;
                }

                _patches.Add(GroundPatch.Along(GroundPatchKind.Footpath, from, to, FootpathWidth, FootpathWidth / 2f));
            }
        }
    }

    private void AddRoads(LayoutData layout)
    {
        var roads = new List<GroundPatch>();
        foreach (var road in layout.Roads)
        {
            for (var i = 1; i < road.Points.Length; i++)
            {
                roads.Add(GroundPatch.Along(GroundPatchKind.Road, Flat(road.Points[i - 1]), Flat(road.Points[i]), road.Width, road.Width / 2f));
            }
        }

        _patches.AddRange(roads);
        for (var r = 0; r < roads.Count; r++)
        {
            AddCentreLine(roads, r);
        }
    }

    // Dashes stop short of junctions, where another road crosses the line.
    private void AddCentreLine(List<GroundPatch> roads, int index)
    {
        var road = roads[index];
        var (along, _) = road.Axes();
        var half = (road.Length / 2f) - road.Width;
        for (var s = -half + (DashLength / 2f); s <= half - (DashLength / 2f); s += DashLength + DashGap)
        {
            var centre = road.Centre + (along * s);
            if (CrossesAnotherRoad(roads, index, centre))
            {
                continue;
            }

            _patches.Add(new GroundPatch(GroundPatchKind.RoadLine, centre, DashLength, DashWidth, road.HeadingDegrees));
        }
    }

    private static bool CrossesAnotherRoad(List<GroundPatch> roads, int index, Vector2 point)
    {
        for (var i = 0; i < roads.Count; i++)
        {
            if (i != index && roads[i].Covers(point, DashLength))
            {
                return true;
            }
        }

        return false;
    }
}
