/*
 * Checks which reminders BackgroundReminders plans when the player leaves, with their order, texts
 * and times. Inputs fills in a quiet default state so that a test names just what it changes, and
 * Opponent supplies a power curve that makes the number of reachable tournaments easy to work out.
 * Titles are looked up by key through LocalizationManager, so the tests do not depend on the
 * wording.
 */
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class BackgroundRemindersTests
{
    /// <summary>
    /// A fixed moment, so fire times can be compared exactly.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 21, 30, 0);

    // Opponents of tournament t have power 10·2^t: a club of power p beats every t with 10·2^t < p.
    private static InfNumberC Opponent(int t) => new(10 * Math.Pow(2, t));

    /// <summary>
    /// The club is at tournament 1, so the count starts with tournament 2. The free chest is due in
    /// three hours, and zero seconds means that a boost is not running.
    /// </summary>
    private static ReminderInputs Inputs(
        double teamPower = 1, bool chestReady = true, int quests = 0, double doubleSeconds = 0, double fastSeconds = 0) =>
        new(Now, 1, new InfNumberC(teamPower), chestReady, Now.AddHours(3), quests,
            TimeSpan.FromSeconds(doubleSeconds), TimeSpan.FromSeconds(fastSeconds));

    [Theory]
    [InlineData(1, 1)] // cannot beat tournament 2 (power 40): only the one it stalls on
    [InlineData(41, 2)] // beats 2, stalls on 3
    [InlineData(10 * 1024 * 1024 + 1, 20)] // beats 2..20
    public void Tournaments_within_reach_count_the_wins_ahead_plus_the_one_that_stops_the_club(double power, int expected) =>
        Assert.Equal(expected, BackgroundReminders.TournamentsWithinReach(1, new InfNumberC(power), Opponent));

    /// <summary>
    /// With opponents stuck at power 5 a club of 100 would win for ever, so the count stops at the
    /// limit of wins plus the one closing tournament.
    /// </summary>
    [Fact]
    public void Opponents_that_never_grow_cannot_hang_the_count()
    {
        var n = BackgroundReminders.TournamentsWithinReach(1, new InfNumberC(100), _ => new InfNumberC(5));
        Assert.Equal(BackgroundReminders.MaxTournamentsAhead + 1, n);
    }

    [Theory]
    [InlineData(1, 7200)] // 120 s × 1 is below the two-hour floor
    [InlineData(1.2e22, 120 * 70)] // 10·2^70 ≈ 1.18e22 < 1.2e22 < 10·2^71: wins 2..70, stalls on 71, n = 69 + 1
    public void The_come_back_reminder_fires_after_two_hours_or_120_seconds_per_tournament(double power, double seconds)
    {
        var plan = BackgroundReminders.Plan(Inputs(power), Opponent);
        Assert.Equal(LocalizationManager.GetLocalizedText("notificationWeNeedYou"), plan[0].Title);
        Assert.Equal(LocalizationManager.GetLocalizedText("notificationCantProgress"), plan[0].Text);
        Assert.Equal(Now.AddSeconds(seconds), plan[0].FireAt);
    }

    /// <summary>
    /// A ready chest leaves out the quest reminder even with three quests uncollected; otherwise
    /// the quest reminder comes before the free chest one.
    /// </summary>
    [Theory]
    [InlineData(true, 0, new[] { "notificationWeNeedYou", "notificationOfflineTitle", "notificationChestTitle" })]
    [InlineData(true, 3, new[] { "notificationWeNeedYou", "notificationOfflineTitle", "notificationChestTitle" })]
    [InlineData(false, 0, new[] { "notificationWeNeedYou", "notificationOfflineTitle", "notificationFreeChestTitle" })]
    [InlineData(false, 1, new[] { "notificationWeNeedYou", "notificationOfflineTitle", "notificationQuestTitle", "notificationFreeChestTitle" })]
    public void The_chest_and_quest_reminders_follow_the_free_chest_and_the_uncollected_quests(bool chestReady, int quests, string[] titleKeys)
    {
        var plan = BackgroundReminders.Plan(Inputs(chestReady: chestReady, quests: quests), Opponent);
        Assert.Equal(titleKeys.Select(k => LocalizationManager.GetLocalizedText(k)), plan.Select(r => r.Title));
        Assert.Equal(Enumerable.Range(1, plan.Count), plan.Select(r => r.Id));
        Assert.All(plan, r => Assert.Equal(("1", "icon_0"), (r.ChannelId, r.SmallIcon)));
        Assert.Equal(Now.AddHours(8), plan[1].FireAt);
        // No boost is running here, so the last entry is the chest reminder: after ten seconds if
        // the chest is ready, or else when it becomes free.
        Assert.Equal(chestReady ? Now.AddSeconds(10) : Now.AddHours(3), plan[^1].FireAt);
    }

    [Fact]
    public void Running_boosts_add_a_reminder_for_their_end()
    {
        var plan = BackgroundReminders.Plan(Inputs(doubleSeconds: 1800, fastSeconds: 60), Opponent);
        // The defaults give three reminders, so the boosts start at the fourth place.
        Assert.Equal(
            [LocalizationManager.GetLocalizedText("notificationDoubleTimeTitle"), LocalizationManager.GetLocalizedText("notificationFastForwardTitle")],
            plan.Skip(3).Select(r => r.Title));
        // The plan keeps a fixed order and is not sorted by time: the double-time entry comes
        // first although it fires later.
        Assert.Equal([Now.AddSeconds(1800), Now.AddSeconds(60)], plan.Skip(3).Select(r => r.FireAt));
    }
}
