using Xunit;

namespace Pitchside.Tests.Traffic;

/// <summary>How many cars and fans may be on their way to each facility, by the mix of facility levels.</summary>
public class QuotaTests
{
    [Theory]
    // Levels of the six facilities; fan quotas 0–5 and the park; car quotas 0–5. Stage-1 capacities: fans 6, 0, 9, 5, 6, 4
    // (park 11), cars: the car park's 22 only.
    // S = 15, B = 2, R = 10: the stadium at share 1 fills up, the store at 0.5 takes half; the park gets 2 / 10 of 11.
    [InlineData(new[] { 10, 0, 0, 5, 0, 0 }, new[] { 6, 0, 0, 2, 0, 0, 2 }, new[] { 0, 0, 0, 0, 0, 0 })]
    // All at 3: R = 4, every facility three quarters of its capacity, truncated.
    [InlineData(new[] { 3, 3, 3, 3, 3, 3 }, new[] { 4, 0, 6, 3, 4, 3, 2 }, new[] { 0, 16, 0, 0, 0, 0 })]
    // All at 1: R = trunc(1.33) = 1, every facility its whole capacity.
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, new[] { 6, 0, 9, 5, 6, 4, 2 }, new[] { 0, 22, 0, 0, 0, 0 })]
    // A facility far below the others still gets a quarter: the car park at 1 beside five at 40. R = trunc(44.7) = 44,
    // so the others run at 40 / 44 of their capacity.
    [InlineData(new[] { 40, 1, 40, 40, 40, 40 }, new[] { 5, 0, 8, 4, 5, 3, 2 }, new[] { 0, 5, 0, 0, 0, 0 })]
    public void Quotas_follow_each_facility_level_against_the_mean_of_the_built_ones(int[] levels, int[] fans, int[] cars)
    {
        using var club = new TrafficFixture(levels);

        club.Traffic.CalculateNeededCarAndHumanCount();

        Assert.Equal(fans, Enumerable.Range(0, 7).Select(club.Traffic.MaxHumanCount));
        Assert.Equal(cars, Enumerable.Range(0, 6).Select(club.Traffic.MaxCarCount));
    }

    [Fact]
    public void Until_the_first_recount_only_random_traffic_moves_and_a_level_up_recounts_five_seconds_later()
    {
        using var club = new TrafficFixture([5, 5, 0, 0, 0, 0]);
        var t = club.Traffic;

        TrafficFixture.Run(4.5);
        Assert.All(t.Humans.Concat<Pitchside.World.Traffic.TravelAgent>(t.Cars).Where(a => a.IsActive), a => Assert.Equal(-1, a.FacilityIndex));
        TrafficFixture.Run(1);
        Assert.Equal(18, t.MaxCarCount(1)); // R = trunc(10 / 1.5) = 6, share 5 / 6 of 22

        // Each level-up starts the 5 seconds again: the hotdog stand, built now, waits for the last one.
        TrafficFixture.LevelUp(2, 1);
        TrafficFixture.Run(3);
        TrafficFixture.LevelUp(2, 1);
        TrafficFixture.Run(4);
        Assert.Equal(0, t.MaxHumanCount(2));
        TrafficFixture.Run(1.5);
        Assert.True(t.MaxHumanCount(2) > 0);
    }
}
