using System.Collections;
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Crests;

namespace Pitchside.Competition;

/// <summary>
/// The eight-club bracket as the tournament screen draws it: fifteen crest slots on three rows and a champion on
/// top, and for every match the five line pieces that join its two crests to the slot its winner moves to.
/// Coordinates are in the bracket's local space, 1080 wide with the centre at 0.
/// </summary>
public sealed class TournamentBuilder : Component
{
    public const int SlotCount = 8;
    public const int MatchCount = 7;
    public const float LineThickness = 6;
    public const float HalfWidth = 540;

    public static readonly Color IdleLineColor = new(0.2551175f, 0.2855792f, 0.4622642f, 1f);
    public static readonly Color PlayerPathColor = new(0.6303558f, 1f, 0f, 1f);
    public static readonly Color OtherPathColor = Color.white;

    public readonly List<int> roundMatches = [4, 2, 1];

    /// <summary>For match m: its left crest, its right crest, the crest its winner moves to; entry 7 is the champion alone.</summary>
    public readonly List<List<Crest>> teamSlots = [];

    /// <summary>For match m: its five line pieces (left down, left across, right down, right across, winner up).</summary>
    public readonly List<List<BracketSegment>> matchLines = [];

    /// <summary>Every crest slot in creation order, first row left to right, then the next rows, the champion last.</summary>
    public readonly List<BracketCrest> crests = [];

    public int humanSlot;
    public readonly Crest opponentCrest = new();

    /// <summary>The pause before a finished tournament is cleared for the next one.</summary>
    public readonly WaitSeconds waitSomeTime = new(1.5f);

    private bool _initialized;
    private Routine? _pending;

    public BracketCrest Champion => crests[^1];

    /// <summary>Lays out the slots and lines once; later calls leave the bracket as it is.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var rows = new List<List<BracketCrest>>();
        for (var round = 0; round < roundMatches.Count; round++)
        {
            var n = roundMatches[round];
            var row = new List<BracketCrest>();
            for (var k = 0; k < 2 * n; k++)
            {
                var slot = new BracketCrest { position = new Vector2((HalfWidth / n * 0.5f) - HalfWidth + (k * HalfWidth / n), -200 + (200 * round)) };
                row.Add(slot);
                crests.Add(slot);
            }

            rows.Add(row);
        }

        var champion = new BracketCrest { position = new Vector2(0, 400) };
        crests.Add(champion);

        foreach (var slot in rows[0])
        {
            slot.crest.RandomCrest();
        }

        for (var round = 0; round < roundMatches.Count; round++)
        {
            for (var i = 0; i < roundMatches[round]; i++)
            {
                var left = rows[round][2 * i];
                var right = rows[round][(2 * i) + 1];
                var winner = round + 1 < rows.Count ? rows[round + 1][i] : champion;
                teamSlots.Add([left.crest, right.crest, winner.crest]);
                matchLines.Add(CreateLink(left.position, right.position, winner.position));
            }
        }

        teamSlots.Add([champion.crest]);
    }

    /// <summary>The five pieces joining two crests to their winner's slot: down from each, across to the middle, up to the winner.</summary>
    public static List<BracketSegment> CreateLink(Vector2 a, Vector2 b, Vector2 c)
    {
        var f = (c.Y - a.Y) / 2;
        var d = (c.X - a.X) / 2;
        var across = new Vector2(c.X - a.X, LineThickness);
        var upright = new Vector2(LineThickness, f);
        return
        [
            new BracketSegment { center = new Vector2(a.X, a.Y + (f / 2)), size = upright, color = IdleLineColor },
            new BracketSegment { center = new Vector2(a.X + d, a.Y + f), size = across, color = IdleLineColor },
            new BracketSegment { center = new Vector2(b.X, b.Y + (f / 2)), size = upright, color = IdleLineColor },
            new BracketSegment { center = new Vector2(b.X - d, b.Y + f), size = across, color = IdleLineColor },
            new BracketSegment { center = new Vector2(c.X, c.Y - (f / 2)), size = upright, color = IdleLineColor },
        ];
    }

    /// <summary>Starts a new bracket; the player's slot is drawn at once, the redraw may wait for the last one to be seen.</summary>
    public void NewTournament(bool waitSomeTime)
    {
        Initialize();
        // A redraw still waiting from the last tournament would wipe the one drawn now.
        StopRoutine(_pending);
        _pending = null;
        var routine = NewTournamentRoutine(waitSomeTime);
        if (gameObject.activeInHierarchy)
        {
            _pending = StartRoutine(routine);
            return;
        }

        // A hidden tab cannot run routines: the bracket is redrawn at once so it is ready when the tab is shown.
        while (routine.MoveNext())
        {
        }
    }

    public IEnumerator NewTournamentRoutine(bool waitSomeTime)
    {
        humanSlot = ShuffleList([0, 1, 2, 3, 4, 5, 6, 7]).IndexOf(0);
        opponentCrest.RandomCrest();
        if (waitSomeTime)
        {
            yield return this.waitSomeTime;
        }

        for (var m = 4; m < MatchCount; m++)
        {
            teamSlots[m][0].ClearCrest();
            teamSlots[m][1].ClearCrest();
        }

        teamSlots[SlotCount - 1][0].ClearCrest();
        foreach (var lines in matchLines)
        {
            foreach (var segment in lines)
            {
                segment.color = IdleLineColor;
            }
        }

        for (var m = 0; m < roundMatches[0]; m++)
        {
            teamSlots[m][0].RandomCrest();
            teamSlots[m][1].RandomCrest();
        }

        var playerMatch = teamSlots[humanSlot / 2];
        playerMatch[1 - (humanSlot % 2)].CopyCrest(opponentCrest);
        playerMatch[humanSlot % 2].ChangeToTeamCrest();
    }

    /// <summary>Moves a match's winner up the bracket and lights its path.</summary>
    public void FinishMatch(int matchId, bool leftWins, bool humanMatch)
    {
        var slots = teamSlots[matchId];
        var lines = matchLines[matchId];
        slots[2].CopyCrest(leftWins ? slots[0] : slots[1]);
        var color = humanMatch ? PlayerPathColor : OtherPathColor;
        lines[leftWins ? 0 : 2].color = color;
        lines[leftWins ? 1 : 3].color = color;
        lines[4].color = color;
    }

    /// <summary>A shuffled copy: elements taken one by one from random places of what is left, with a fresh generator.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        var random = GameRandom.CreateTimeSeeded();
        var remaining = new List<T>(list);
        var shuffled = new List<T>(list.Count);
        while (remaining.Count > 0)
        {
            var index = random.Next(remaining.Count);
            shuffled.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return shuffled;
    }
}
