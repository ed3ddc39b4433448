/*
 * Checks the ground patches and scattered props derived from the loaded scene against the data
 * they come from: roads, footpath graph, camera bounds, landmarks and facility stages. One scene
 * and one plan are built per class and shared by the facts. The facts reduce 3D positions to X and
 * Z and ask patches whether they cover such points, so coverage is sampled at chosen points rather
 * than proved over whole areas.
 */
using System.Numerics;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.Ground;

/// <summary>The flat ground and the props worked out from the shipped scene.</summary>
public sealed class GroundPlanTests
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test, and this way the scene is loaded
    /// once. Plan must stay below it: static initialisers run from top to bottom, so the other
    /// order would hand null to GroundPlan.From.
    /// </summary>
    private static readonly WorldScene Shipped = WorldScene.Load();
    private static readonly GroundPlan Plan = GroundPlan.From(Shipped);

    [Fact]
    public void Every_road_and_every_walk_of_the_footpath_graph_is_paved()
    {
        var roads = Plan.OfKind(GroundPatchKind.Road).ToList();
        foreach (var road in Shipped.Layout!.Roads)
        {
            for (var i = 1; i < road.Points.Length; i++)
            {
                // Both ends and the middle of a segment are sampled, so an inner corner is tested
                // from the segments on either side of it.
                foreach (var t in new[] { 0f, 0.5f, 1f })
                {
                    var p = Vector2.Lerp(Flat(road.Points[i - 1]), Flat(road.Points[i]), t);
                    Assert.True(roads.Any(r => r.Covers(p)), $"{road.Name} is not paved at {p}");
                }
            }
        }

        var paths = Plan.OfKind(GroundPatchKind.Footpath).ToList();
        var nodes = Shipped.Footpath!.Nodes;
        foreach (var node in nodes)
        {
            foreach (var next in node.Neighbours)
            {
                // Neighbours holds positions in the node array, not Id values, so the array must
                // keep its order.
                var mid = (Flat(node.Position) + Flat(nodes[next].Position)) / 2f;
                Assert.True(paths.Any(f => f.Covers(mid)), $"the walk {node.Id}–{next} is not paved");
            }
        }
    }

    [Fact]
    public void Centre_line_dashes_run_along_roads_and_stop_short_of_junctions()
    {
        var roads = Plan.OfKind(GroundPatchKind.Road).ToList();
        var dashes = Plan.OfKind(GroundPatchKind.RoadLine).ToList();

        // Without this floor the loop below would pass on a plan that has no dashes.
        Assert.True(dashes.Count > 50, $"only {dashes.Count} dashes");
        foreach (var dash in dashes)
        {
            var under = roads.Where(r => r.Covers(dash.Centre)).ToList();
            // Where two roads overlap, a point lies under both and Single fails; that is how
            // dashes inside a junction are caught.
            Assert.Single(under);
            Assert.Equal(under[0].HeadingDegrees, dash.HeadingDegrees, 0.01f);
        }
    }

    [Fact]
    public void The_lawn_reaches_past_the_camera_bounds_and_the_park_is_mown_in_stripes()
    {
        var lawn = Plan.OfKind(GroundPatchKind.Lawn).Single();
        var layout = Shipped.Layout!;
        // Indices 0 and 2 are X and Z. The opposite corner is taken as this one mirrored through
        // the origin.
        var farthest = new Vector2(layout.CameraBoundsMax[0], layout.CameraBoundsMax[2]);
        Assert.True(lawn.Covers(farthest + new Vector2(60f)));
        Assert.True(lawn.Covers(-farthest - new Vector2(60f)));

        var park = layout.Landmarks.Single(l => l.Name == "Park");
        var stripes = Plan.OfKind(GroundPatchKind.MowingStripe).ToList();
        Assert.True(stripes.Count >= 3);
        Assert.All(stripes, s => Assert.InRange(s.Centre.X, park.Center[0] - (park.Size[0] / 2f), park.Center[0] + (park.Size[0] / 2f)));
    }

    [Fact]
    public void Props_are_the_same_every_time_and_keep_clear_of_roads_walks_and_every_stage_footprint()
    {
        var props = PropScatter.Scatter(Shipped, Plan);
        // The second scatter uses a freshly built plan and must match item by item and in order,
        // so neither step may depend on unseeded randomness.
        Assert.Equal(props, PropScatter.Scatter(Shipped, GroundPlan.From(Shipped)));

        string[] kinds = [PropScatter.TreeCone, PropScatter.TreeRound, PropScatter.Bench, PropScatter.Lamp, PropScatter.FlowerBed];
        // Each kind has to occur at least once, or the clearance checks below would pass without
        // testing it.
        Assert.All(kinds, kind => Assert.Contains(props, p => p.Mesh == kind));

        var keepOuts = PropScatter.KeepOuts(Shipped.Layout!);
        var roads = Plan.OfKind(GroundPatchKind.Road).ToList();
        var paths = Plan.OfKind(GroundPatchKind.Footpath).ToList();
        foreach (var prop in props)
        {
            var p = new Vector2(prop.Position.X, prop.Position.Z);
            Assert.DoesNotContain(keepOuts, k => k.Covers(p));
            Assert.DoesNotContain(paths, f => f.Covers(p));
            // Lamps stand on the kerb; everything else keeps well back from the traffic.
            Assert.DoesNotContain(roads, r => r.Covers(p, prop.Mesh == PropScatter.Lamp ? 0f : PropScatter.RoadMargin));
        }
    }

    [Fact]
    public void A_prop_never_stands_where_a_facility_will_grow()
    {
        // The last stage of the team building centre reaches far north-east of its plot: still clear.
        var last = Shipped.Layout!.Facilities.Single(f => f.FacilityId == 5).Stages[^1];
        // A throwaway box, never added to the plan, that borrows Covers. The Z size goes in before
        // the X size; swapping them would turn an oblong footprint by a quarter.
        var box = new GroundPatch(GroundPatchKind.Lawn, new Vector2(last.Center[0], last.Center[2]), last.Size[2], last.Size[0], 0f);

        Assert.DoesNotContain(PropScatter.Scatter(Shipped, Plan), p => box.Covers(new Vector2(p.Position.X, p.Position.Z)));
    }

    private static Vector2 Flat(float[] p) => new(p[0], p[2]);
}
