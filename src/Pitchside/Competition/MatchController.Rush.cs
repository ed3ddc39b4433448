using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Competition;

/// <content>Instant matches: a batch resolved at once for time warps, offline time and the balancing simulation.</content>
public sealed partial class MatchController
{

    public const int TimeWarpCaller = 1;
    public const int SimulationCaller = 2;
    public const int OfflineCaller = 3;

    /// <summary>Quest progress for instant tournaments: four wins count per tournament (authored reference of the quest screen).</summary>
    public Action<int>? rushMatchQuests;

    // Lent to the listeners of the batch's result; they copy the two amounts during the dispatch.
    private readonly List<InfNumberC> _rushAmounts = [InfNumberC.Zero, InfNumberC.Zero];

    /// <summary>
    /// Plays <paramref name="matchCount"/> instant matches against one opponent draw, which grows with every
    /// tournament won. The first lost match loses the rest of the batch too: the opponent only gets stronger.
    /// </summary>
    public void RushMatch(int matchCount, int callerFunction)
    {
        if (matchCount < 0)
        {
            GameLog.Warning($"RushMatch asked for {matchCount} matches; playing none");
            matchCount = 0;
        }

        var general = DataController.generalData;
        var configuration = DataController.configurationInfo;
        var multipliers = DataController.multipliersChancesData;
        var opp = Formulas.OpponentPower(general.tournamentLevel, general.tournamentMatch);
        var team = DataController.teamData.totalPower;
        var winAmount = general.mpw * multipliers.matchIncomeMultiplier;
        var loseAmount = general.mpl * multipliers.matchIncomeMultiplier;
        var prizeAmount = general.mpt * multipliers.tournamentIncomeMultiplier;
        var lose = InfNumberC.Zero;
        var win = InfNumberC.Zero;
        var prize = InfNumberC.Zero;
        var tournamentsWon = 0;

        for (var played = 0; played < matchCount; played++)
        {
            if (team <= opp)
            {
                // Nothing in the batch weakens the opponent again, so every remaining match is lost.
                lose += loseAmount * (double)(matchCount - played);
                break;
            }

            win += winAmount;
            general.tournamentMatch++;
            if (general.tournamentMatch == 4)
            {
                DataController.controllerData.TournamentCompleted();
                TournamentController.CheckEvent();
                prize += prizeAmount;
                general.tournamentMatch = 1;
                general.tournamentLevel++;
                opp *= configuration.tournamentOpponentGrowthRate;
                EventManager.TriggerEvent(GameEvents.TournamentWon);
                tournamentsWon++;
            }
        }

        if (tournamentsWon > 0)
        {
            rushMatchQuests?.Invoke(tournamentsWon * 4);
        }

        var factor = callerFunction == OfflineCaller ? multipliers.offlineProgressionMultiplier : 1f;
        _rushAmounts[0] = lose * factor;
        _rushAmounts[1] = win * factor;
        EventManager.TriggerEvent(GameEvents.RushMatchCompleted, new RushMatchResult(team >= opp, _rushAmounts));

        if (callerFunction == SimulationCaller)
        {
            general.money += lose + win + prize;
            EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        }

        tournamentController?.CheckTournament();
        MatchBegin();
    }
}
