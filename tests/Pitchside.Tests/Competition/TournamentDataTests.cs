/*
 * Checks TournamentData, the record that gathers match and tournament money until the player
 * collects it. The record listens to game events by itself, so tests trigger an event and then
 * read the three amounts, with no call to the record in between. TournamentMoneyAccumulated
 * carries true when money was added and false once it has been collected. The last tests cover
 * loading: which record listens after a reload, and what becomes of amounts that cannot be used.
 */
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class TournamentDataTests
{
    [Fact]
    public void Match_results_add_their_money_and_announce_it()
    {
        using var fixture = new CompetitionFixture();
        // A multiplier other than 1 shows where it applies: win and loss money are doubled below,
        // while the tournament prize stays at mpt.
        DataController.multipliersChancesData.matchIncomeMultiplier = 2;
        var announced = CompetitionFixture.Record<bool>(GameEvents.TournamentMoneyAccumulated);

        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        EventManager.TriggerEvent(GameEvents.MatchCompleted, false);
        EventManager.TriggerEvent(GameEvents.TournamentWon);

        var general = CompetitionFixture.General;
        Assert.Equal(general.mpw * 2, CompetitionFixture.Tournament.AccumulatedMoneyMatchWin);
        Assert.Equal(general.mpl * 2, CompetitionFixture.Tournament.AccumulatedMoneyMatchLose);
        Assert.Equal(general.mpt, CompetitionFixture.Tournament.AccumulatedMoneyTournament);
        Assert.Equal([true, true, true], announced);
    }

    [Fact]
    public void An_instant_result_without_its_money_adds_and_announces_nothing_and_a_short_list_counts_what_it_has()
    {
        using var fixture = new CompetitionFixture();
        var announced = CompetitionFixture.Record<bool>(GameEvents.TournamentMoneyAccumulated);
        var record = CompetitionFixture.Tournament;

        // Without a list of amounts there is nothing to add, and a silent event keeps listeners
        // from showing money that is not there.
        EventManager.TriggerEvent(GameEvents.RushMatchCompleted, new RushMatchResult(true, null));
        Assert.Empty(announced);

        EventManager.TriggerEvent(GameEvents.RushMatchCompleted, new RushMatchResult(true, [new InfNumberC(7)]));

        // The 7 counts as lost-match money although the result says won: the place in the list
        // decides, not the flag. The first entry is the loss amount, and entries the list lacks
        // add nothing.
        Assert.Equal(new InfNumberC(7), record.AccumulatedMoneyMatchLose);
        Assert.Equal(InfNumberC.Zero, record.AccumulatedMoneyMatchWin);
        Assert.Equal([true], announced);
    }

    [Fact]
    public void Collecting_pays_everything_once_and_clears_the_record()
    {
        using var fixture = new CompetitionFixture();
        var record = CompetitionFixture.Tournament;
        (record.AccumulatedMoneyMatchWin, record.AccumulatedMoneyMatchLose, record.AccumulatedMoneyTournament) = (new(300), new(20), new(1200));
        // Taken before collecting, so the balance can be checked as the old money plus 300 + 20 +
        // 1200 = 1520.
        var money = CompetitionFixture.General.money;
        var changes = CompetitionFixture.Record<InfNumberC>(GameEvents.MoneyChanged);
        var announced = CompetitionFixture.Record<bool>(GameEvents.TournamentMoneyAccumulated);

        Assert.Equal(new InfNumberC(1520), record.MoneyCollected());

        Assert.Equal(money + new InfNumberC(1520), CompetitionFixture.General.money);
        Assert.Equal(InfNumberC.Zero, record.Total);
        // One change event carries the whole sum, not one for each of the three amounts.
        Assert.Equal([new InfNumberC(1520)], changes);
        Assert.Equal([false], announced);
    }

    [Fact]
    public void Collecting_nothing_still_reports_a_zero_change()
    {
        using var fixture = new CompetitionFixture();
        var money = CompetitionFixture.General.money;
        var changes = CompetitionFixture.Record<InfNumberC>(GameEvents.MoneyChanged);

        Assert.Equal(InfNumberC.Zero, CompetitionFixture.Tournament.MoneyCollected());

        Assert.Equal(money, CompetitionFixture.General.money);
        // Listeners can count on a MoneyChanged event for an empty collection too, with zero as
        // its amount.
        Assert.Equal([InfNumberC.Zero], changes);
    }

    [Fact]
    public void Only_the_newest_record_listens_after_an_in_process_restart()
    {
        using var fixture = new CompetitionFixture();
        var old = CompetitionFixture.Tournament;
        // Loading a record is enough to make it the listener; it is not handed to DataController
        // here. If the old one kept listening, one match would be booked in two records.
        var reloaded = RecordJson.Deserialize<TournamentData>(RecordJson.Serialize(old));

        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);

        Assert.Equal(InfNumberC.Zero, old.AccumulatedMoneyMatchWin);
        Assert.Equal(CompetitionFixture.General.mpw, reloaded.AccumulatedMoneyMatchWin);
    }

    /// <summary>
    /// One case is not a number at all, the other is a negative amount. Neither may reach the
    /// player's balance.
    /// </summary>
    [Theory]
    [InlineData("{\"AccumulatedMoneyMatchWin\":{\"_value\":\"NaN\",\"_exponent\":0,\"_precision\":\"NaN\",\"serializedVersion\":1}}")]
    [InlineData("{\"AccumulatedMoneyMatchWin\":{\"_value\":-5,\"_exponent\":0,\"_precision\":-5,\"serializedVersion\":1}}")]
    public void A_pending_amount_that_is_not_a_usable_number_is_read_as_zero(string json)
    {
        using var fixture = new CompetitionFixture();

        var record = RecordJson.Deserialize<TournamentData>(Pitchside.Tests.Data.RecordText.With(new TournamentData(), json));

        Assert.Equal(InfNumberC.Zero, record.AccumulatedMoneyMatchWin);
        // The log names the record and the field, so a reset amount can be traced to its place in
        // the save.
        Assert.True(fixture.Logged("TournamentData.AccumulatedMoneyMatchWin"));
    }
}
