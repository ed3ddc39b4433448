using Pitchside.World.Traffic;
using Xunit;

namespace Pitchside.Tests.Traffic;

/// <summary>A milestone takes every agent of the changed facility out of the world in the frame the model changes.</summary>
public class WithdrawalTests
{
    [Theory]
    [InlineData(2)] // fans seated at the hotdog tables
    [InlineData(1)] // cars parked in the car park
    [InlineData(3)] // fans queueing in the store
    public void A_milestone_withdraws_the_facilitys_agents_in_the_same_frame_and_their_pending_steps_stop(int facility)
    {
        using var club = new TrafficFixture([40, 40, 40, 40, 40, 40]);
        var t = club.Traffic;
        TrafficFixture.Run(240);
        var bound = t.Humans.Concat<TravelAgent>(t.Cars).Where(a => a.IsActive && a.FacilityIndex == facility).ToList();
        Assert.NotEmpty(bound);
        var oldModel = t.CapacityController(facility);

        TrafficFixture.LevelUp(facility, 10); // 50: the second stage's model

        Assert.All(bound, a => Assert.False(a.IsActive || a.IsMoving || a.IsWaiting));
        Assert.All(bound, a => Assert.True(a.CoughtInMilestoneUpdate));
        Assert.DoesNotContain(t.Humans.Concat<TravelAgent>(t.Cars), a => a.IsActive && a.FacilityIndex == facility);
        Assert.NotSame(oldModel, t.CapacityController(facility));
        Assert.Equal(0, t.CurrentHumanCount(facility) + t.CurrentCarCount(facility));
        Assert.Empty(facility == 3 ? t.StoreHumans : []);

        // Nothing a withdrawn agent was waiting for brings it back; a slot comes back only on a new trip of its own.
        TrafficFixture.Run(60);
        Assert.All(bound, a => Assert.True(!a.IsActive || !a.CoughtInMilestoneUpdate));
        Assert.Empty(club.Errors);
    }

    [Fact]
    public void A_prestige_shows_the_kept_first_model_again_with_every_spot_and_chair_free_and_the_traffic_carries_on()
    {
        const int hotdog = 2;
        using var club = new TrafficFixture([40, 40, 40, 40, 40, 40]);
        var t = club.Traffic;
        TrafficFixture.Run(240);
        var stand = Pitchside.Game.Facilities.WorldFacility.Of(hotdog)!;
        var firstModel = stand.FacilityModel!;
        var first = t.CapacityController(hotdog)!;
        Assert.True(first.EmptySpots.Count < first.Spots.Length);

        // The second stage's model, then a prestige: the plot, and the first model once the stand is built again.
        TrafficFixture.LevelUp(hotdog, 10);
        var secondModel = stand.FacilityModel!;
        Pitchside.Data.Records.DataController.facilityData.Prestige();
        stand.Prestige();
        TrafficFixture.LevelUp(hotdog, 1);

        Assert.Same(firstModel, stand.FacilityModel);
        Assert.Same(first, t.CapacityController(hotdog));
        Assert.Equal(first.Spots.Length, first.EmptySpots.Count);
        Assert.Equal(first.CarSpaceCount, first.EmptySpots_Car.Count);
        Assert.DoesNotContain(first.ChairList, c => c.Human);
        Assert.False(secondModel.activeSelf);
        var standing = Enumerable.Range(0, stand.transform.childCount).Select(stand.transform.GetChild).Where(c => c.name == Pitchside.Game.Facilities.WorldFacility.ModelObjectName);
        Assert.Same(firstModel.transform, Assert.Single(standing));

        TrafficFixture.Run(240);
        Assert.Empty(club.Errors);
    }

    [Fact]
    public void A_menu_over_the_world_hides_every_agent_until_the_world_shows_again()
    {
        using var club = new TrafficFixture([40, 40, 40, 40, 40, 40]);
        var t = club.Traffic;
        TrafficFixture.Run(120);
        var shown = t.Humans.Count(h => h.Visible) + t.Cars.Count(c => c.Visible);
        Assert.True(shown > 0);
        var menu = 2;
        t.menuCoversWorld = () => menu != 0;

        Pitchside.Events.EventManager.TriggerEvent(Pitchside.Events.GameEvents.TabChanged);
        var hidden = t.Humans.Count(h => h.Visible) + t.Cars.Count(c => c.Visible);
        menu = 0;
        Pitchside.Events.EventManager.TriggerEvent(Pitchside.Events.GameEvents.TabChanged);

        Assert.Equal(0, hidden);
        Assert.Equal(shown, t.Humans.Count(h => h.Visible) + t.Cars.Count(c => c.Visible));
        Assert.True(t.Humans.Count(h => h.IsSitting) == 0 || t.Humans.Where(h => h.IsSitting).All(h => !h.Visible));
    }
}
