using System.Numerics;

namespace Pitchside.World.Scene;

/// <summary>
/// Trees, flower beds, benches and street lamps spread over the club ground from a fixed seed, so every start and
/// every player sees the same club. Nothing stands on a road, a walk, a landmark, an entrance, or the ground any
/// stage of any facility will ever cover, so growing a facility never buries a tree.
/// </summary>
public static class PropScatter
{
    public const int Seed = 20_26_12;
    public const string TreeCone = "Props/TreeCone";
    public const string TreeRound = "Props/TreeRound";
    public const string Bench = "Props/Bench";
    public const string Lamp = "Props/Lamp";
    public const string FlowerBed = "Props/FlowerBed";

    /// <summary>Clearance kept around facility and landmark footprints, in world units.</summary>
    public const float FootprintMargin = 2.5f;

    /// <summary>Clearance kept from the edge of a road.</summary>
    public const float RoadMargin = 2f;

    private const int TreeCount = 120;
    private const int BedCount = 12;
    private const int BenchCount = 14;
    private const float TreeSpacing = 6f;
    private const float LampSpacing = 18f;

    /// <summary>The props of a scene's ground, always the same for the same scene.</summary>
    public static List<PropPlacement> Scatter(WorldScene scene, GroundPlan plan)
    {
        var props = new List<PropPlacement>();
        var layout = scene.Layout;
        if (layout == null)
        {
            return props;
        }

        var blocked = KeepOuts(layout);
        var roads = plan.OfKind(GroundPatchKind.Road).ToList();
        var paths = plan.OfKind(GroundPatchKind.Footpath).ToList();
        var random = new Random(Seed);
        var min = new Vector2(layout.GroundMin[0], layout.GroundMin[^1]) + new Vector2(4f);
        var max = new Vector2(layout.GroundMax[0], layout.GroundMax[^1]) - new Vector2(4f);

        bool Free(Vector2 p, float clearance) =>
            !blocked.Any(b => b.Covers(p, clearance))
            && !roads.Any(r => r.Covers(p, RoadMargin + clearance))
            && !paths.Any(f => f.Covers(p, 0.6f + clearance))
            && !props.Any(q => Vector2.DistanceSquared(Flat(q.Position), p) < 4f);

        Vector2 Draw() => new(min.X + ((float)random.NextDouble() * (max.X - min.X)), min.Y + ((float)random.NextDouble() * (max.Y - min.Y)));

        Place(props, TreeCount, 40, () =>
        {
            var p = Draw();
            if (!Free(p, 1.5f) || props.Any(q => q.Mesh.StartsWith("Props/Tree", StringComparison.Ordinal) && Vector2.Distance(Flat(q.Position), p) < TreeSpacing))
            {
                return null;
            }

            var round = random.NextDouble() < 0.5;
            return new PropPlacement(round ? TreeRound : TreeCone, At(p), (float)random.NextDouble() * 360f, 3.2f + ((float)random.NextDouble() * 1.8f));
        });

        // Flower beds and benches line the walks: close to a path, never on it.
        Place(props, BedCount, 60, () =>
        {
            var p = Draw();
            return Free(p, 0.8f) && NearestPath(paths, p, 3.2f) is { } path
                ? new PropPlacement(FlowerBed, At(p), path.HeadingDegrees, 3.4f)
                : null;
        });
        Place(props, BenchCount, 60, () =>
        {
            var p = Draw();
            if (!Free(p, 0.6f) || NearestPath(paths, p, 2.8f) is not { } path)
            {
                return null;
            }

            // The seat faces the walk it stands beside.
            var (_, across) = path.Axes();
            var side = Vector2.Dot(p - path.Centre, across) > 0 ? -across : across;
            return new PropPlacement(Bench, At(p), MathF.Atan2(side.X, side.Y) * 180f / MathF.PI, 2.6f);
        });

        AddLamps(props, roads, paths, blocked);
        return props;
    }

    /// <summary>The ground the props keep clear of: every stage footprint of every facility, the landmarks and the entrances.</summary>
    public static List<GroundPatch> KeepOuts(LayoutData layout)
    {
        var boxes = new List<GroundPatch>();
        foreach (var facility in layout.Facilities)
        {
            boxes.AddRange(facility.Stages.Select(s => Box(s, FootprintMargin)));
        }

        boxes.AddRange(layout.Landmarks.Select(l => Box(l, FootprintMargin)));
        boxes.AddRange(layout.Entrances.Select(e => new GroundPatch(GroundPatchKind.Lawn, Flat(e.Position), 16f, 16f, 0f)));
        return boxes;
    }

    private static GroundPatch Box(Footprint f, float margin) =>
        new(GroundPatchKind.Lawn, new Vector2(f.Center[0], f.Center[^1]), f.Size[^1] + (2f * margin), f.Size[0] + (2f * margin), f.RotationY);

    // Lamps stand along both kerbs at a steady spacing, skipping junctions and anything in the way.
    private static void AddLamps(List<PropPlacement> props, List<GroundPatch> roads, List<GroundPatch> paths, List<GroundPatch> blocked)
    {
        for (var r = 0; r < roads.Count; r++)
        {
            var road = roads[r];
            var (along, across) = road.Axes();
            var half = (road.Length / 2f) - road.Width;
            var side = 1f;
            for (var s = -half; s <= half; s += LampSpacing / 2f, side = -side)
            {
                // On the verge between the kerb and the walk beside the road.
                var p = road.Centre + (along * s) + (across * side * ((road.Width / 2f) + 0.7f));
                var other = paths.Any(f => f.Covers(p, 0.2f));
                for (var i = 0; i < roads.Count; i++)
                {
                    other |= i != r && roads[i].Covers(p, 1f);
                }

                if (!other && !blocked.Any(b => b.Covers(p)))
                {
                    props.Add(new PropPlacement(Lamp, At(p), road.HeadingDegrees, 2.6f));
                }
            }
        }
    }

    private static void Place(List<PropPlacement> props, int count, int triesEach, Func<PropPlacement?> attempt)
    {
        var placed = 0;
        for (var tries = 0; placed < count && tries < count * triesEach; tries++)
        {
            if (attempt() is { } prop)
            {
                props.Add(prop);
                placed++;
            }
        }
    }

    private static GroundPatch? NearestPath(List<GroundPatch> paths, Vector2 p, float within)
    {
        foreach (var path in paths)
        {
            if (path.Covers(p, within))
            {
                return path;
            }
        }

        return null;
    }

    private static Vector3 At(Vector2 p) => new(p.X, 0f, p.Y);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static Vector2 Flat(float[] p) => new(p[0], p[^1]);
}
