/*
 * Checks the shipped world against the rules that the travel code relies on: enough points, spots
 * and spaces for each capacity, and gates that meet where one graph hands over to the next. Gate
 * numbers come from FacilityTravelNodes, FacilityNodeMapping and TravelRequests, so a change there
 * or in the scene can fail these tests. The tests only read the one shared scene. Point names are
 * keys into the scene data and must match it letter for letter.
 */
using Pitchside.World;
using Pitchside.World.Authoring;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.World;

/// <summary>The shipped facility stages give the capacity, parking and queue rules what they count on.</summary>
public class SceneRulesTests
{
    /// <summary>
    /// Loaded once, when the class is first used, so a scene that fails to load fails each test
    /// here.
    /// </summary>
    private static readonly WorldScene Scene = WorldScene.Load();

    [Theory]
    [InlineData(1, 2, 0, 0, 0, 0)]
    [InlineData(2, 2, 9, 4, 0, 0)]
    [InlineData(3, 3, 9, 5, 2, 0)]
    [InlineData(4, 3, 9, 5, 2, 2)]
    public void Car_park_stages_hold_the_points_their_routes_walk(int m, int entries, int up, int down, int mid, int mid2)
    {
        var points = Scene.Stage(1, m)!.CarPoints;
        // A name that the stage lacks counts as 0, which lets the first stage expect no upstairs
        // points without a thrown key error.
        int Count(string name) => points.TryGetValue(name, out var p) ? p.Length : 0;

        Assert.True(Count("EnrtyPoint") >= entries && Count("ExitPoint") >= 2);
        Assert.Equal(up, Count("UpstairPoints"));
        Assert.Equal(down, Count("DownstairPoints"));
        Assert.Equal(mid, Count("MidFloorPoints"));
        Assert.Equal(mid2, Count("MidFloorPoints2"));
        Assert.True(Count("FirstRowEntryPoint") >= 2 && Count("SecondRowEntryPoint") >= 2 && Count("FirstRowExitPoint") >= 1);
        // The number is used as an index, so the count must be greater: stage 3 needs at least 31
        // spaces for index 30 to exist.
        var firstUpper = m switch { 1 => 14, 2 => 24, 3 => 30, _ => 36 };
        Assert.True(Count("ParkinSpots") > firstUpper, "every branch of the route table has spaces");
    }

    [Fact]
    public void Spiral_tower_has_ten_first_row_and_six_second_row_exit_points()
    {
        var points = Scene.Stage(1, 5)!.CarPoints;

        // The row counts are exact, so even an added point fails; the spiral and space checks
        // below are minimums, where 19 spaces are enough.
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
            // Matching on the ending also counts lists whose key has a prefix before that name.
            var spaces = stage.CarPoints.Where(p => p.Key.EndsWith("ParkinSpots")).Sum(p => p.Value.Length);
            var takesCars = FacilityTravelNodes.FindDestinationNodeIndex(f, false, true, m, 0) >= 0;
            // The comparison with 0 binds tighter than the inequality, so this asks whether having
            // a gate and having a car capacity disagree. Facility 2 has no car gate at stage 3 and
            // must have capacity 0; at stage 4 it has gate 294 and needs a positive one.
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

        // Problems are gathered over all stages and asserted once, so a failing run lists each of
        // them.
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
            // Order counts here: a store with four spots must list 2, 3, 4, 5 in that sequence.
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
            // Both sides are sorted but not made distinct, so a seat with two chairs fails just as
            // one with none does.
            Assert.Equal(stage.Spots.Order(), stage.Chairs.Select(c => c.Node!.Value).Order());
        }
    }

    [Fact]
    public void Every_inside_gate_stands_where_its_footpath_gate_is()
    {
        var footpath = Scene.Footpath!;
        var problems = new List<string>();
        // The park is kept outside the stage table, so it is added by hand as facility 6, stage 1.
        foreach (var (f, m, stage) in Scene.Stages.Select(s => (s.Key.FacilityId, s.Key.Milestone, s.Value)).Append((6, 1, Scene.Park!)))
        {
            if (stage.Graph is not { } graph)
            {
                continue;
            }

            // Arrivals are mapped from the footpath inwards, exits from the inside outwards. Exits
            // are tried with both coin values because some fork: the hotdog stand's exit 48 at
            // stage 1 leads to node 79 for coin 0 and 77 for coin 1.
            var pairs = TravelRequests.FanArrivals(f, m).Select(a => (Outside: a, Inside: FacilityNodeMapping.FindNodeMappingOfHumanGraphs(f, m, a, 0)))
                .Concat(TravelRequests.InsideExits(f, m).SelectMany(e => new[] { 0, 1 }.Select(coin => (Outside: FacilityNodeMapping.FindNodeMappingOfHumanGraphs(f, m, e, coin), Inside: e))))
                .Distinct();
            foreach (var (outside, inside) in pairs)
            {
                // A missing mapping is -1; treating it as infinitely far reports it as a problem
                // and avoids indexing a node list with it.
                var distance = outside < 0 || inside < 0 ? float.PositiveInfinity : Distance(graph.Nodes[inside].Position, footpath.Nodes[outside].Position);
                if (distance > 4.5f)
                {
                    problems.Add($"{stage.Facility} {m}: inside gate {inside} is {distance:0.0} from footpath node {outside}");
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// The car park's stage 5 has the single gate node 333 for both directions, so its way out is
    /// checked against point 0 of the way in.
    /// </summary>
    [Theory]
    // facility, stage, way-in point name, way-out point name, index of the way out's last point
    [InlineData(1, 1, "EnrtyPoint", "ExitPoint", 1)]
    [InlineData(1, 3, "EnrtyPoint", "ExitPoint", 2)]
    [InlineData(1, 5, "EnrtyPoint", "EnrtyPoint", 0)]
    [InlineData(2, 4, "HotdogEntryPoint", "HotdogExitPoint", 1)]
    [InlineData(3, 2, "StoreEntryPoint", "StoreExitPoint", 1)]
    [InlineData(3, 5, "StoreEntryPoint", "StoreExitPoint", 1)]
    [InlineData(5, 5, "TeamEnrtyPoint", "TeamExitPoint", 1)]
    public void Cars_meet_their_facility_points_at_the_road_gates(int facility, int stage, string wayIn, string wayOut, int lastOut)
    {
        var road = Scene.Road!;
        var points = Scene.Stage(facility, stage)!.CarPoints;
        var entry = road.Nodes[FacilityTravelNodes.FindDestinationNodeIndex(facility, false, true, stage, 0)].Position;
        var leaving = road.Nodes[FacilityTravelNodes.FindDestinationNodeIndex(facility, false, false, stage, 0)].Position;

        Assert.InRange(Distance(entry, points[wayIn][0]), 0, 4);
        Assert.InRange(Distance(leaving, points[wayOut][lastOut]), 0, 4);
    }

    /// <summary>
    /// Measures on the ground plane from X and Z only, so a difference in height does not count:
    /// offsets of 3 and 4 give 5.
    /// </summary>
    private static float Distance(float[] a, float[] b) =>
        MathF.Sqrt(((a[0] - b[0]) * (a[0] - b[0])) + ((a[2] - b[2]) * (a[2] - b[2])));
}
