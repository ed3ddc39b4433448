/*
 * Holds match and tournament winnings in three separate pots until the player collects them.
 * AfterRead subscribes the record to the match, rush match and tournament events, whose handlers
 * add to the pots; MoneyCollected then moves the sum into generalData.money and empties them.
 * TournamentMoneyAccumulated carries true after a handler has run and false after a collection.
 * The static _listeningRecord keeps one record subscribed at a time, so a replaced record stops
 * counting.
 */
using Pitchside.Analytics;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <summary>Money won by matches and tournaments that waits on the tournament screen to be collected.</summary>
public sealed class TournamentData : ISerializationHooks
{

    // The record the registry holds is replaced when the game restarts in-process; only the newest one may listen.
    private static TournamentData? _listeningRecord;

    [AlwaysSaved]
    public InfNumberC AccumulatedMoneyMatchWin;
    [AlwaysSaved]
    public InfNumberC AccumulatedMoneyMatchLose;
    [AlwaysSaved]
    public InfNumberC AccumulatedMoneyTournament;

    /// <summary>
    /// The delegates are created once and kept, because StopListening has to pass the same ones
    /// that were subscribed; a lambda written anew there would not equal the first.
    /// </summary>
    private readonly Action<bool> _matchCompleted;
    private readonly Action<RushMatchResult> _rushMatchCompleted;
    private readonly Action _tournamentWon;

    public TournamentData()
    {
        _matchCompleted = MatchCompleted;
        _rushMatchCompleted = result => RushMatchCompleted(result.Won, result.Amounts);
        _tournamentWon = TournamentWon;
    }

    /// <summary>Everything waiting to be collected.</summary>
    public InfNumberC Total => AccumulatedMoneyMatchWin + AccumulatedMoneyMatchLose + AccumulatedMoneyTournament;

    /// <summary>
    /// Only zeroes the pots; subscribing is left to AfterRead.
    /// </summary>
    public void Init()
    {
        AccumulatedMoneyMatchWin = new InfNumberC(0);
        AccumulatedMoneyMatchLose = new InfNumberC(0);
        AccumulatedMoneyTournament = new InfNumberC(0);
    }

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        AccumulatedMoneyMatchWin = LoadedValue.AtLeast(AccumulatedMoneyMatchWin, InfNumberC.Zero, "TournamentData.AccumulatedMoneyMatchWin");
        AccumulatedMoneyMatchLose = LoadedValue.AtLeast(AccumulatedMoneyMatchLose, InfNumberC.Zero, "TournamentData.AccumulatedMoneyMatchLose");
        AccumulatedMoneyTournament = LoadedValue.AtLeast(AccumulatedMoneyTournament, InfNumberC.Zero, "TournamentData.AccumulatedMoneyTournament");
        // The previous listener goes first, otherwise one match would be counted by two records.
        // If this record is already the listener, it drops its own subscriptions and takes them
        // again, so repeated calls don't double them.
        _listeningRecord?.StopListening();
        EventManager.StartListening(GameEvents.MatchCompleted, _matchCompleted);
        EventManager.StartListening(GameEvents.RushMatchCompleted, _rushMatchCompleted);
        EventManager.StartListening(GameEvents.TournamentWon, _tournamentWon);
        _listeningRecord = this;
    }

    /// <summary>
    /// The multiplier is applied when the match ends, so a later change leaves money already
    /// waiting untouched. With mpw 100 and a multiplier of 2, a win adds 200 to the win pot.
    /// </summary>
    public void MatchCompleted(bool won)
    {
        var general = DataController.generalData;
        var multiplier = DataController.multipliersChancesData.matchIncomeMultiplier;
        if (won)
        {
            AccumulatedMoneyMatchWin += general.mpw * multiplier;
        }
        else
        {
            AccumulatedMoneyMatchLose += general.mpl * multiplier;
        }

        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, true);
    }

    /// <summary>Adds an instant batch's match money: the lost matches' amount first, then the won ones'.</summary>
    public void RushMatchCompleted(bool won, IReadOnlyList<InfNumberC>? amounts)
    {
        // The flag isn't needed: position in the list decides the pot, so one batch can fill both.
        // Amounts of 30 and 80 add 30 to the lost matches and 80 to the won ones. A null list
        // returns without an event, while an empty one still raises it.
        _ = won;
        if (amounts == null)
        {
            return;
        }

        if (amounts.Count > 0)
        {
            AccumulatedMoneyMatchLose += amounts[0];
        }

        if (amounts.Count > 1)
        {
            AccumulatedMoneyMatchWin += amounts[1];
        }

        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, true);
    }

    public void TournamentWon()
    {
        AccumulatedMoneyTournament += DataController.generalData.mpt * DataController.multipliersChancesData.tournamentIncomeMultiplier;
        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, true);
    }

    /// <summary>
    /// Pays everything out and returns the amount, which the tournament screen's collect button celebrates with the
    /// money pop-up.
    /// </summary>
    public InfNumberC MoneyCollected()
    {
        // The sum is taken before the pots are cleared, since Total is computed from them on each
        // read. Pots of 100, 20 and 50 pay out 170.
        var total = Total;
        DataController.generalData.money += total;
        // Each pot is reported under its own name, so this must come before the clearing below.
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, AccumulatedMoneyMatchWin, "Match", "Win");
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, AccumulatedMoneyMatchLose, "Match", "Lose");
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, AccumulatedMoneyTournament, "Match", "Tournament");
        // The balance already includes the payout when listeners run, but the pots still hold
        // their old amounts until the next lines.
        EventManager.TriggerEvent(GameEvents.MoneyChanged, total);
        AccumulatedMoneyMatchWin = InfNumberC.Zero;
        AccumulatedMoneyMatchLose = InfNumberC.Zero;
        AccumulatedMoneyTournament = InfNumberC.Zero;
        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, false);
        return total;
    }

    /// <summary>Drops this record's subscriptions when the registry replaces it in-process.</summary>
    internal void StopListening()
    {
        EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
        EventManager.StopListening(GameEvents.RushMatchCompleted, _rushMatchCompleted);
        EventManager.StopListening(GameEvents.TournamentWon, _tournamentWon);
        // Clears the static reference only if it points here, so stopping an older record leaves
        // the newer listener registered.
        if (_listeningRecord == this)
        {
            _listeningRecord = null;
        }
    }
}
