/*
 * Covers the rules behind the progress events: which facility level multiples a purchase crosses,
 * when a tournament counts as newly reached, and how event names are put together. The pure
 * helpers are checked by their return values, the sending ones through a freshly installed
 * recording sink.
 */
using Pitchside.Analytics;
using Xunit;

namespace Pitchside.Tests.Analytics;

public sealed class AnalyticsDesignEventsTests
{
    /// <summary>
    /// The old sum is excluded and the new one included: 49 to 50 reports 50, but 150 to 199
    /// reports nothing, as 150 was passed earlier. A falling or unchanged sum gives an empty
    /// result.
    /// </summary>
    [Theory]
    [InlineData(149, 251, new[] { 150, 200, 250 })]
    [InlineData(149, 150, new[] { 150 })]
    [InlineData(150, 199, new int[0])]
    [InlineData(0, 1, new int[0])]
    [InlineData(49, 50, new[] { 50 })]
    [InlineData(251, 149, new int[0])]
    [InlineData(300, 300, new int[0])]
    public void Facility_level_events_fire_once_per_multiple_of_50_crossed(int oldSum, int newSum, int[] expected) =>
        Assert.Equal(expected, AnalyticsDesignEvents.FacilityLevelMultiplesCrossed(oldSum, newSum));

    [Fact]
    public void A_purchase_from_149_to_251_sends_three_facility_level_events()
    {
        var sink = RecordingAnalyticsSink.Install();
        AnalyticsDesignEvents.SendFacilityLevelsReached(149, 251);
        Assert.Equal(["FacilityLevels:150", "FacilityLevels:200", "FacilityLevels:250"], sink.Names);
    }

    [Fact]
    public void The_same_best_tournament_is_reported_once()
    {
        var sink = RecordingAnalyticsSink.Install();
        var best = 0;
        foreach (var level in new[] { 1, 2, 2, 1, 3, 3 })
        {
            // The returned best goes into the next call, so the repeated 2, the drop back to 1 and
            // the second 3 send nothing.
            best = AnalyticsDesignEvents.ReportTournamentReached(level, best);
        }

        Assert.Equal(3, best);
        Assert.Equal(["Tournament:TournamentReached:1", "Tournament:TournamentReached:2", "Tournament:TournamentReached:3"], sink.Names);
        Assert.Equal([1f, 2f, 3f], sink.Events.Select(e => e.Value));
    }

    [Fact]
    public void Progress_event_names_use_invariant_numbers()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // Turkish writes 41.5 as "41,5", and the comma also separates the parts of the name, so
        // culture-bound formatting would garble it.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
        try
        {
            Assert.Equal(
                "Prestige:At_2:FacilityLevels_900,Tournament_75,TeamTotalPower_41.5,OpponentTotalPower_40",
                AnalyticsDesignEvents.PrestigeAtName(2, 900, 75, 41.5, 40));
            Assert.Equal("Facility:MilstoneReached:Prestige_0:Stadium:200", AnalyticsDesignEvents.MilestoneReachedName(0, "Stadium", 200));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
