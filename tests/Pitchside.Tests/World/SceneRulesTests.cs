using Pitchside.World;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.World;

/// <summary>The shipped facility stages give the capacity, parking and queue rules what they count on.</summary>
public class SceneRulesTests
{
    private static readonly WorldScene Scene = WorldScene.Load();

    [Theory]
    [InlineData(1, 2, 0, 0, 0, 0)]
    [InlineData(2, 2, 9, 4, 0, 0)]
    [InlineData(3, 3, 9, 5, 2, 0)]
    [InlineData(4, 3, 9, 5, 2, 2)]
    public void Car_park_stages_hold_the_points_their_routes_walk(int m, int entries, int up, int down, int mid, int mid2)
    {
        var points = Scene.Stage(1, m)!.CarPoints;
        int Count(string name) => points.TryGetValue(name, out var p) ? p.Length : 0;

        Assert.True(Count("EnrtyPoint") >= entries && Count("ExitPoint") >= 2);
        Assert.Equal(up, Count("UpstairPoints"));
        Assert.Equal(down, Count("DownstairPoints"));
        Assert.Equal(mid, Count("MidFloorPoints"));
        Assert.Equal(mid2, Count("MidFloorPoints2"));
        Assert.True(Count("FirstRowEntryPoint") >= 2 && Count("SecondRowEntryPoint") >= 2 && Count("FirstRowExitPoint") >= 1);
        var firstUpper = m switch { 1 => 14, 2 => 24, 3 => 30, _ => 36 };
        Assert.True(Count("ParkinSpots") > firstUpper, "every branch of the route table has spaces");
    }

    [Fact]
    public void Spiral_tower_has_ten_first_row_and_six_second_row_exit_points()
    {
        var points = Scene.Stage(1, 5)!.CarPoints;

        Assert.Equal(10, points["FirstRowExitPoint"].Length);
        Assert.Equal(6, points["SecondRowExitPoint"].Length);
        Assert.Equal(4, points["FirstRowEntryPoint"].Length);
        Assert.Equal(4, points["SecondRowEntryPoint"].Length);
        Assert.True(points["SpiralPoints"].Length >= 2 && points["EnrtyPoint"].Length >= 2);
        Assert.True(points["ParkinSpots"].Length > 18);
    }

    [Fact]
    public void Capacities_fit_the_spots_spaces_and_gates_of_every_stage()
    {
        var problems = new List<string>();
        foreach (var ((f, m), stage) in Scene.Stages)
        {
            var spaces = stage.CarPoints.Where(p => p.Key.EndsWith("ParkinSpots")).Sum(p => p.Value.Length);
            var takesCars = FacilityTravelNodes.FindDestinationNodeIndex(f, false, true, m, 0) >= 0;
            if (takesCars != stage.CarCapacity > 0 || stage.CarCapacity > spaces)
            {
                problems.Add($"{stage.Facility} {m}: car capacity {stage.CarCapacity} with {spaces} spaces, gate {(takesCars ? "open" : "none")}");
            }

            if (f != 1 && (stage.HumanCapacity <= 0 || stage.HumanCapacity > stage.Spots.Length))
            {
                problems.Add($"{stage.Facility} {m}: fan capacity {stage.HumanCapacity} for {stage.Spots.Length} spots");
            }

            if (f == 0 && m >= 3 && stage.HumanCapacity > stage.StandPlaces.Count)
            {
                problems.Add($"{stage.Facility} {m}: more fans than stand places");
            }
        }

        Assert.Empty(problems);
        Assert.Contains(26, Scene.Stage(0, 2)!.Spots);
        Assert.NotEmpty(Scene.Stage(0, 2)!.StandPlaces);
    }

    [Fact]
    public void Store_queues_run_from_the_counter_at_node_2_and_park_view_spots_are_1_to_n()
    {
        foreach (var m in Enumerable.Range(1, 5))
        {
            var store = Scene.Stage(3, m)!;
            Assert.Equal(Enumerable.Range(2, store.Spots.Length), store.Spots);
            Assert.Equal(store.Graph!.Nodes[2].Position, store.FirstInLine!.Position);
        }

        var park = Scene.Park!;
        Assert.Equal(Enumerable.Range(1, park.Spots.Length), park.Spots);
        Assert.True(park.HumanCapacity < park.Spots.Length, "a fan entering the park never lands on the last view spot");
    }

    [Fact]
    public void Every_hotdog_seat_has_exactly_one_chair()
    {
        foreach (var m in Enumerable.Range(1, 5))
        {
            var stage = Scene.Stage(2, m)!;
            Assert.Equal(stage.Spots.Order(), stage.Chairs.Select(c => c.Node!.Value).Order());
        }
    }
}
