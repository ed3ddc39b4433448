/*
 * Checks the eight-team knockout bracket: where the player is drawn, how results move the player
 * on, what a won final pays and how the bracket is drawn. Tests set the saved level and match
 * number through CompetitionFixture, then drive TournamentController by events or direct calls and
 * read the result from its TournamentBuilder. The saved tournamentMatch counts from 1 to 3, so it
 * must be set before the scene is built when the controller is to start from it. Pauses pass only
 * when Runtime runs seconds, so timing is exact.
 */
using System.Numerics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class TournamentControllerTests
{
    /// <summary>
    /// Two slots share a first-round match, so slot 5 is match 5 / 2 = 2, and being odd it stands
    /// right. Match 2 is even and feeds the left of match 4 + 2 / 2 = 5, whose winner enters the
    /// final, match 6, from the right.
    /// </summary>
    [Fact]
    public void From_slot_five_the_player_plays_match_two_right_match_five_left_and_the_final_right()
    {
        using var fixture = new CompetitionFixture();
        var (_, tournament) = CompetitionFixture.Scene();
        DrawSlot(tournament, 5);

        Assert.Equal([2, 5, 6], tournament.playerSlot);
        Assert.Equal([false, true, false], tournament.playerLeft);

        var builder = tournament.Builder;
        // The player stands in the first round as soon as the draw is made, before a match is
        // played.
        Assert.True(SameCrest(builder.teamSlots[2][1], DataController.teamData));
        // Three wins take the player through the final. No time is run afterwards, so the pause
        // that clears a won bracket has not ended and the path can still be read.
        for (var round = 0; round < 3; round++)
        {
            EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        }

        // The lit path: right pieces of match 2, left pieces of match 5, right pieces of the final.
        Assert.Equal([2, 3, 4], PlayerPath(builder, 2));
        Assert.Equal([0, 1, 4], PlayerPath(builder, 5));
        Assert.Equal([2, 3, 4], PlayerPath(builder, 6));
        Assert.True(SameCrest(builder.Champion.crest, DataController.teamData));
    }

    [Fact]
    public void Winning_the_final_raises_the_level_pays_one_prize_and_redraws_after_a_pause()
    {
        using var fixture = new CompetitionFixture();
        var (match, tournament) = CompetitionFixture.Scene();
        CompetitionFixture.General.tournamentMatch = 3;
        var won = CompetitionFixture.Count(GameEvents.TournamentWon);
        // Read before Win, because the income recount inside Win can change what the next prize is
        // worth.
        var prize = CompetitionFixture.General.mpt;
        // The facility level is changed without updating mps, so the income is stale until Win
        // recounts it. That makes the recount visible below.
        DataController.facilityData.facilityLevels[0] = 3;

        tournament.Win();

        Assert.Equal((2, 1), (CompetitionFixture.General.tournamentLevel, CompetitionFixture.General.tournamentMatch));
        Assert.Equal(1, won());
        Assert.Equal(prize, CompetitionFixture.Tournament.AccumulatedMoneyTournament);
        // The prize is paid at the old income; then the income is recounted from the facilities.
        Assert.NotEqual(InfNumberC.Zero, CompetitionFixture.General.mps);
        Assert.Equal(Formulas.FacilityEffectMoney(0), CompetitionFixture.General.mps);
        Assert.Single(match.highlightsController.lines, l => l.text == "Tournament won!");
        Assert.Equal("Tournament : 2", tournament.levelText);

        // The won bracket stays in view for 1.5 s before it is cleared for the next draw.
        var builder = tournament.Builder;
        // 1.4 s and then 0.2 s more lie on either side of the 1.5 s pause, so clearing too early
        // or too late fails the test.
        Runtime.RunSeconds(1.4f);
        Assert.False(builder.Champion.crest.IsClear);
        Runtime.RunSeconds(0.2f);
        Assert.True(builder.Champion.crest.IsClear);
        Assert.All(builder.matchLines.SelectMany(l => l), s => Assert.Equal(TournamentBuilder.IdleLineColor, s.color));
    }

    [Fact]
    public void Losing_a_semi_final_starts_the_same_level_again()
    {
        using var fixture = new CompetitionFixture();
        var (_, tournament) = CompetitionFixture.Scene();
        var won = CompetitionFixture.Count(GameEvents.TournamentWon);

        // The win must come first: from match 2 the fall back to match 1 can be told apart from a
        // tournament that never moved.
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        Assert.Equal(2, CompetitionFixture.General.tournamentMatch);
        EventManager.TriggerEvent(GameEvents.MatchCompleted, false);

        Assert.Equal((1, 1), (CompetitionFixture.General.tournamentLevel, CompetitionFixture.General.tournamentMatch));
        Assert.Equal(0, won());
        Assert.Equal(0, CompetitionFixture.General.maxTournament);
        Assert.Equal("Match : 1", tournament.matchText);
    }

    /// <summary>
    /// The level must be strictly above the old maximum. With both at 5 nothing is reported, so
    /// reaching the same level again is not counted as a new record.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, true)]
    [InlineData(4, 5, 5, true)]
    [InlineData(5, 3, 5, false)]
    [InlineData(5, 5, 5, false)]
    public void Only_a_new_highest_level_is_recorded_and_reported(int max, int level, int expectedMax, bool reported)
    {
        using var fixture = new CompetitionFixture();
        CompetitionFixture.General.maxTournament = max;
        CompetitionFixture.General.tournamentLevel = level;

        TournamentController.CheckEvent();

        Assert.Equal(expectedMax, CompetitionFixture.General.maxTournament);
        // Only the start of the event name is matched, so the test does not depend on how the
        // level is written after it.
        Assert.Equal(reported, fixture.Analytics.Names.Any(n => n.StartsWith("Tournament:TournamentReached:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_restarted_game_shows_the_players_wins_of_the_running_tournament()
    {
        using var fixture = new CompetitionFixture();
        // Set before Scene, as a loaded save would be: the controller has to rebuild two wins from
        // the match number alone, with no match events to follow.
        CompetitionFixture.General.tournamentMatch = 3;
        var (match, tournament) = CompetitionFixture.Scene();

        var final = tournament.Builder.teamSlots[6];
        // The draw is random here, so the side of the final is taken from playerLeft: index 0 is
        // the left crest and index 1 the right.
        Assert.True(SameCrest(final[tournament.playerLeft[2] ? 0 : 1], DataController.teamData));
        // The tournament's opponent crest is the very object in the bracket, while the match
        // screen holds its own crest, which is compared by value below.
        Assert.Same(final[tournament.playerLeft[2] ? 1 : 0], tournament.opponentCrest);
        Assert.Equal("Match : 3", tournament.matchText);
        Assert.True(SameCrest(match.opponentCrest, tournament.opponentCrest));
    }

    [Fact]
    public void A_bracket_redrawn_at_once_is_not_wiped_by_the_pause_of_the_tournament_before()
    {
        using var fixture = new CompetitionFixture();
        var (_, tournament) = CompetitionFixture.Scene();
        CompetitionFixture.General.tournamentMatch = 3;
        // Win starts the 1.5 s wait that ends in clearing the bracket. The redraw below happens
        // while that wait is still pending.
        tournament.Win();

        // Instant matches move the new tournament on before the pause is over.
        CompetitionFixture.General.tournamentMatch = 2;
        tournament.CheckTournament();
        // Two seconds outlast the pause, so a clear left over from the won tournament would have
        // emptied the semi-final by now.
        Runtime.RunSeconds(2);

        var semi = tournament.Builder.teamSlots[tournament.playerSlot[1]];
        Assert.True(SameCrest(semi[tournament.playerLeft[1] ? 0 : 1], DataController.teamData));
    }

    [Fact]
    public void The_bracket_lays_out_three_rows_a_champion_and_five_pieces_per_match()
    {
        using var fixture = new CompetitionFixture();
        var builder = new GameObject("Bracket").AddComponent<TournamentBuilder>();
        builder.Initialize();

        // Picks the crests at one height and keeps their list order, so the expected values also
        // fix the order from left to right. Exact comparison works because these coordinates have
        // no rounding in a float.
        float[] Row(int y) => [.. builder.crests.Where(c => c.position.Y == y).Select(c => c.position.X)];
        Assert.Equal([-472.5f, -337.5f, -202.5f, -67.5f, 67.5f, 202.5f, 337.5f, 472.5f], Row(-200));
        // Each crest stands midway between the two that feed it: (−472.5 − 337.5) / 2 = −405. The
        // spacing so doubles from 135 to 270 to 540.
        Assert.Equal([-405f, -135f, 135f, 405f], Row(0));
        Assert.Equal([-270f, 270f], Row(200));
        Assert.Equal(new Vector2(0, 400), builder.Champion.position);
        Assert.Equal(8, builder.teamSlots.Count);
        // Index 2 of a match is its winner's place, and it is the same object as a side of the
        // next match. Filling one therefore shows in both.
        Assert.Same(builder.teamSlots[4][0], builder.teamSlots[0][2]);
        Assert.Same(builder.teamSlots[5][1], builder.teamSlots[3][2]);
        Assert.Same(builder.Champion.crest, builder.teamSlots[6][2]);

        // Match 0: crests at (−472.5, −200) and (−337.5, −200), winner at (−405, 0).
        var pieces = builder.matchLines[0].Select(s => (s.center, s.size)).ToList();
        // Pieces 0 and 1 belong to the left crest, 2 and 3 to the right, and 4 leads to the
        // winner. The left upright runs from y −200 to −100, so its centre is −150; the bar runs
        // from x −472.5 to −405, so it is 67.5 wide around −438.75. PlayerPath relies on this
        // order.
        Assert.Equal(
            [
                (new Vector2(-472.5f, -150), new Vector2(6, 100)),
                (new Vector2(-438.75f, -100), new Vector2(67.5f, 6)),
                (new Vector2(-337.5f, -150), new Vector2(6, 100)),
                (new Vector2(-371.25f, -100), new Vector2(67.5f, 6)),
                (new Vector2(-405, -50), new Vector2(6, 100)),
            ],
            pieces);
    }

    /// <summary>
    /// Redraws until chance gives the wanted slot. The slot must be one the draw can produce, or
    /// the loop does not end.
    /// </summary>
    private static void DrawSlot(TournamentController tournament, int slot)
    {
        while (tournament.Builder.humanSlot != slot)
        {
            tournament.NewTournament(false);
        }
    }

    /// <summary>
    /// Gives the indexes of the pieces in the player's colour, in piece order, so a lit side reads
    /// as 0, 1, 4 or 2, 3, 4.
    /// </summary>
    private static int[] PlayerPath(TournamentBuilder builder, int match) =>
        [.. builder.matchLines[match].Select((s, i) => (s, i)).Where(p => p.s.color == TournamentBuilder.PlayerPathColor).Select(p => p.i)];

    /// <summary>
    /// IsClear is tested first, so an emptied crest does not match whatever its indexes still hold.
    /// </summary>
    private static bool SameCrest(Crest crest, TeamData team) =>
        !crest.IsClear && crest.crestTypeIndex == team.crestTypeIndex && crest.crestPatternIndex == team.crestPatternIndex &&
        crest.crestShapeIndex == team.crestShapeIndex && crest.crestTypeColorIndex == team.crestTypeColorIndex &&
        crest.crestPatternColorIndex == team.crestPatternColorIndex && crest.crestShapeColorIndex == team.crestShapeColorIndex;

    /// <summary>
    /// Compares the six indexes as tuples; whether either crest is clear plays no part.
    /// </summary>
    private static bool SameCrest(Crest a, Crest b) =>
        (a.crestTypeIndex, a.crestPatternIndex, a.crestShapeIndex, a.crestTypeColorIndex, a.crestPatternColorIndex, a.crestShapeColorIndex) ==
        (b.crestTypeIndex, b.crestPatternIndex, b.crestShapeIndex, b.crestTypeColorIndex, b.crestPatternColorIndex, b.crestShapeColorIndex);
}
