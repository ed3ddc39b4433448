/*
 * Creates the facilities from the real world layout and follows the stadium from its unbuilt stage
 * to its first built one. Expected positions and sizes are read from the same layout data, so the
 * test holds when the layout is edited. Buying goes through the normal purchase, and a frame is
 * stepped after it before the scene is read.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.World.Scene;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>The six facilities placed from the authored layout, their models following the stage.</summary>
public sealed class WorldFacilitiesTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Facilities_stand_where_the_layout_puts_them_and_grow_into_each_stage_footprint()
    {
        var layout = WorldScene.Load().Layout!;
        var facilities = WorldFacilities.Create(null, layout, null);
        Runtime.Step(0.02f);

        Assert.All(facilities, f => Assert.NotNull(f));
        var stadium = facilities[0]!;
        // Index 0 is the stage of the unbuilt plot and index 1 the one reached by building.
        var stages = layout.Facilities.Single(p => p.FacilityId == 0).Stages;
        Assert.Equal("Facilities/_Models/Stadium0", stadium.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);
        Assert.Equal(At(stages[0].Center), stadium.FacilityModel.transform.position);
        Assert.Equal(At(stages[0].IconPosition!), stadium.buildableIcon!.transform.position);
        Assert.Equal(WorldFacilities.Tag, stadium.FacilityModel.tag);

        Money = new InfNumberC(1e6);
        FacilityPurchase.Build(stadium);
        Runtime.Step(0.02f);

        Assert.Equal(At(stages[1].Center), stadium.FacilityModel!.transform.position);
        Assert.Equal(At(stages[1].Size), stadium.FacilityModel.GetComponent<BoxCollider>()!.size);
        Assert.Equal(At(stages[1].IconPosition!), stadium._maxBuyButtonTransform!.position);
        Assert.False(stadium.buildableIcon.activeSelf);
        // Counts the children by name, because a stage change that left the old model in place
        // would show two.
        var models = Enumerable.Range(0, stadium.transform.childCount).Count(i => stadium.transform.GetChild(i).name == WorldFacility.ModelObjectName);
        Assert.Equal(1, models);
    }

    /// <summary>
    /// Layout points are arrays of at least three numbers, in the order x, y, z.
    /// </summary>
    private static Vector3 At(float[] p) => new(p[0], p[1], p[2]);
}
