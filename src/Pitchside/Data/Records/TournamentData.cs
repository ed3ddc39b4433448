using Pitchside.Analytics;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Rewards;

namespace Pitchside.Data.Records;

/// <summary>Money won by matches and tournaments that waits on the tournament screen to be collected.</summary>
public sealed class TournamentData : ISerializationHooks
{
    public const string MoneyAccumulatedEvent = "CONST_TOURNAMENT_MONEY_ACCUMULATED";

    // The record the registry holds is replaced when the game restarts in-process; only the newest one may listen.
    private static TournamentData? _listeningRecord;

    [AlwaysSaved]
    public InfNumberC AccumulatedMoneyMatchWin;
    [AlwaysSaved]
    public InfNumberC AccumulatedMoneyMatchLose;
    [AlwaysSaved]
    public InfNumberC AccumulatedMoneyTournament;

    private readonly Action<EventParam> _matchCompleted;
    private readonly Action<EventParam> _rushMatchCompleted;
    private readonly Action _tournamentWon;

    public TournamentData()
    {
        _matchCompleted = MatchCompleted;
        _rushMatchCompleted = RushMatchCompleted;
        _tournamentWon = TournamentWon;
    }

    /// <summary>Everything waiting to be collected.</summary>
    public InfNumberC Total => AccumulatedMoneyMatchWin + AccumulatedMoneyMatchLose + AccumulatedMoneyTournament;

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
        _listeningRecord?.StopListening();
        EventManager.StartListening("CONST_MATCH_COMPLETED", _matchCompleted);
        EventManager.StartListening("CONST_RUSH_MATCH_COMPLETED", _rushMatchCompleted);
        EventManager.StartListening("CONST_TOURNAMENT_WON", _tournamentWon);
        _listeningRecord = this;
    }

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

        EventManager.TriggerEvent(MoneyAccumulatedEvent, true);
    }

    /// <summary>Adds an instant batch's match money: the lost matches' amount first, then the won ones'.</summary>
    public void RushMatchCompleted(bool won, IReadOnlyList<InfNumberC>? amounts)
    {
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

        EventManager.TriggerEvent(MoneyAccumulatedEvent, true);
    }

    public void TournamentWon()
    {
        AccumulatedMoneyTournament += DataController.generalData.mpt * DataController.multipliersChancesData.tournamentIncomeMultiplier;
        EventManager.TriggerEvent(MoneyAccumulatedEvent, true);
    }

    /// <summary>
    /// Pays everything out (the tournament screen's collect button), celebrates it with the money pop-up when the
    /// main screen has one, and returns the amount.
    /// </summary>
    public InfNumberC MoneyCollected()
    {
        var total = Total;
        DataController.generalData.money += total;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, AccumulatedMoneyMatchWin, "Match", "Win");
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, AccumulatedMoneyMatchLose, "Match", "Lose");
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, AccumulatedMoneyTournament, "Match", "Tournament");
        EventManager.TriggerEvent(GameController.MoneyChangedEvent, total);
        // The tournament tab keeps the world's input off, so closing the celebration must not turn it on.
        GameManager.PremiumMoneyPopUp?.Open(total, false);
        AccumulatedMoneyMatchWin = InfNumberC.Zero;
        AccumulatedMoneyMatchLose = InfNumberC.Zero;
        AccumulatedMoneyTournament = InfNumberC.Zero;
        EventManager.TriggerEvent(MoneyAccumulatedEvent, false);
        return total;
    }

    /// <summary>Drops this record's subscriptions when the registry replaces it in-process.</summary>
    internal void StopListening()
    {
        EventManager.StopListening("CONST_MATCH_COMPLETED", _matchCompleted);
        EventManager.StopListening("CONST_RUSH_MATCH_COMPLETED", _rushMatchCompleted);
        EventManager.StopListening("CONST_TOURNAMENT_WON", _tournamentWon);
        if (_listeningRecord == this)
        {
            _listeningRecord = null;
        }
    }

    // A damaged file must not leave a pending amount that is not a number or below zero: it would poison the money.
    private void MatchCompleted(EventParam payload)
    {
        if (payload is EventParam<bool> result)
        {
            MatchCompleted(result.param);
        }
    }

    private void RushMatchCompleted(EventParam payload)
    {
        if (payload is EventParam<bool, List<InfNumberC>> result)
        {
            RushMatchCompleted(result.param, result.param2);
        }
    }
}
