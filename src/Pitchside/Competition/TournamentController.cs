using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Localization;

namespace Pitchside.Competition;

/// <summary>
/// The knockout tournament: the player's path through the eight-club bracket, one round per live match. Three
/// wins in a row take the tournament and raise its level; a loss starts the same level again with a new draw.
/// The labels it keeps are drawn by the tournament screen.
/// </summary>
public sealed class TournamentController : Component
{
    public const int RoundCount = 3;

    public readonly List<List<int>> roundMatches = [[0, 1, 2, 3], [4, 5], [6]];
    public readonly int[] playerSlot = new int[RoundCount];
    public readonly bool[] playerLeft = new bool[RoundCount];

    /// <summary>The bracket drawing (authored reference; made on this object when the scene gives none).</summary>
    public TournamentBuilder? tournamentBuilder;

    /// <summary>The commentary that announces a won tournament (authored reference).</summary>
    public HighlightsController? highlightsController;

    /// <summary>The celebration over the bracket while the next draw is made behind it.</summary>
    public TrophyMoment? trophyMoment;

    /// <summary>The crest of the player's current opponent, copied by the match panel at every kick-off.</summary>
    public Crest opponentCrest = new();

    public string teamNameText = "";
    public string levelText = "";
    public string matchText = "";

    private readonly Action<bool> _matchCompleted;
    private bool _listening;

    public TournamentController()
    {
        _matchCompleted = MatchCompleted;
    }

    public TournamentBuilder Builder => tournamentBuilder ??= gameObject.GetComponent<TournamentBuilder>() ?? gameObject.AddComponent<TournamentBuilder>();

    /// <summary>Called once by the main controller: draws the bracket as the saved progress left it and follows the live match.</summary>
    public void Initialize()
    {
        teamNameText = DataController.teamData.teamName;
        Builder.Initialize();
        NewTournament(false);
        ReplayWonRounds();
        RefreshLabels();
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.MatchCompleted, _matchCompleted);
            _listening = true;
        }
    }

    public void NewTournament(bool waitSomeTime)
    {
        var builder = Builder;
        builder.NewTournament(waitSomeTime);
        var a = builder.humanSlot / 2;
        var h = builder.humanSlot;
        for (var round = 0; round < RoundCount; round++)
        {
            playerSlot[round] = a + roundMatches[round][0];
            a /= 2;
            playerLeft[round] = h % 2 == 0;
            h /= 2;
        }

        // The first opponent is the crest the builder drew beside the player.
        opponentCrest = builder.opponentCrest;
        RefreshLabels();
    }

    public int GetPlayerMatchInRound(int round) => playerSlot[round];

    public void RoundCompleted(int round, bool humanWon)
    {
        if (round is < 1 or > RoundCount)
        {
            return;
        }

        var builder = Builder;
        foreach (var match in roundMatches[round - 1])
        {
            if (match == playerSlot[round - 1])
            {
                builder.FinishMatch(match, humanWon == playerLeft[round - 1], true);
            }
            else
            {
                builder.FinishMatch(match, Platform.GameRandom.Range(0, 2) == 0, false);
            }
        }

        if (round < RoundCount)
        {
            opponentCrest = builder.teamSlots[playerSlot[round]][playerLeft[round] ? 1 : 0];
        }
    }

    public void Win()
    {
        var general = DataController.generalData;
        RoundCompleted(general.tournamentMatch, true);
        var final = general.tournamentMatch >= RoundCount;
        general.tournamentMatch++;
        if (final)
        {
            TournamentCompleted();
        }
        else
        {
            RefreshLabels();
        }
    }

    public void Lose()
    {
        RoundCompleted(DataController.generalData.tournamentMatch, false);
        TournamentFailed();
    }

    public void TournamentCompleted()
    {
        CheckEvent();
        var general = DataController.generalData;
        DataController.controllerData.TournamentCompleted();
        highlightsController?.AddLine(LocalizationManager.GetLocalizedText("highlightsTournamentWon"), TextAlignment.Center);
        general.tournamentMatch = 1;
        general.tournamentLevel++;
        EventManager.TriggerEvent(GameEvents.TournamentWon);
        DataController.facilityData.ReCalculateMPS();
        trophyMoment?.Play();
        NewTournament(true);
    }

    public void TournamentFailed()
    {
        DataController.generalData.tournamentMatch = 1;
        NewTournament(true);
    }

    /// <summary>Records the highest level won; runs before the level is raised, so it is the level just won.</summary>
    public static void CheckEvent()
    {
        var general = DataController.generalData;
        if (general.maxTournament < general.tournamentLevel)
        {
            AnalyticsController.NewDesignEvent(
                string.Format(CultureInfo.InvariantCulture, "Tournament:TournamentReached:{0}", general.tournamentLevel), general.tournamentLevel);
            general.maxTournament = general.tournamentLevel;
        }
    }

    /// <summary>Redraws the bracket for the saved progress, after instant matches moved it on.</summary>
    public void CheckTournament()
    {
        NewTournament(false);
        ReplayWonRounds();
    }

    /// <summary>After a prestige reset the bracket starts over at once.</summary>
    public void Prestige() => NewTournament(false);

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
            _listening = false;
        }
    }

    // Only the player's path of the current tournament is kept; the other pairings of those rounds are drawn anew.
    private void ReplayWonRounds()
    {
        for (var round = 1; round < DataController.generalData.tournamentMatch; round++)
        {
            RoundCompleted(round, true);
        }
    }

    private void MatchCompleted(bool won)
    {
        if (won)
        {
            Win();
        }
        else
        {
            Lose();
        }
    }

    private void RefreshLabels()
    {
        var general = DataController.generalData;
        levelText = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", LocalizationManager.GetLocalizedText("tournament", TextType.TITLE), general.tournamentLevel);
        matchText = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", LocalizationManager.GetLocalizedText("match", TextType.TITLE), general.tournamentMatch);
    }
}
