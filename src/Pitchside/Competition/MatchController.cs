using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Naming;

namespace Pitchside.Competition;

/// <summary>
/// The live match of the main screen: a few real seconds shown as ninety minutes, decided attack by attack from the
/// two teams' powers, with its commentary. When it ends the result goes out on the bus and the next match starts
/// in the same step. Also plays batches of instant matches for time warps, offline time and the simulation.
/// The panel's texts and crests are kept here for the screen to draw.
/// </summary>
public sealed partial class MatchController : Component
{

    /// <summary>Match minutes a match lasts, whatever its length in real seconds.</summary>
    public const float MatchMinutes = 90;

    private static readonly string[] PositionKeys =
        ["highlightsPenalty", "highlightsCorner", "highlightsFreekick", "highlightsCounterAttack", "highlightsAttack"];

    private static readonly TwoValueText VsLine = new("highlightsVs");
    private static readonly TwoValueText FullTimeLine = new("highlightsMatchCompleted");
    private static readonly TwoValueText AttackLine = new("highlightsPositionInfo");
    private static readonly string[] MinuteTexts = BuildMinuteTexts();
    private static readonly string[,] ScoreTexts = BuildScoreTexts();

    public float totalMatchTime;
    public float remainingMatchTime;
    public float matchTime;
    public float timeRealTimeRatio;
    public readonly List<int> attackOrder = new(8);
    public float baseTickTime;
    public float totalTickTime;
    public int currentTick;
    public int playerScore;
    public int opponentScore;
    public string opponentName = "";
    public InfNumberC teamTotalPower;
    public InfNumberC opponentTotalPower;

    /// <summary>The bracket the opponent's crest comes from (authored reference; none in a bare match).</summary>
    public TournamentController? tournamentController;

    /// <summary>The commentary (authored reference; a default one until the screen gives its own).</summary>
    public HighlightsController highlightsController = new(40);

    public string minuteText = MinuteTexts[0];
    public string scoreText = ScoreTexts[0, 0];
    public string opponentPowerText = "";
    public string teamNameText = "";
    public string opponentNameText = "";

    /// <summary>The commentary's closing lines of the last live match played to its end, or empty before the first.</summary>
    public string lastResultText = "";
    public readonly Crest playerCrest = new();
    public readonly Crest opponentCrest = new();

    // This match's commentary texts, made at kick-off so that its attacks allocate nothing.
    private readonly string[] _playerAttackTexts = new string[PositionKeys.Length];
    private readonly string[] _opponentAttackTexts = new string[PositionKeys.Length];
    private string _playerGoalText = "";
    private string _opponentGoalText = "";
    private string _missedText = "";

    private readonly List<string> _blockTexts = new(4);
    private readonly List<TextAlignment> _blockAlignments = new(4);
    private readonly Action _crestEdited;
    private bool _listening;

    public MatchController()
    {
        _crestEdited = CrestEdited;
    }

    /// <summary>Number of attacks planned for this match.</summary>
    public int AttackCount => attackOrder.Count;

    /// <summary>Prepares and starts a new live match against the next opponent of the current tournament.</summary>
    public void MatchBegin()
    {
        var general = DataController.generalData;
        matchTime = 0;
        currentTick = 0;
        playerScore = 0;
        opponentScore = 0;
        // The record's own checks keep it at four seconds or more; a value set in play is held to the same floor.
        totalMatchTime = float.IsFinite(general.matchTime) ? Math.Max(general.matchTime, GeneralData.MinimumMatchTime) : 30;
        remainingMatchTime = totalMatchTime;
        timeRealTimeRatio = MatchMinutes / totalMatchTime;
        minuteText = MinuteTexts[0];
        scoreText = ScoreTexts[0, 0];

        var pairs = GameRandom.Range(2, 5);
        attackOrder.Clear();
        for (var i = 0; i < pairs; i++)
        {
            attackOrder.Add(0);
            attackOrder.Add(1);
        }

        baseTickTime = totalMatchTime / (attackOrder.Count + 1);
        totalTickTime = baseTickTime;
        attackOrder.Shuffle();

        opponentTotalPower = Formulas.OpponentPower(general.tournamentLevel, general.tournamentMatch);
        opponentName = NameController.GetNextTeamName();
        opponentPowerText = opponentTotalPower.ToString();

        if (tournamentController != null)
        {
            opponentCrest.CopyCrest(tournamentController.opponentCrest);
        }
        else
        {
            opponentCrest.RandomCrest();
        }

        opponentNameText = opponentName;
        PrepareCommentary();

        BeginBlock();
        AddToBlock("", TextAlignment.Center);
        AddToBlock("", TextAlignment.Center);
        AddToBlock(VsLine.Format(DataController.teamData.teamName, opponentName), TextAlignment.Center);
        EndBlock();

        teamTotalPower = Formulas.TotalFacilityEffectPower();
    }

    /// <summary>After a prestige reset the match in progress belongs to the old run.</summary>
    public void Prestige() => MatchBegin();

    /// <summary>The power of the opponent in play; with no live match, a fresh draw for the current tournament level.</summary>
    public static InfNumberC CurrentOpponentPower() =>
        GameManager.MatchController is { } match
            ? match.opponentTotalPower
            : Formulas.OpponentPower(DataController.generalData.tournamentLevel, DataController.generalData.tournamentMatch);

    /// <summary>One attack, when its time has come.</summary>
    public void MatchTick()
    {
        if (currentTick >= attackOrder.Count)
        {
            return;
        }

        BeginBlock();
        AddToBlock("", TextAlignment.Center);
        totalTickTime += baseTickTime;
        var situation = PositionTypeIndex();
        if (attackOrder[currentTick] == 0)
        {
            AddToBlock(_playerAttackTexts[situation], TextAlignment.Left);
            var scored = Chance(teamTotalPower, opponentTotalPower) > GameRandom.Value;
            AddToBlock(scored ? PlayerGoal() : _missedText, TextAlignment.Left);
        }
        else
        {
            AddToBlock(_opponentAttackTexts[situation], TextAlignment.Right);
            var scored = Chance(opponentTotalPower, teamTotalPower) > GameRandom.Value;
            AddToBlock(scored ? OpponenentGoal() : _missedText, TextAlignment.Right);
        }

        EndBlock();
        currentTick++;
    }

    /// <summary>A draw is settled by one goal for the stronger side against a fresh opponent draw; a tie goes to the opponent.</summary>
    public void GoldenGoal()
    {
        var general = DataController.generalData;
        opponentTotalPower = Formulas.OpponentPower(general.tournamentLevel, general.tournamentMatch);
        teamTotalPower = Formulas.TotalFacilityEffectPower();
        BeginBlock();
        AddToBlock("", TextAlignment.Center);
        if (teamTotalPower <= opponentTotalPower)
        {
            AddToBlock(OpponenentGoal(), TextAlignment.Right);
        }
        else
        {
            AddToBlock(PlayerGoal(), TextAlignment.Left);
        }

        EndBlock();
    }

    public void MatchCompleted()
    {
        if (playerScore == opponentScore)
        {
            GoldenGoal();
        }

        var closing = FullTimeLine.Format(playerScore, opponentScore);
        highlightsController.AddLine(closing, TextAlignment.Center);
        // The listeners move the bracket on before the next match is drawn from it.
        EventManager.TriggerEvent(GameEvents.MatchCompleted, playerScore > opponentScore);
        // A listener may close the match with a line of its own (a won tournament); it stays with the result.
        var added = highlightsController.NewestLine.text;
        lastResultText = ReferenceEquals(added, closing) ? closing : closing + "   " + added;
        MatchBegin();
    }

    public string PlayerGoal()
    {
        playerScore++;
        scoreText = ScoreText(playerScore, opponentScore);
        return _playerGoalText;
    }

    public string OpponenentGoal()
    {
        opponentScore++;
        scoreText = ScoreText(playerScore, opponentScore);
        return _opponentGoalText;
    }

    /// <summary>What kind of chance an attack is: 5 % penalties, 10 % corners, 15 % free kicks, 20 % counters, the rest open play.</summary>
    public static string GetPositionType() => Text(PositionKeys[PositionTypeIndex()]);

    private static int PositionTypeIndex() => GameRandom.Range(0, 100) switch
    {
        < 5 => 0,
        < 15 => 1,
        < 30 => 2,
        < 50 => 3,
        _ => 4,
    };

    /// <summary>The chance that an attack of <paramref name="attacker"/> scores: its share of the two powers.</summary>
    public static float Chance(InfNumberC attacker, InfNumberC defender)
    {
        var total = attacker + defender;
        if (total <= InfNumberC.Zero)
        {
            return 0.5f;
        }

        return InfNumberC.ToFloat(attacker / total);
    }

    protected override void Start()
    {
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.CrestEdited, _crestEdited);
            _listening = true;
        }

        playerCrest.ChangeToTeamCrest();
        teamNameText = DataController.teamData.teamName;
        MatchBegin();
    }

    protected override void FixedUpdate()
    {
        var dt = GameTime.fixedDeltaTime;
        matchTime += dt;
        remainingMatchTime -= dt;
        if (remainingMatchTime <= 0)
        {
            MatchCompleted();
            return;
        }

        // The two clocks are summed separately, so a rounding may put the minute at 90 one step early.
        var minute = (int)(matchTime * timeRealTimeRatio);
        minuteText = MinuteTexts[Math.Clamp(minute, 0, MinuteTexts.Length - 1)];
        if (totalTickTime < matchTime)
        {
            MatchTick();
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.CrestEdited, _crestEdited);
            _listening = false;
        }
    }

    private static string Text(string key, TextType type = TextType.NORMAL) => LocalizationManager.GetLocalizedText(key, type);

    private static string ScoreText(int player, int opponent) =>
        player < ScoreTexts.GetLength(0) && opponent < ScoreTexts.GetLength(1)
            ? ScoreTexts[player, opponent]
            : string.Format(CultureInfo.InvariantCulture, "{0} : {1}", player, opponent);

    // The minute label changes every match minute: its ninety texts are made once, so the step allocates nothing.
    private static string[] BuildMinuteTexts()
    {
        var texts = new string[(int)MatchMinutes];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = string.Format(CultureInfo.InvariantCulture, "{0}'", i);
        }

        return texts;
    }

    // Four attacks a side and a golden goal give at most five goals a side; the table covers every reachable score.
    private static string[,] BuildScoreTexts()
    {
        var texts = new string[10, 10];
        for (var p = 0; p < 10; p++)
        {
            for (var o = 0; o < 10; o++)
            {
                texts[p, o] = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", p, o);
            }
        }

        return texts;
    }

    private void CrestEdited() => playerCrest.ChangeToTeamCrest();

    private void PrepareCommentary()
    {
        var teamName = DataController.teamData.teamName;
        for (var i = 0; i < PositionKeys.Length; i++)
        {
            var situation = Text(PositionKeys[i]);
            _playerAttackTexts[i] = AttackLine.Format(situation, teamName);
            _opponentAttackTexts[i] = AttackLine.Format(situation, opponentName);
        }

        var goal = Text("goal", TextType.TITLE);
        _playerGoalText = teamName + " " + goal + "!";
        _opponentGoalText = goal + "! ";
        _missedText = Text("highlightsMissed");
    }

    private void BeginBlock()
    {
        _blockTexts.Clear();
        _blockAlignments.Clear();
    }

    private void AddToBlock(string text, TextAlignment alignment)
    {
        _blockTexts.Add(text);
        _blockAlignments.Add(alignment);
    }

    private void EndBlock() => highlightsController.AddMultipleLines(_blockTexts, _blockAlignments);
}
