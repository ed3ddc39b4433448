/*
 * Exercises the small rules that the general, controller, premium and multiplier records keep by
 * themselves: the floor on match time, repair on reading, match income, progress flags and
 * starting values. Most tests work on records they create, without a launch. The income test also
 * depends on the static configuration, and the analytics test on the static AnalyticsController,
 * which it resets before and after use. AnalyticsRecorder at the end is the sink that lets that
 * test see the events sent.
 */
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>The general and controller records' own operations.</summary>
public class GeneralRecordsTests
{
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    [InlineData(-10, 4)]
    public void Match_time_never_drops_below_four_seconds(float asked, float expected)
    {
        var general = new GeneralData();

        general.SetMatchTime(asked);

        Assert.Equal(expected, general.matchTime);
    }

    /// <summary>
    /// Too small a time rises to 4, but NaN has no nearest bound and goes to the starting 30. A
    /// match number of 4 falls back to 1 while 3 is kept, and members a row leaves out come from
    /// Init.
    /// </summary>
    [Theory]
    [InlineData("{\"matchTime\":0}", 4f, 1, 1)]
    [InlineData("{\"matchTime\":\"NaN\",\"tournamentLevel\":-3}", 30f, 1, 1)]
    [InlineData("{\"matchTime\":12,\"tournamentLevel\":40,\"tournamentMatch\":4}", 12f, 40, 1)]
    [InlineData("{\"matchTime\":12,\"tournamentLevel\":40,\"tournamentMatch\":3}", 12f, 40, 3)]
    public void A_damaged_general_record_is_read_as_a_playable_one(string json, float matchTime, int level, int match)
    {
        using var f = new RegistryFixture();

        var whole = new GeneralData();
        whole.Init();
        var read = Pitchside.Data.Store.RecordJson.Deserialize<GeneralData>(RecordText.With(whole, json));

        Assert.Equal((matchTime, level, match), (read.matchTime, read.tournamentLevel, read.tournamentMatch));
    }

    [Fact]
    public void Match_money_follows_the_income_per_second_and_the_configured_seconds()
    {
        using var f = new RegistryFixture();
        DataController.configurationInfo.moneyWinSecondMultiplier = 30;
        DataController.configurationInfo.moneyLoseSecondMultiplier = 10;
        DataController.configurationInfo.moneyTournamentSecondMultiplier = 120;
        // The exponent comes first, so this is 2e40 per second. Times 30 it gives 6e41 for a win,
        // times 10 it gives 2e41 for a loss, and times 120 it gives 2.4e42 for a tournament.
        var general = new GeneralData { mps = new InfNumberC(40, 2) };

        Assert.Equal(new InfNumberC(41, 6), general.mpw);
        Assert.Equal(new InfNumberC(41, 2), general.mpl);
        Assert.Equal(new InfNumberC(42, 2.4), general.mpt);
    }

    /// <summary>
    /// The four digits stand for prestige, quest, time warp and tournament, from left to right.
    /// </summary>
    [Fact]
    public void Progress_flags_are_set_once_in_their_dimension_order()
    {
        var controller = new ControllerData();
        controller.Init();
        Assert.Equal("0000", controller.ProgressDimension());

        controller.TimeWarped();
        controller.TournamentCompleted();
        // The repeated call shows that the flag is set and not toggled, or the third digit would
        // be 0 again.
        controller.TimeWarped();

        Assert.Equal("0011", controller.ProgressDimension());
        controller.Prestiged();
        controller.QuestCompleted();
        Assert.Equal("1111", controller.ProgressDimension());
    }

    [Fact]
    public void The_progress_flags_travel_with_every_later_analytics_event()
    {
        // The sink is added after the reset and before the first event, so the list holds just the
        // three events of this test.
        var events = new AnalyticsRecorder();
        AnalyticsController.Reset();
        AnalyticsController.AddSink(events);
        try
        {
            var controller = new ControllerData();
            controller.Init();
            AnalyticsController.NewDesignEvent("first");
            controller.QuestCompleted();
            AnalyticsController.NewDesignEvent("second");
            // The returned record is not needed: reading it is enough to change the dimension. The
            // result is 1001 and not 1101, so the flags of the read record replace the earlier
            // ones.
            Pitchside.Data.Store.RecordJson.Deserialize<ControllerData>(RecordText.With(new ControllerData(), "{\"prestiged\":true,\"tournamentWon\":true}"));
            AnalyticsController.NewDesignEvent("next launch");

            Assert.Equal(["0000", "0100", "1001"], events.Events.Select(e => e.Dimension01));
        }
        finally
        {
            AnalyticsController.Reset();
        }
    }

    [Fact]
    public void A_new_game_has_the_values_each_record_starts_with()
    {
        using var f = new RegistryFixture();
        var controller = new ControllerData();
        var general = new GeneralData();
        var premium = new PremiumData();
        var multipliers = new MultipliersChancesData();

        controller.Init();
        general.Init();
        premium.Init();
        multipliers.Init();

        // The session number starts below zero so that the first counted launch is number 0.
        Assert.Equal((ControllerData.SerializedVersion.V1_4, -1, 1), (controller.serializedVersion, controller.sessionId, controller.chosenCardDeck));
        Assert.Equal((true, 0, 30f, 0, 1, 1), (general.consentAccepted, general.gold, general.matchTime, general.maxTournament, general.tournamentLevel, general.tournamentMatch));
        Assert.Equal(new InfNumberC(GeneralData.NewClubMoney), general.money);
        Assert.Equal(new InfNumberC(1000000), premium.moneyToBuy);
        Assert.Equal(0.25f, multipliers.offlineProgressionMultiplier);
        Assert.Equal(new InfNumberC(1), multipliers.facilityMultiplier);
    }
}

/// <summary>
/// Keeps the events in the order they arrive, so a test can compare the whole sequence.
/// </summary>
internal sealed class AnalyticsRecorder : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = [];

    public void Write(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);
}
