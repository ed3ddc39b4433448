/*
 * Checks one live match from its plan to its result: how many attacks it draws, when they fall,
 * who scores, what the commentary says and how the next match follows. CompetitionFixture.Scene
 * builds the match together with its tournament over the static game data. Timing tests advance it
 * with Runtime.Step, while the others call MatchTick, MatchCompleted or GoldenGoal directly and
 * need no clock. The match takes its length from the data when it begins, so a test sets matchTime
 * before Scene or calls MatchBegin again. Random draws come from a seeded stream, which makes the
 * order of calls part of a test's setup.
 */
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class MatchControllerTests
{
    /// <summary>
    /// Seconds per step. The step counts and time windows below are worked out from it, so 4 s of
    /// play is 200 steps.
    /// </summary>
    private const float Step = 0.02f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_match_plans_four_six_or_eight_attacks_shared_evenly(int seed)
    {
        using var fixture = new CompetitionFixture(seed);
        var (match, _) = CompetitionFixture.Scene();

        Assert.Contains(match.AttackCount, new[] { 4, 6, 8 });
        Assert.Equal(match.AttackCount / 2, match.attackOrder.Count(a => a == 0));
        Assert.Equal(match.AttackCount / 2, match.attackOrder.Count(a => a == 1));
        // The match is cut into one interval more than it has attacks, so none falls at the
        // kick-off or at the very end: of 30 s, four attacks leave 6 s between them and eight
        // about 3.33 s.
        Assert.Equal(30f / (match.AttackCount + 1), match.baseTickTime, 5);
    }

    [Fact]
    public void Eight_attacks_of_a_thirty_second_match_fall_every_thirty_ninths_of_a_second()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        // Each MatchBegin draws a new plan, so this repeats until one with eight attacks comes up.
        while (match.AttackCount != 8)
        {
            match.MatchBegin();
        }

        // Each attack is played on the first fixed step whose elapsed time passes k × 30/9 s.
        var attackTimes = new List<float>();
        var previousTick = 0;
        while (attackTimes.Count < 8)
        {
            Runtime.Step(Step);
            // currentTick moves on by one with each attack, so a change marks the step that played
            // it, and matchTime is then the moment of the attack.
            if (match.currentTick != previousTick)
            {
                previousTick = match.currentTick;
                attackTimes.Add(match.matchTime);
            }
        }

        for (var k = 1; k <= 8; k++)
        {
            // An attack may come up to one step late, so the first has to fall between 3.333 and
            // 3.353 s. The extra 0.001 absorbs the rounding of summed floats.
            Assert.InRange(attackTimes[k - 1], (k * 30f / 9) - 0.001f, (k * 30f / 9) + Step + 0.001f);
        }
    }

    [Fact]
    public void The_minute_never_shows_ninety_and_the_next_match_starts_in_the_step_the_time_runs_out()
    {
        using var fixture = new CompetitionFixture();
        // Set before Scene, because the match reads its length when it begins.
        DataController.generalData.matchTime = 4;
        var (match, _) = CompetitionFixture.Scene();
        var results = CompetitionFixture.Record<bool>(GameEvents.MatchCompleted);

        var minutes = new HashSet<string>();
        var steps = 0;
        while (results.Count == 0)
        {
            Runtime.Step(Step);
            steps++;
            // Read after each step, including the last, where the text already belongs to the next
            // match.
            minutes.Add(match.minuteText);
        }

        // 4 s in steps of 0.02 s is 200; one either way allows for float rounding. A step is worth
        // 0.45 of a minute here, so step 199 stands at 89.55 and shows 89', and step 200 ends the
        // match before 90' can appear.
        Assert.InRange(steps, 199, 201);
        Assert.DoesNotContain("90'", minutes);
        Assert.Contains("89'", minutes);
        Assert.Equal(0, match.matchTime);
        Assert.Equal(0, match.currentTick);
        Assert.Equal("0 : 0", match.scoreText);
    }

    [Fact]
    public void A_match_time_below_four_seconds_plays_four_seconds()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        DataController.generalData.matchTime = 1;

        // The scene's match began with the earlier length, so it has to begin again to take up the
        // new one.
        match.MatchBegin();

        Assert.Equal(4, match.totalMatchTime);
        // 90 minutes over 4 s make 22.5 match minutes per second; the ratio has to follow the
        // raised length, not the 1 s asked for.
        Assert.Equal(90f / 4, match.timeRealTimeRatio);
    }

    [Theory]
    [InlineData(1e6, true)]
    [InlineData(1, false)]
    public void A_drawn_match_ends_with_exactly_one_golden_goal_for_the_stronger_side(double basePower, bool playerWins)
    {
        using var fixture = new CompetitionFixture();
        // 1e6 and 1 lie so far above and below the opponent's power that its random spread cannot
        // change which side is stronger.
        DataController.configurationInfo.baseTeamPower = new InfNumberC(basePower);
        var (match, _) = CompetitionFixture.Scene();
        var results = CompetitionFixture.Record<bool>(GameEvents.MatchCompleted);
        // Level at 1 : 1; the goals scored so far are not in the commentary, so only the golden goal's line is.
        var playerGoal = match.PlayerGoal();
        // Each of these two calls adds a goal to its side and returns the goal's text without
        // writing it. That makes the score 1 : 1 and also gives the texts to look for later.
        var opponentGoal = match.OpponenentGoal();
        var before = match.highlightsController.version;

        match.MatchCompleted();

        Assert.Equal([playerWins], results);
        // The next match has begun by now, but the commentary still holds the lines of the last
        // one.
        var lines = match.highlightsController.lines.Select(l => l.text).ToList();
        Assert.Contains(playerWins ? "Full time 2 : 1" : "Full time 1 : 2", lines);
        Assert.Equal(playerWins ? 1 : 0, lines.Count(l => l == playerGoal));
        Assert.Equal(playerWins ? 0 : 1, lines.Count(l => l == opponentGoal));
        Assert.True(match.highlightsController.version > before);
    }

    [Fact]
    public void A_golden_goal_on_equal_powers_goes_to_the_opponent()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        // Draw the golden goal's opponent first, then give the team exactly that power.
        GameRandom.Seed(11);
        var opponent = Formulas.OpponentPower(DataController.generalData.tournamentLevel, DataController.generalData.tournamentMatch);
        DataController.configurationInfo.baseTeamPower = opponent;
        // The same seed repeats the same draw, so GoldenGoal meets the very opponent power that
        // was given to the team. This works as long as that power is the first thing it draws.
        GameRandom.Seed(11);
        match.GoldenGoal();

        // The player needs strictly more power to get the golden goal; a tie counts for the
        // opponent.
        Assert.True(match.teamTotalPower <= match.opponentTotalPower);
        Assert.Equal((0, 1), (match.playerScore, match.opponentScore));
    }

    [Theory]
    [InlineData(100, 100, 0.5f)]
    [InlineData(0, 0, 0.5f)]
    [InlineData(300, 100, 0.75f)]
    [InlineData(0, 100, 0f)]
    public void An_attack_scores_with_the_attackers_share_of_the_power(double attacker, double defender, float chance)
    {
        // The chance is attacker / (attacker + defender): 300 against 100 gives 300 / 400 = 0.75.
        // Two powers of zero have no share to compute and count as even, 0.5.
        Assert.Equal(chance, MatchController.Chance(new InfNumberC(attacker), new InfNumberC(defender)), 5);
    }

    [Fact]
    public void Attacks_write_their_lines_on_the_attackers_side()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        var highlights = match.highlightsController;

        for (var i = 0; i < match.AttackCount; i++)
        {
            // Read before the tick, which moves currentTick on to the next attack.
            var attacker = match.attackOrder[match.currentTick];
            match.MatchTick();
            // currentLine is the slot to be written next in a ring of maxLines, so the newest line
            // is one behind it and the situation two. Adding maxLines first keeps the index from
            // going negative: at slot 0 the newest line is in slot maxLines - 1.
            var newest = highlights.lines[(highlights.currentLine + HighlightsController.maxLines - 1) % HighlightsController.maxLines];
            var situation = highlights.lines[(highlights.currentLine + HighlightsController.maxLines - 2) % HighlightsController.maxLines];
            var side = attacker == 0 ? TextAlignment.Left : TextAlignment.Right;
            Assert.Equal(side, newest.alignment);
            Assert.Equal(side, situation.alignment);
            Assert.EndsWith(attacker == 0 ? DataController.teamData.teamName : match.opponentName, situation.text);
        }

        var goals = match.playerScore + match.opponentScore;
        // One tick more than planned must neither score nor move currentTick, or the next one
        // would read past the end of attackOrder.
        match.MatchTick();
        Assert.Equal(goals, match.playerScore + match.opponentScore);
        Assert.Equal(match.AttackCount, match.currentTick);
    }

    [Fact]
    public void Commentary_in_a_translation_whose_placeholders_do_not_fit_plays_the_match_unformatted_and_logs_each_text_once()
    {
        using var fixture = new CompetitionFixture();
        // Loaded before Scene, which already writes a kick-off line. The first text has an
        // unclosed brace and the other two ask for an argument that is not supplied; string.Format
        // throws on both kinds.
        SpeakBrokenEnglish(fixture.Root, ("highlightsVs", "{0} vs {1"), ("highlightsPositionInfo", "{0} for {2}"), ("highlightsMatchCompleted", "Full time {0} : {3}"));
        var (match, _) = CompetitionFixture.Scene();
        var team = DataController.teamData.teamName;

        for (var i = 0; i <= match.AttackCount; i++)
        {
            match.MatchTick();
        }

        match.MatchCompleted();
        // Completing twice uses the broken result text twice, so the single log entry checked
        // below shows that repeats stay silent.
        match.MatchCompleted();

        var texts = match.highlightsController.lines.Select(l => l.text).ToList();
        // The fallback keeps the text as it is and appends the values after spaces, so the team's
        // name still ends the line.
        Assert.Contains(texts, t => t.StartsWith("{0} for {2} ", StringComparison.Ordinal) && t.EndsWith(" " + team, StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("Full time {0} : {3} ", StringComparison.Ordinal));
        foreach (var key in new[] { "highlightsVs", "highlightsPositionInfo", "highlightsMatchCompleted" })
        {
            Assert.Single(fixture.Log, l => l.Level == LogLevel.Error && l.Line.Contains($"\"{key}\" does not fit", StringComparison.Ordinal));
        }
    }

    // The shipped English texts with a few replaced, loaded as the current language.
    private static void SpeakBrokenEnglish(string folder, params (string Key, string Text)[] replaced)
    {
        // The assets root is static, so it is kept here and put back in the finally block, even
        // when loading throws.
        var assets = AppPaths.AssetsRoot;
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(assets, "Localization", "en-US.json")))!;
        foreach (var (key, text) in replaced)
        {
            json["items"]![key] = text;
        }

        var root = Path.Combine(folder, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Localization"));
        File.WriteAllText(Path.Combine(root, "Localization", "en-US.json"), json.ToJsonString());
        // Switched just for the load: the texts stay loaded after the root is put back, while
        // other assets are read from the real folder again.
        AppPaths.AssetsRoot = root;
        try
        {
            LocalizationManager.LoadLocalizedText(LocalizationManager.English);
        }
        finally
        {
            AppPaths.AssetsRoot = assets;
        }
    }

    [Fact]
    public void A_live_match_takes_its_opponents_crest_from_the_bracket()
    {
        using var fixture = new CompetitionFixture();
        var (match, tournament) = CompetitionFixture.Scene();

        // The three indexes are compared one by one, as they make up the look both crests must
        // share.
        Assert.Equal(
            (tournament.opponentCrest.crestTypeIndex, tournament.opponentCrest.crestShapeIndex, tournament.opponentCrest.crestTypeColorIndex),
            (match.opponentCrest.crestTypeIndex, match.opponentCrest.crestShapeIndex, match.opponentCrest.crestTypeColorIndex));
        Assert.Equal(match.opponentName, match.opponentNameText);
        Assert.Equal(DataController.teamData.teamName, match.teamNameText);
    }
}
