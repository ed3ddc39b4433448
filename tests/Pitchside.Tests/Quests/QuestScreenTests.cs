/*
 * Drives the quest screen of a headless sample game through widget paths. A test sets quest state
 * through the data objects, taps widgets, lets game time run with Wait, and then compares what is
 * shown with the counts kept by the quest tab. GameManager and DataController are static, so the
 * tests share that state through whichever game is running, and the fixture is disposed after each
 * test. Animated changes need a Wait longer than their duration, and a jump of the clock needs a
 * short Wait before the screen is read.
 */
using System.Numerics;
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Quests;
using Pitchside.Tests.Shell;
using Xunit;
using static Pitchside.Tests.Shell.GameScreenFixture;

namespace Pitchside.Tests.Quests;

/// <summary>The quest screen on the real game screen, headless: its two pages, collecting, its marks and counts, the free chest.</summary>
public sealed class QuestScreenTests : IDisposable
{
    /// <summary>
    /// Paths are game object names joined by slashes, so renaming or moving an object in the
    /// screen's hierarchy breaks the lookups here.
    /// </summary>
    private const string Screen = "Canvas/QuestScreen";
    private const string Main = Screen + "/Pages/MainPage";
    private const string Daily = Screen + "/Pages/DailyPage";

    /// <summary>
    /// xUnit builds a new instance of this class for each test and each theory case, so every one
    /// starts from a newly started game.
    /// </summary>
    private readonly GameScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read again at each use instead of being stored, so it follows the game that is running now.
    /// The same holds for Quests, which matters once a save has been reloaded.
    /// </summary>
    private static QuestTab Tab => GameManager.QuestTab!;

    private static Pitchside.Data.Records.QuestData Quests => DataController.questData;

    [Fact]
    public void The_main_page_shows_both_lines_and_the_ready_chest_and_the_daily_page_the_four_dailies()
    {
        OpenScreen();

        Assert.Equal("Reach tournament 5", TextOf(Main + "/ProgressionQuest0/Description"));
        Assert.Equal("Raise the stadium to level 75", TextOf(Main + "/ProgressionQuest1/Description"));
        Assert.Equal("AchievementRewardSprites/CHEST0", Find(Main + "/ProgressionQuest0/RewardTile/Reward").GetComponent<Pitchside.Engine.UI.Image>()!.sprite);
        Assert.True(IsShown(Main + "/FreeChest/FreeChestCollect"));
        Assert.False(IsShown(Main + "/FreeChest/Remaining"));
        Assert.True(IsShown(Screen + "/MainTopBar"));

        // The extra 0.1 s outlasts the slide, so the exact positions below are compared with the
        // pages at rest.
        _game.Tap(Screen + "/DailyPageButton").Wait(QuestTab.PageSlideSeconds + 0.1f);

        Assert.True(Tab.DailyPageShown);
        Assert.Equal(0f, ((RectTransform)Find(Daily).transform).anchoredPosition.X);
        // The pages sit side by side: with the daily page at 0, the main page has moved exactly
        // one page width to the left.
        Assert.Equal(-QuestTab.PageWidth, ((RectTransform)Find(Main).transform).anchoredPosition.X);
        Assert.True(IsShown(Screen + "/DailyTopBar"));
        for (var i = 0; i < 4; i++)
        {
            // The expected texts come from the quest itself, so the check does not depend on which
            // dailies the sample club holds, only on their being at zero progress.
            var quest = Quests.dailyQuests[i];
            Assert.Equal(quest.GetDescription(), TextOf($"{Daily}/DailyQuest{i}/Description"));
            Assert.Equal("0/" + quest.GetStatus().Needed, TextOf($"{Daily}/DailyQuest{i}/ProgressBar/ProgressText"));
            Assert.False(IsShown($"{Daily}/DailyQuest{i}/Collect"));
        }
    }

    [Fact]
    public void The_daily_countdown_runs_to_midnight()
    {
        OpenScreen();
        _game.Tap(Screen + "/DailyPageButton");

        // The sample club's afternoon starts at 15:30:00 and its first second has ticked; a minute later the next
        // set is a minute nearer.
        Assert.Equal("08:29:59", TextOf(Screen + "/DailyTopBar/DailyCountdown"));
        // From 15:30:01 to 24:00:00 is 8 h 29 min 59 s. Waiting 60 s of game time moves the clock
        // too, which leaves 08:28:59.
        _game.Wait(60f);
        Assert.Equal("08:28:59", TextOf(Screen + "/DailyTopBar/DailyCountdown"));
    }

    [Fact]
    public void Two_completions_while_the_screen_is_hidden_light_the_quest_button_and_both_page_marks()
    {
        // The free chest of a new game is ready: one reward waits from the start.
        Assert.Equal(1, Tab.notRedeamedQuests);
        Assert.True(IsShown("Canvas/WorldTab/QuestsButton/Alert"));
        Assert.False(IsShown(Screen));

        // Completing the trackers directly skips the counting of game events. The screen has not
        // been opened yet, so the counts must follow without it.
        Quests.dailyQuests[2].GetQuestData().Completed();
        Quests.progressionQuests[0].GetQuestData().Completed();

        // The main page has 2 (the free chest and progression quest 0), the daily page has 1
        // (daily quest 2), and the total is 3.
        Assert.Equal((3, 2, 1), (Tab.notRedeamedQuests, Tab.notRedeamedQuestsMainPage, Tab.notRedeamedQuestsDailyPage));
        Assert.Equal(3, DataController.NotRedeamedQuestCount);
        Assert.Equal("3", TextOf("Canvas/WorldTab/QuestsButton/Alert/Count"));
        OpenScreen();
        Assert.True(IsShown(Screen + "/MainPageButton/Mark"));
        Assert.True(IsShown(Screen + "/DailyPageButton/Mark"));
        Assert.True(IsShown(Main + "/ProgressionQuest0/Collect"));
        Assert.True(IsShown(Main + "/ProgressionQuest0/Exclamation"));
        Assert.True(IsShown(Daily + "/DailyQuest2/Collect"));
    }

    [Fact]
    public void Collecting_a_daily_pays_its_chest_and_clears_its_page_mark()
    {
        var quest = Quests.dailyQuests[0];
        quest.GetQuestData().Completed();
        OpenScreen();
        _game.Tap(Screen + "/DailyPageButton").Wait(QuestTab.PageSlideSeconds + 0.1f);
        Assert.True(IsShown(Screen + "/DailyPageButton/Mark"));

        _game.Tap(Daily + "/DailyQuest0/Collect");

        // The quest counts as redeemed from the tap on, while the chest presentation is still
        // open, not from the presentation's own Collect.
        Assert.True(quest.IsReademed());
        Assert.True(GameManager.ChestOpener!.IsShown);
        // Relies on the sample club's first daily carrying the small chest as its reward.
        Assert.Equal(ChestData.Small, GameManager.ChestOpener!.currentChestId);
        // The one reward still waiting is the free chest, which belongs to the main page.
        Assert.Equal((1, 0), (Tab.notRedeamedQuests, Tab.notRedeamedQuestsDailyPage));
        // The chest presentation covers the main screen until its Collect.
        GameManager.ChestOpener!.Collect();
        Assert.False(IsShown(Screen + "/DailyPageButton/Mark"));
        // A redeemed row shows its Completed label in place of both the button and the progress
        // bar.
        Assert.True(IsShown(Daily + "/DailyQuest0/Completed"));
        Assert.False(IsShown(Daily + "/DailyQuest0/Collect"));
        Assert.False(IsShown(Daily + "/DailyQuest0/ProgressBar"));
    }

    [Fact]
    public void A_tap_on_a_row_in_progress_bounces_it_and_on_a_completed_row_collects_it()
    {
        OpenScreen();
        // The transform is held across the collect below, because the row object stays while the
        // quest it shows is exchanged.
        var row = Find(Main + "/ProgressionQuest1").transform;

        // The tap lands on the description label, a child of the row, and must still reach the
        // row's own handler.
        _game.Tap(Main + "/ProgressionQuest1/Description");

        Assert.NotEqual(Vector3.One, row.localScale);
        Assert.False(Quests.progressionQuests[1].completed);
        // The bounce and the settling run one after the other, so both durations are added before
        // the scale must be exactly one again.
        _game.Wait(QuestElement.BounceSeconds + QuestElement.SettleSeconds + 0.1f);
        Assert.Equal(Vector3.One, row.localScale);

        // Completed: the same tap collects (the line's money reward) and the line moves on to the car park.
        DataController.generalData.mps = new InfNumberC(100);
        // Balance before the collect. The check below asks only for an increase, not for a certain
        // amount.
        var money = DataController.generalData.money;
        Quests.progressionQuests[1].GetQuestData().Completed();
        _game.Tap(Main + "/ProgressionQuest1/Description");

        Assert.True(DataController.generalData.money > money);
        // The index is the line's position: 0 was the stadium quest, 1 is the car park quest that
        // follows it.
        Assert.Equal(1, Quests.progressionQuestIndexes[1]);
        Assert.Equal("Raise the car park to level 50", TextOf(Main + "/ProgressionQuest1/Description"));
        // A tap that collects must not bounce the row as well, so the scale is still one right
        // after it.
        Assert.Equal(Vector3.One, row.localScale);
        // The successor is only in progress and adds nothing, so the free chest alone is left in
        // both counts.
        Assert.Equal((1, 1), (Tab.notRedeamedQuests, Tab.notRedeamedQuestsMainPage));
    }

    [Fact]
    public void A_successor_already_fulfilled_waits_to_be_collected_and_is_counted_once()
    {
        // The car park already stands at the level the line's next quest asks for.
        DataController.facilityData.facilityLevels[1] = 50;
        Quests.progressionQuests[1].GetQuestData().Completed();
        OpenScreen();
        // The free chest and the completed stadium quest.
        Assert.Equal(2, Tab.notRedeamedQuestsMainPage);

        _game.Tap(Main + "/ProgressionQuest1/Collect");

        // Fetched only after the collect, because the slot then holds a new quest object.
        var next = Quests.progressionQuests[1];
        // No level-up event was raised: the successor was completed by the check of the present
        // level, 50 of 50, when it started.
        Assert.True(next.completed && !next.redeamed);
        Assert.Equal("Raise the car park to level 50", TextOf(Main + "/ProgressionQuest1/Description"));
        Assert.True(IsShown(Main + "/ProgressionQuest1/Collect"));
        // Collecting takes one off and the fulfilled successor adds one: 2 - 1 + 1 = 2. Counting
        // the successor twice would give 3.
        Assert.Equal((2, 2), (Tab.notRedeamedQuests, Tab.notRedeamedQuestsMainPage));
    }

    [Fact]
    public void A_new_day_replaces_the_daily_rows_in_place_and_a_completed_uncollected_row_keeps_its_button()
    {
        Quests.dailyQuests[1].GetQuestData().Completed();
        // One step of progress makes the replacement visible, since the new quest in this row must
        // be back at 0.
        Quests.dailyQuests[0].GetQuestData().UpdateCurrentInt(1);
        OpenScreen();
        _game.Tap(Screen + "/DailyPageButton");
        var kept = Quests.dailyQuests[1];

        // 15:30 plus 8.5 hours is midnight, and the time already played puts the clock just past
        // it.
        Clock.Advance(TimeSpan.FromHours(8.5));
        // Advancing the clock draws nothing by itself; these seconds let the game notice the new
        // day and refresh the rows.
        _game.Wait(2.5f);

        // The same object, not an equal one: a completed quest whose reward is uncollected
        // survives the change of day in its slot.
        Assert.Same(kept, Quests.dailyQuests[1]);
        Assert.True(IsShown(Daily + "/DailyQuest1/Collect"));
        Assert.Equal("0/" + Quests.dailyQuests[0].GetStatus().Needed, TextOf(Daily + "/DailyQuest0/ProgressBar/ProgressText"));
        Assert.Equal(Quests.dailyQuests[0].GetDescription(), TextOf(Daily + "/DailyQuest0/Description"));
        // The free chest and the kept daily. The three other dailies start unfinished and add
        // nothing.
        Assert.Equal((2, 1), (Tab.notRedeamedQuests, Tab.notRedeamedQuestsDailyPage));
    }

    [Fact]
    public void The_free_chest_opens_counts_down_four_hours_and_is_ready_again()
    {
        OpenScreen();

        _game.Tap(Main + "/FreeChest/FreeChestCollect");

        Assert.True(GameManager.ChestOpener!.IsShown);
        // The four hours start with the tap on the chest, before its presentation has been
        // collected.
        Assert.False(Quests.freeChestTimer.IsReady());
        Assert.Equal(0, Tab.notRedeamedQuests);
        Assert.False(IsShown("Canvas/WorldTab/QuestsButton/Alert"));
        GameManager.ChestOpener!.Collect();
        // One second off the full four hours gives the 03:59:59 expected below.
        _game.Wait(1f);
        Assert.True(IsShown(Main + "/FreeChest/Remaining"));
        Assert.False(IsShown(Main + "/FreeChest/FreeChestCollect"));
        Assert.Equal("03:59:59", TextOf(Main + "/FreeChest/Remaining/Time"));

        // A second or more has already run off, so a jump of the full four hours passes the end of
        // the timer. The wait after it spans at least one whole second for the label and counts to
        // update.
        Clock.Advance(TimeSpan.FromHours(4));
        _game.Wait(1.1f);

        Assert.True(IsShown(Main + "/FreeChest/FreeChestCollect"));
        Assert.True(IsShown(Main + "/FreeChest/FreeChestCollect/Notice"));
        Assert.Equal(1, Tab.notRedeamedQuests);
    }

    /// <summary>
    /// Each case gives the reward, the pop-up that must open and a piece of its text. The double
    /// income and match time rewards share one pop-up.
    /// </summary>
    [Theory]
    [InlineData(QuestRewardType.DOUBLE, "PopUpCanvas/QuestRewardPopUp", "Double income for 10m!")]
    [InlineData(QuestRewardType.MATCHTIME, "PopUpCanvas/QuestRewardPopUp", "Matches 2 seconds shorter")]
    [InlineData(QuestRewardType.TIMEWARP0, "PopUpCanvas/TimeWarpPopUp", "1 hours in a flash")]
    [InlineData(QuestRewardType.GOLD0, "PopUpCanvas/GoldRewardPopUp", "200")]
    public void A_reward_with_nothing_else_to_show_confirms_itself_in_its_pop_up(QuestRewardType type, string popUp, string text)
    {
        // The reward of the last daily is overwritten, so every case takes the same route through
        // the daily page whatever reward the quest came with.
        var quest = Quests.dailyQuests[3];
        quest.SetReward(type).GetQuestData().Completed();
        OpenScreen();
        _game.Tap(Screen + "/DailyPageButton").Wait(QuestTab.PageSlideSeconds + 0.1f);

        _game.Tap(Daily + "/DailyQuest3/Collect").Wait(1f);

        Assert.True(IsShown(popUp));
        // The text may stand in any label of the pop-up, so it is searched for in all of them
        // together.
        Assert.Contains(text, AllText(Find(popUp)));
    }

    [Fact]
    public void The_info_pop_up_explains_the_quest_with_its_illustration_progress_and_reward()
    {
        OpenScreen();

        _game.Tap(Main + "/ProgressionQuest1/InfoButton").Wait(QuestInfoPopUp.OpenSeconds + 0.1f);

        const string info = "PopUpCanvas/QuestInfoPopUp/PopUp";
        Assert.Equal("Stadium", TextOf(info + "/Ribbon/Title"));
        Assert.Equal("QuestDescriptions/QuestInfoStadium", Find(info + "/IllustrationFrame/Illustration").GetComponent<Pitchside.Engine.UI.Image>()!.sprite);
        // Only the opening of the long description is compared, so text after it may change
        // freely.
        Assert.StartsWith("Buy stadium levels until it reaches level 75", TextOf(info + "/LongDescription"));
        Assert.Equal("0/75", TextOf(info + "/ProgressText"));
        Assert.False(IsShown(info + "/Reward/RewardTick"));
        // Closing is animated too, and the pop-up counts as shown until that has ended.
        _game.Tap(info + "/Close").Wait(QuestInfoPopUp.OpenSeconds + 0.1f);
        Assert.False(IsShown("PopUpCanvas/QuestInfoPopUp"));
    }

    [Fact]
    public void Damaged_saved_quests_still_show_on_a_screen_that_works_after_a_restart()
    {
        // Three kinds of damage go into the save: a tracker name that matches nothing, a reward
        // value outside the enum, and negative progress with a negative target.
        var unknown = Quests.dailyQuests[0];
        unknown.GetQuestData().identifier.name = "NoSuchTracker";
        unknown.reward!._questRewardType = (QuestRewardType)99;
        Quests.dailyQuests[1].GetQuestData().currentInt = -5;
        Quests.dailyQuests[1].GetQuestData().neededInt = -1;
        // The save must succeed before the shutdown, since the second game reads the damaged
        // quests back from it.
        Assert.True(DataController.SaveDataDurably(false));
        _game.Host.Shutdown();

        var host = Pitchside.Shell.Host.ShellGalleryScreens.StartSampleClub();
        // The finally block shuts the second game down even when a check fails, because the
        // fixture knows only the first one and the static state would otherwise reach the next
        // test.
        try
        {
            // The first game's host is closed: this one moves the clock.
            UiTestDriver.Tap("Canvas/WorldTab/QuestsButton");
            UiTestDriver.Tap(Screen + "/DailyPageButton");
            host.RunSeconds(QuestTab.PageSlideSeconds + 0.1f);

            // The undefined reward value 99 falls back to the NONE sprite.
            Assert.Equal("AchievementRewardSprites/NONE", Find(Daily + "/DailyQuest0/RewardTile/Reward").GetComponent<Image>()!.sprite);
            // Progress -5 of -1 is shown as 0 of 1: progress is lifted to zero and the target to
            // at least one.
            Assert.Equal("0/1", TextOf(Daily + "/DailyQuest1/ProgressBar/ProgressText"));
            // The quest with the unknown tracker name must still be able to open its info pop-up.
            UiTestDriver.Tap(Daily + "/DailyQuest0/InfoButton");
            host.RunSeconds(QuestInfoPopUp.OpenSeconds + 0.1f);
            Assert.True(IsShown("PopUpCanvas/QuestInfoPopUp"));
        }
        finally
        {
            host.Shutdown();
        }
    }

    /// <summary>
    /// The cast holds only while a ManualClock is the current clock; with any other clock it
    /// throws.
    /// </summary>
    private static ManualClock Clock => (ManualClock)Clocks.Current;

    /// <summary>
    /// Opens the screen as a player would, from the world tab, so nothing may cover the quest
    /// button. The assertion makes a failed opening show up here and not as a puzzling lookup
    /// later.
    /// </summary>
    private void OpenScreen()
    {
        _game.Tap("Canvas/WorldTab/QuestsButton");
        _game.Wait(0.1f);
        Assert.True(IsShown(Screen));
    }

    /// <summary>
    /// Joins the labels with spaces, so a searched phrase is also found when it runs from one label
    /// into the next.
    /// </summary>
    private static string AllText(GameObject root) =>
        string.Join(" ", root.GetComponentsInChildren<Pitchside.Engine.UI.RichText>().Select(t => t.GetParsedText()));
}
