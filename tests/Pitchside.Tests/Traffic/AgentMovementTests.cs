/*
 * Steps one car or fan at a time by hand, with no traffic controller, and checks where it stands,
 * which way it faces, what it wears and how often its arrival callback runs. A movement test
 * activates the agent, gives it a path through one of the Move methods and then calls Step,
 * directly or through Drive. Speeds come from the shared DataController.configurationInfo, and the
 * base class seeds the draws with 9, so random outfits repeat from run to run.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.World.Traffic;
using Xunit;

namespace Pitchside.Tests.Traffic;

/// <summary>How a car or a fan follows its waypoints, turns, arrives and looks.</summary>
public class AgentMovementTests() : ClubRecordsTest(9)
{
    /// <summary>
    /// Stops at arrival or after the frame limit, so an agent that never arrives fails an assertion
    /// instead of hanging the run; the defaults allow 1000 × 0.1 = 100 seconds of game time.
    /// </summary>
    private static int Drive(TravelAgent agent, float dt = 0.1f, int frames = 1000)
    {
        var n = 0;
        for (; n < frames && agent.IsMoving; n++)
        {
            agent.Step(dt);
        }

        return n;
    }

    [Fact]
    public void A_car_on_the_road_drives_flat_at_its_speed_turning_towards_each_waypoint_and_calls_back_once()
    {
        var car = new Car();
        car.Activate();
        var arrived = new List<int>();
        Vector3[] path = [new(0, 2, 0), new(0, 5, 12), new(12, 5, 12)];

        car.Move(path, 4, true, (f, _) => arrived.Add(f), freezeY: true);

        Assert.Equal(new Vector3(0, 2, 0), car.Position);
        car.Step(1f);
        Assert.Equal(DataController.configurationInfo.CarSpeed, Vector3.Distance(path[0], car.Position), 3);
        // The next waypoint is at height 5, yet the car must already be below its starting height
        // of 2: freezeY ignores the heights of the path.
        Assert.InRange(car.Position.Y, 0f, 1.99f);
        Drive(car);
        Assert.Equal([4], arrived);
        Assert.Equal(new Vector3(12, 0, 12), car.Position);
        // The last leg runs along +X, which is yaw 90; the degree either side allows for gradual
        // turning.
        Assert.InRange(car.Yaw, 89f, 91f);
    }

    [Fact]
    public void A_car_backs_out_of_its_space_facing_away_from_the_way_it_goes()
    {
        var car = new Car { Position = new Vector3(0, 0, 0), Yaw = 0 };
        car.Activate();

        car.MoveFromEmptySpot([new(0, 0, -4), new(6, 0, -4)], 1, (_, _) => { }, false);
        for (var i = 0; i < 5; i++)
        {
            car.Step(0.1f);
        }

        Assert.True(car.Position.Z < 0);
        // Yaw wraps at 360, so within ten degrees of straight ahead means below 10 or above 350.
        Assert.True(car.Yaw is < 10f or > 350f, $"yaw {car.Yaw}");
    }

    [Fact]
    public void A_one_waypoint_path_arrives_at_once_and_a_missing_way_in_leaves_the_fan_standing()
    {
        var fan = new Human();
        fan.Activate();
        var calls = 0;

        // With a single waypoint there is no leg to walk: Move sets the fan on it and calls back
        // before any Step. The null path below must add no second call.
        fan.Move([new Vector3(3, 0, 3)], 2, true, (_, _) => calls++);
        fan.MoveToEmptySpot(null, 2, 5, (_, _) => calls++);

        Assert.Equal(1, calls);
        Assert.False(fan.IsMoving);
        Assert.Equal(new Vector3(3, 0, 3), fan.Position);
    }

    [Fact]
    public void Fast_forward_speeds_a_fan_up_mid_way()
    {
        var fan = new Human();
        fan.Activate();
        fan.Move([Vector3.Zero, new Vector3(0, 0, 100)], 0, true, (_, _) => { });
        fan.Step(1f);
        var normal = fan.Position.Z;

        Pitchside.Data.Configuration.WorldSpeed.SpeedUp(DataController.configurationInfo);
        fan.Step(1f);
        // Put back before the comparison, so a failed assertion does not leave the shared
        // configuration sped up.
        Pitchside.Data.Configuration.WorldSpeed.SlowDown(DataController.configurationInfo);

        Assert.Equal(normal * 2.5f, fan.Position.Z - normal, 3);
    }

    [Fact]
    public void A_stadium_visitor_keeps_its_special_outfit_until_it_changes_into_the_club_kit_in_the_store()
    {
        var outfits = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            var fan = new Human { FacilityIndex = 0 };
            fan.Activate();
            outfits.Add(fan.MaterialIndex);
        }

        var special = new Human { FacilityIndex = 0 };
        // The outfit is drawn on activation, so new fans are activated until one draws the special
        // outfit.
        while (special.MaterialIndex != Human.StadiumMaterial)
        {
            special = new Human { FacilityIndex = 0 };
            special.Activate();
        }

        special.Deactivate();
        special.FacilityIndex = 2;
        special.Activate();
        Assert.Equal(Human.StadiumMaterial, special.MaterialIndex);

        // The change puts the kit on part-way through, at its own moment.
        var length = special.ChangeAnim(HumanAnimEnum.Change, true);
        special.Step(0.1f);
        Assert.Equal(Human.StadiumMaterial, special.MaterialIndex);
        // With the step above, this runs just past the animation's full length.
        for (var t = 0f; t < length; t += 0.1f)
        {
            special.Step(0.1f);
        }

        Assert.Equal(0, special.MaterialIndex);
        Assert.Contains(Human.StadiumMaterial, outfits);
        Assert.All(outfits, m => Assert.True(m is 6 or < 4));
    }
}
