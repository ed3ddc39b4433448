/*
 * Plays 24 game hours of a club without a window and checks it after every game second.
 * TrafficFixture.Run steps the world and calls EachSecond, which runs TrafficInvariants.Check and
 * notes how many agents are in each situation of interest. The script between the runs raises
 * levels, switches fast forward and resets the club. At the end no fault may have been found, and
 * each noted situation must have occurred, so that an idle world cannot pass.
 */
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Data.Configuration;
using Pitchside.Game.Facilities;
using Pitchside.World.Traffic;
using Xunit;

namespace Pitchside.Tests.Traffic;

/// <summary>A whole day of a club's world, headless, with its milestones, a prestige and fast forward.</summary>
public class TrafficDayTests
{
    [Fact]
    public void A_day_of_traffic_keeps_every_spot_and_every_agent_accounted_for_each_second()
    {
        using var club = new TrafficFixture([10, 1, 1, 1, 1, 1]);
        var t = club.Traffic;
        var layout = TrafficFixture.Scene.Layout!;
        var problems = new List<string>();
        var seen = new Dictionary<string, int>();
        var second = 0;

        // Keeps the highest count so far, not a sum. A situation that has not occurred is still
        // entered, with 0, which is how the end of the test finds it.
        void Note(string what, int count) => seen[what] = Math.Max(seen.GetValueOrDefault(what), count);

        void EachSecond()
        {
            second++;
            TrafficInvariants.Check(t, layout, $"second {second}", problems);
            var stage = DataController.facilityData.mileStoneMultiplierLevels;
            // Stages past 5 count as 5, the last model. Stage 0 is skipped: there is no car park
            // to look at.
            if (stage[1] > 0)
            {
                Note($"cars parked in the car park at stage {Math.Min(stage[1], 5)}", t.Cars.Count(c => c.FacilityIndex == 1 && c.IsWaiting));
            }

            Note("fans in the stands", t.Humans.Count(h => h.Beamed));
            // Without a controller for the hotdog stand there are no tables, which counts as 0.
            Note("fans at the tables", t.CapacityController(2)?.ChairList.Count(c => c.Human) ?? 0);
            Note("fans in the store queue", t.StoreHumans.Count);
            Note("fans served at the counter", t._storeTimer.Running ? 1 : 0);
            Note("fans in the club kit after the store", t.Humans.Count(h => h.IsActive && h.MaterialIndex == 0 && h.FacilityIndex != 3));
            Note("fans in the park", t.Humans.Count(h => h.FacilityIndex == 6 && h.IsWaiting));
            Note("cars crossing the world", t.Cars.Count(c => c.IsActive && c.FacilityIndex == -1));
        }

        void Hours(double hours) => TrafficFixture.Run(hours * 3600, eachSecond: EachSecond);

        void AllLevelUp(int levels)
        {
            for (var f = 0; f < 6; f++)
            {
                TrafficFixture.LevelUp(f, levels);
            }
        }

        // 0h stage 1 everywhere · 2h stage 2 · 4h fast forward for two hours, stage 3 inside it · 7h 4 · 9h 5
        // · 11h stage 7 (past the last model) · 14h prestige · 15h everything built again, 16h stage 2 under fast forward
        Hours(2);
        // The stadium starts at level 10 and the others at 1, so these rises take the others to
        // 51, 201, 401, 601 and 1001.
        AllLevelUp(50);
        Hours(2);
        WorldSpeed.SpeedUp(DataController.configurationInfo);
        Hours(1);
        AllLevelUp(150);
        Hours(1);
        WorldSpeed.SlowDown(DataController.configurationInfo);
        Hours(1);
        AllLevelUp(200);
        Hours(2);
        AllLevelUp(200);
        Hours(2);
        AllLevelUp(400);
        Hours(3);
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        DataController.facilityData.Prestige();
        for (var f = 0; f < 6; f++)
        {
            WorldFacility.Of(f)!.Prestige();
        }

        // Only the stadium is built for the first hour after the reset, so the traffic also has to
        // run while the other five are missing.
        TrafficFixture.LevelUp(0, 1);
        Hours(1);
        for (var f = 1; f < 6; f++)
        {
            TrafficFixture.LevelUp(f, 1);
        }

        Hours(1);
        WorldSpeed.SpeedUp(DataController.configurationInfo);
        AllLevelUp(60);
        Hours(4);
        WorldSpeed.SlowDown(DataController.configurationInfo);
        Hours(4);

        // The runs before the prestige add up to 14 hours and those after it to 10; a changed
        // duration above must keep the total at 24.
        Assert.Equal(24 * 3600, second);
        Assert.Empty(problems);
        Assert.Empty(club.Errors);
        var missing = seen.Where(s => s.Value == 0).Select(s => s.Key).ToList();
        Assert.True(missing.Count == 0, "never seen: " + string.Join(", ", missing));
        Assert.True(seen["fans in the store queue"] >= 3, "the store queue never held three fans");
        Assert.True(seen["fans in the stands"] >= 5, $"the stands held at most {seen["fans in the stands"]} fans");
        // One key for each car park stage from 1 to 5. A stage that was never reached has no key
        // at all, so the search for zeros above would not notice it.
        Assert.Equal(5, seen.Keys.Count(k => k.StartsWith("cars parked", StringComparison.Ordinal)));
    }
}
