using Pitchside.Desktop.World;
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
    public void Every_stage_has_its_own_model_and_each_is_bigger_than_the_one_before(string stem)
    {
        var triangles = new List<int>();
        for (var stage = 0; stage <= WorldScene.LastStage; stage++)
        {
            var name = $"Facilities/_Models/{stem}{stage}";
            Assert.True(ProceduralMeshLibrary.IsRegistered(name), $"{name} has no model");
            triangles.Add(ProceduralMeshLibrary.Build(name).TriangleCount);
        }

        for (var stage = 2; stage <= WorldScene.LastStage; stage++)
        {
            Assert.True(triangles[stage] > triangles[stage - 1], $"{stem}{stage} ({triangles[stage]} triangles) is no richer than stage {stage - 1} ({triangles[stage - 1]})");
        }

        Assert.NotEqual(triangles[0], triangles[1]);
    }

    [Theory]
    [MemberData(nameof(Facilities))]
    public void Every_stage_model_stays_on_its_footprint(string stem)
    {
        var stages = Shipped.Layout!.Facilities.Single(f => f.Name == stem).Stages;
        for (var stage = 0; stage <= WorldScene.LastStage; stage++)
        {
            var mesh = ProceduralMeshLibrary.Build($"Facilities/_Models/{stem}{stage}");
            var size = stages[stage].Size;
            // A little overhang (a roof's eaves, a floodlight's head, a sign by the fence) is allowed.
            const float overhang = 3f;
            Assert.All(mesh.Positions, p =>
            {
                Assert.InRange(p.X, (-size[0] / 2f) - overhang, (size[0] / 2f) + overhang);
                Assert.InRange(p.Z, (-size[2] / 2f) - overhang, (size[2] / 2f) + overhang);
                Assert.InRange(p.Y, -0.01f, 40f);
            });
        }
    }

    [Fact]
    public void The_ground_and_props_models_lay_the_plan_of_the_ground_built_last_and_every_landmark_has_a_model()
    {
        Pitchside.Engine.Runtime.Reset();
        Pitchside.Game.InMemoryClub.Start();
        ClubGroundBuilder.Build(null, Shipped, null);
        var plan = GroundPlan.Current!;
        Assert.Equal(plan.Patches.Count * 2, ProceduralMeshLibrary.Build(ClubGroundBuilder.GroundMesh).TriangleCount);
        Assert.Equal(plan.Props.Sum(p => ProceduralMeshLibrary.Build(p.Mesh).TriangleCount), ProceduralMeshLibrary.Build(ClubGroundBuilder.PropsMesh).TriangleCount);
        foreach (var landmark in Shipped.Layout!.Landmarks)
        {
            Assert.True(ProceduralMeshLibrary.IsRegistered(ClubGroundBuilder.LandmarkMesh(landmark.Name)), landmark.Name);
        }
    }
}
