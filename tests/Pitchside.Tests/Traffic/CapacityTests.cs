/*
 * Exercises the capacity controller of a single facility model, built by Model from the authored
 * scene, with no traffic running. The tests take places through FindEmptySpot, BeamMeUpScotty or
 * by editing the free list, and give them back through FixEmptySpot, FindPathToExit, NextInLine or
 * AddTeleportIndex. What they guard is the bookkeeping between the two: a place given back must be
 * listed as free once, and in the store also in the right order.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.World;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.World.Traffic;
using Xunit;

namespace Pitchside.Tests.Traffic;

/// <summary>A facility model's free spots, its parking routes, its stands and its store queue.</summary>
public class CapacityTests() : ClubRecordsTest(5)
{
    /// <summary>
    /// Facility 6, the park, has one model whatever the stage; the others are looked up by facility
    /// and stage. A new GraphInfo for each controller keeps tests from sharing path data.
    /// </summary>
    private static WorldFacilityCapacityController Model(int facility, int stage)
    {
        var controller = new GameObject("Model").AddComponent<WorldFacilityCapacityController>();
        var data = facility == 6 ? TrafficFixture.Scene.Park : TrafficFixture.Scene.Stage(facility, stage);
        controller.Init(facility, stage, data, new GraphInfo());
        return controller;
    }

    [Theory]
    // stage, space, waypoints in, waypoints out
    [InlineData(2, 24, 6, 5)] // on the ground floor
    [InlineData(2, 12, 17, 10)] // up the ramp to the deck's first row
    [InlineData(2, 0, 17, 12)] // up the ramp to the deck's second row
    [InlineData(5, 20, 18, 15)] // the spiral tower's second row (6 spiral points)
    [InlineData(5, 3, 14, 19)] // the spiral tower's first row
    public void Car_park_routes_have_the_waypoints_of_their_floor_and_row(int stage, int space, int wayIn, int wayOut)
    {
        var park = Model(1, stage);
        var spaceAt = park.Points.Space("ParkinSpots", space);

        var inward = park.FindPathToEmptyParkSpot(space, 0, false)!;
        // The space is taken by hand here, because the check below must show that FindPathToExit
        // itself puts it back on the free list.
        park.EmptySpots.Remove(space);
        var outward = park.FindPathToExit(-1, space, false)!;

        Assert.Equal(wayIn, inward.Length);
        Assert.Equal(wayOut, outward.Length);
        Assert.Equal(spaceAt, inward[^1]);
        Assert.Contains(space, park.EmptySpots);
        // The route is kept and handed out again as the same array, so a caller that changed its
        // points would change the route for later cars too.
        Assert.Same(inward, park.FindPathToEmptyParkSpot(space, 0, false));
        // At stage 2 the spaces from 24 up are on the ground floor, so their route stays at height
        // 0. Lower numbers are on the deck, and their fourth waypoint is the foot of the route up,
        // the first of UpstairPoints.
        if (stage == 2 && space >= 24)
        {
            Assert.All(inward, p => Assert.Equal(0f, p.Y));
        }
        else if (stage == 2)
        {
            Assert.Equal(park.Points["UpstairPoints", 0], inward[3]);
        }
    }

    [Fact]
    public void A_full_facility_answers_minus_2_and_reports_it()
    {
        var sink = Analytics.RecordingAnalyticsSink.Install();
        var store = Model(3, 1);
        // Takes as many places as the model has, without giving any back; they must come in the
        // order of Spots, and the next request finds nothing.
        var places = Enumerable.Range(0, store.Spots.Length).Select(_ => store.FindEmptySpot(0, true)).ToList();

        var refused = store.FindEmptySpot(0, true);

        Assert.Equal(store.Spots, places);
        Assert.Equal(-2, refused);
        Assert.Contains(sink.Names, n => n.StartsWith("FindEmptySpot:\nFacilityId: 3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_park_fan_lands_on_any_view_spot_but_the_last_and_reaches_the_last_only_from_the_one_before()
    {
        var park = Model(6, 1);
        var n = park.EmptySpotsPark.Length;
        var landed = new HashSet<int>();
        // Each spot goes back before the next draw, so all 400 draws choose from the same full set
        // and a spot missing from the result was never on offer.
        for (var i = 0; i < 400; i++)
        {
            var v = park.FindEmptySpot(0, true);
            landed.Add(v);
            park.FixEmptySpot(v, true);
        }

        var fromBeforeLast = park.FindEmptySpot(n - 1, true);

        // View spots are numbered from 1, so the last is n, while EmptySpotsPark is indexed from
        // 0. With 5 spots, draws from 0 land on 1 to 4, a fan at 4 goes on to 5, and entry 4 then
        // holds -1 for taken.
        Assert.Equal(Enumerable.Range(1, n - 1), landed.Order());
        Assert.Equal(n, fromBeforeLast);
        Assert.Equal(-1, park.EmptySpotsPark[n - 1]);
        // From the last spot there is nowhere further to go, and from the one before it the only
        // way on is now taken; both answer -1, unlike the -2 of a full store.
        Assert.Equal(-1, park.FindEmptySpot(n, true));
        Assert.Equal(-1, park.FindEmptySpot(n - 1, true));
    }

    [Theory]
    // stage, spot, put in the stands
    [InlineData(2, 26, true)]
    [InlineData(2, 20, false)]
    [InlineData(3, 5, true)]
    [InlineData(7, 5, true)]
    public void Stadium_fans_go_up_into_the_stands_from_stage_3_and_at_stage_2_only_from_spot_26(int stage, int spot, bool beamed)
    {
        // Models end at stage 5 while the milestone level goes on rising, so stage 7 is tested as
        // the stage 5 model with MilestoneLevel 7.
        var stadium = Model(0, Math.Min(stage, 5));
        stadium.MilestoneLevel = stage;
        var fan = new Human { FacilityEmptySpotIndex = spot, Position = new Vector3(1, 0, 1) };
        var free = stadium.EmptyTeleportPoints.Count;

        stadium.BeamMeUpScotty(fan);

        Assert.Equal(beamed, fan.Beamed);
        Assert.Equal(free - (beamed ? 1 : 0), stadium.EmptyTeleportPoints.Count);
        if (beamed)
        {
            var place = stadium.TeleportPoints[fan.BeamIndex].Position;
            Assert.Equal(new Vector3(place[0], place[1], place[2]), fan.Position);
            // The scale table is indexed from 0 and ends with the last model: stage 2 reads entry
            // 1, stage 7 reads entry 4.
            Assert.Equal(DataController.configurationInfo.HumanBeamScaleFactor[Math.Min(stage, 5) - 1], fan.Scale, 3);
            stadium.AddTeleportIndex(fan);
            Assert.Equal(free, stadium.EmptyTeleportPoints.Count);
        }
    }

    [Fact]
    public void The_store_queue_moves_up_and_its_freed_tail_place_is_the_next_one_handed_out()
    {
        var store = Model(3, 3);
        var fans = Enumerable.Range(0, 3).Select(_ => new Human()).ToList();
        foreach (var fan in fans)
        {
            fan.Activate();
            fan.FacilityEmptySpotIndex = store.FindEmptySpot(0, true);
            // A queue place's number is also its node in the stage's graph, which is how the fans
            // are set down where they would be standing.
            var node = TrafficFixture.Scene.Stage(3, 3)!.Graph!.Nodes[fan.FacilityEmptySpotIndex].Position;
            fan.Position = new Vector3(node[0], node[1], node[2]);
        }

        Assert.Equal([2, 3, 4], fans.Select(f => f.FacilityEmptySpotIndex));
        var queue = fans.ToList();
        var whereSecondStood = queue[1].Position;
        var served = 0;

        // The fan at the counter is served and leaves; the two behind step up.
        queue.RemoveAt(0);
        // The served fan must be out of the list before this call. The others then move from
        // places 3 and 4 to 2 and 3, and the freed 4 goes to the front of the free list.
        Assert.Equal(0, store.NextInLine(queue, () => served++));
        Assert.Equal([2, 3], queue.Select(f => f.FacilityEmptySpotIndex));
        Assert.Equal(4, store.EmptySpots[0]);
        for (var i = 0; i < 200 && queue.Any(f => f.IsMoving); i++)
        {
            queue.ForEach(f => f.Step(0.05f));
        }

        // Two fans walked but only one reached the counter, so the callback ran once.
        Assert.Equal(1, served);
        Assert.Equal(store.StoreFirstInLine, queue[0].Position);
        Assert.Equal(whereSecondStood, queue[1].Position);

        // The last fans leave: the counter's place goes back first, so the next fan walks straight to it.
        queue.RemoveAt(0);
        // The remaining fan steps from 3 to 2; the call after it, with an empty queue, gives back
        // the counter's place 2.
        store.NextInLine(queue, () => served++);
        queue.RemoveAt(0);
        store.NextInLine(queue, () => served++);
        Assert.Equal(2, store.FindEmptySpot(0, true));
    }

    [Fact]
    public void A_seat_without_a_chair_fails_and_a_spot_given_back_twice_is_listed_once()
    {
        var hotdog = Model(2, 1);
        var spot = hotdog.FindEmptySpot(0, true);

        hotdog.SetChair(spot, true, 3);
        Assert.True(hotdog.ChairList[hotdog.ChairAndEmptyIndexMap[spot]].Human);
        // A spot is looked up in ChairAndEmptyIndexMap, so an unknown one throws rather than being
        // passed over.
        Assert.Throws<KeyNotFoundException>(() => hotdog.SetChair(-5, true, 3));
        hotdog.FixEmptySpot(spot, true);
        // Were the second return listed as well, the same spot could be handed to two fans.
        hotdog.FixEmptySpot(spot, true);
        Assert.Equal(hotdog.Spots.Length, hotdog.EmptySpots.Count);
    }
}
