/*
 * Measures the code-built facility meshes against one another and against the scene's layout.
 * Three theories run once per facility name and build the mesh of each stage from a path made of
 * the name and the stage number; they check growth between stages, fit inside the plot, and a
 * clear view of the roads. The last test builds a whole ground and compares its combined meshes
 * with the plan in GroundPlan.Current.
 */
using System.Numerics;
using Pitchside.Desktop.World;
using Pitchside.World.Ground;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.Ground;

/// <summary>The code-built facility models: one for every stage the game asks for, each richer than the last, each inside its footprint.</summary>
public sealed class FacilityModelTests
{
    private static readonly WorldScene Shipped = WorldScene.Load();

    public static TheoryData<string> Facilities() => new(WorldScene.FacilityNames);

    [Theory]
    [MemberData(nameof(Facilities))]
    public void Every_stage_has_its_own_model_and_each_milestone_is_richer_and_bigger_than_the_one_before(string stem)
    {
        // The list index is the stage number, from 0 up to and including LastStage. Area is that
        // of the bounding box seen from above, and Height is the highest Y above zero, not the
        // distance from the lowest point.
        var models = Enumerable.Range(0, WorldScene.LastStage + 1).Select(stage =>
        {
            var name = $"Facilities/_Models/{stem}{stage}";
            Assert.True(ProceduralMeshLibrary.IsRegistered(name), $"{name} has no model");
            var mesh = ProceduralMeshLibrary.Build(name);
            var (min, max) = Bounds(mesh.Positions);
            return (mesh.TriangleCount, Area: (max.X - min.X) * (max.Z - min.Z), Height: max.Y);
        }).ToList();

        // Stage 1 only has to differ from stage 0 in its triangle count; the growth rules start by
        // comparing stage 2 with stage 1.
        Assert.NotEqual(models[0].TriangleCount, models[1].TriangleCount);
        for (var stage = 2; stage <= WorldScene.LastStage; stage++)
        {
            var (before, now) = (models[stage - 1], models[stage]);
            var what = $"{stem}{stage} ({now.TriangleCount} triangles, {now.Area:0} square units, {now.Height:0.0} high) against stage {stage - 1} ({before.TriangleCount}, {before.Area:0}, {before.Height:0.0})";
            Assert.True(now.TriangleCount > before.TriangleCount, $"{what}: no richer");
            // Neither measure may shrink beyond a small slack, so a model can grow in one while
            // the other stays as it was.
            Assert.True(now.Area >= before.Area - 0.5f && now.Height >= before.Height - 0.05f, $"{what}: smaller");

            // A milestone shows from the default zoom: the model spreads or rises by a good step.
            Assert.True(now.Area >= before.Area * 1.1f || now.Height >= before.Height * 1.15f, $"{what}: hardly bigger");
        }
    }

    [Theory]
    [MemberData(nameof(Facilities))]
    public void Every_stage_model_stays_inside_its_plot_and_under_its_height(string stem)
    {
        var stages = Shipped.Layout!.Facilities.Single(f => f.Name == stem).Stages;
        for (var stage = 0; stage <= WorldScene.LastStage; stage++)
        {
            var (min, max) = Bounds(ProceduralMeshLibrary.Build($"Facilities/_Models/{stem}{stage}").Positions);
            var size = stages[stage].Size;
            const float Slack = 0.1f;
            var where = $"{stem}{stage}: model {min}..{max}, plot {size[0]} x {size[2]}, {size[1]} high";
            // Model points are relative to the centre of the plot, so half the size limits each
            // side: a plot 20 wide allows x from -10.1 to 10.1. Height is measured up from the
            // ground, so Y is checked against zero and the full height.
            Assert.True(min.X >= (-size[0] / 2f) - Slack && max.X <= (size[0] / 2f) + Slack, where);
            Assert.True(min.Z >= (-size[2] / 2f) - Slack && max.Z <= (size[2] / 2f) + Slack, where);
            Assert.True(min.Y >= -0.01f && max.Y <= size[1] + Slack, where);
        }
    }

    [Theory]
    [MemberData(nameof(Facilities))]
    public void No_stage_model_stands_on_a_road_or_hides_one_from_the_camera(string stem)
    {
        // The camera looks north and down: a point h above the ground is drawn over the ground h / tan(pitch) further north.
        var lift = 1f / MathF.Tan(ClubGroundBuilder.CameraPitch * MathF.PI / 180f);
        var layout = Shipped.Layout!;
        // Each pair of neighbouring points becomes a box, widened by half the road's width on all
        // sides, the ends included. A run from x 0 to 10 at z 0 with width 4 covers x from -2 to
        // 12 and z from -2 to 2. A slanted run would be covered by its whole bounding box.
        var roads = layout.Roads.SelectMany(r => r.Points.Zip(r.Points.Skip(1), (a, b) => (r.Name,
            X0: MathF.Min(a[0], b[0]) - (r.Width / 2f), X1: MathF.Max(a[0], b[0]) + (r.Width / 2f),
            Z0: MathF.Min(a[2], b[2]) - (r.Width / 2f), Z1: MathF.Max(a[2], b[2]) + (r.Width / 2f)))).ToList();
        var stages = layout.Facilities.Single(f => f.Name == stem).Stages;
        for (var stage = 0; stage <= WorldScene.LastStage; stage++)
        {
            var centre = stages[stage].Center;
            foreach (var p in ProceduralMeshLibrary.Build($"Facilities/_Models/{stem}{stage}").Positions)
            {
                var (x, z) = (p.X + centre[0], p.Z + centre[2]);
                // The ground position that the point hides from the camera. At a pitch of 45
                // degrees lift is 1, so a point 3 high hides the ground 3 units further north.
                var seenAt = z + (p.Y * lift);
                foreach (var road in roads)
                {
                    // Testing the whole span from z to seenAt catches a point standing on the road
                    // as well as one drawn over it or past it. The comparisons are strict, so
                    // touching a road's edge is allowed.
                    var crosses = x > road.X0 && x < road.X1 && MathF.Max(z, seenAt) > road.Z0 && MathF.Min(z, seenAt) < road.Z1;
                    Assert.False(crosses, $"{stem}{stage}: the point ({x:0.0}, {p.Y:0.0}, {z:0.0}) is seen over the {road.Name}");
                }
            }
        }
    }

    private static (Vector3 Min, Vector3 Max) Bounds(IReadOnlyList<Vector3> positions)
    {
        // Starting from reversed extremes lets the first point set both corners. An empty list
        // would return them unchanged, with Min above Max.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var p in positions)
        {
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }

        return (min, max);
    }

    [Fact]
    public void The_ground_and_props_models_lay_the_plan_of_the_ground_built_last_and_every_landmark_has_a_model()
    {
        Pitchside.Engine.Runtime.Reset();
        Pitchside.Game.Facilities.InMemoryClub.Start();
        // The build must come before the plan is read: Current holds the plan of the latest build,
        // and the ground and props meshes are made from it.
        ClubGroundBuilder.Build(null, Shipped, null);
        var plan = GroundPlan.Current!;
        // A patch is a quad of two triangles, so 10 patches give 20. The props mesh must equal the
        // sum of its parts, with a mesh used by five props counted five times.
        Assert.Equal(plan.Patches.Count * 2, ProceduralMeshLibrary.Build(ClubGroundBuilder.GroundMesh).TriangleCount);
        Assert.Equal(plan.Props.Sum(p => ProceduralMeshLibrary.Build(p.Mesh).TriangleCount), ProceduralMeshLibrary.Build(ClubGroundBuilder.PropsMesh).TriangleCount);
        foreach (var landmark in Shipped.Layout!.Landmarks)
        {
            Assert.True(ProceduralMeshLibrary.IsRegistered(ClubGroundBuilder.LandmarkMesh(landmark.Name)), landmark.Name);
        }
    }
}
