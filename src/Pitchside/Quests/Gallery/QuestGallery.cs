/*
 * Stages the quest screens for the gallery by putting a running sample game into chosen states.
 * Register ties each gallery name to an opener. Most openers go through Open, which starts the
 * sample club and hands it to ShowSample; that sets the quest states, opens the quest screen and
 * runs the game until the page stands still. The pop-up and waiting-chest openers then act on that
 * screen, while the alert starts the club without opening the screen and the picture sheet needs
 * no game. They share the global game state in DataController and GameManager, so the club must be
 * started before quests are touched.
 */
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Quests;
using Pitchside.Shell.Host;
using Pitchside.Shell.Localization;

namespace Pitchside.Quests.Gallery;

/// <summary>The quest screen's two pages and its two pop-ups in the gallery, on the sample club.</summary>
public static class QuestGallery
{
    /// <summary>
    /// The captions repeat what the openers stage, so a change to the states in ShowSample or to
    /// QuestReward.DoubleTime needs its caption changed too.
    /// </summary>
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("quests-main", "the quest screen's main page: one progression quest under way, one waiting to be collected, the free chest ready", () => Open(daily: false));
        ScreenGallery.Register("quests-main-waiting", "the main page after the free chest was opened: its four hours running", OpenWithChestWaiting);
        ScreenGallery.Register("quests-daily", "the daily page: quests under way, completed and collected, and the time to the next set", () => Open(daily: true));
        ScreenGallery.Register("quest-info", "the info pop-up of a progression quest under way, with its illustration", OpenInfo);
        ScreenGallery.Register("quest-reward", "the quest reward pop-up confirming ten minutes of double income", OpenReward);
        ScreenGallery.Register("quest-alert", "the alert over the bottom bar just after a daily quest was completed", OpenAlert);
        ScreenGallery.Register("quest-pictures", "every quest reward picture and every quest illustration", ShowPictures);
    }

    /// <summary>Every illustration a quest can name.</summary>
    public static readonly string[] Illustrations =
    [
        "QuestInfoStadium", "QuestInfoAutopark", "QuestInfoHotdog", "QuestInfoStore", "QuestInfoYouth", "QuestInfoTeamBuilding",
        "QuestInfoFacilities", "QuestInfoTournament", "QuestInfoMatch", "QuestInfoConsecutiveWin", "QuestInfoPrestige",
        "QuestInfoContract", "QuestInfoTeam",
    ];

    private static void ShowPictures()
    {
        var layer = Engine.UI.UiCanvases.Create().bottom.rectTransform;
        var sheet = Shell.Toolkit.UiKit.Fill("QuestPictures", layer);
        Shell.Toolkit.UiKit.Panel(sheet, Shell.Toolkit.ShellPalette.DeepNavy, 0f);
        var types = Enum.GetValues<QuestRewardType>();
        for (var i = 0; i < types.Length; i++)
        {
            // Four tiles to a row: i = 5 lands in column 1, row 1, at x 410 and y -390. Three rows
            // end above the illustrations, which start at y -900; a thirteenth reward type would
            // open a row at -890 and overlap them.
            var tile = Shell.Toolkit.UiKit.Rect(types[i].ToString(), sheet, new System.Numerics.Vector2(0f, 1f),
                new System.Numerics.Vector2(150 + (i % 4 * 260), -140 - (i / 4 * 250)), new System.Numerics.Vector2(220, 220));
            Shell.Toolkit.UiKit.Panel(tile, Shell.Toolkit.ShellPalette.PanelNavy).raycastTarget = false;
            Shell.Toolkit.UiKit.Icon(Shell.Toolkit.UiKit.Fill("Picture", tile), QuestLook.RewardPicture(types[i]));
        }

        for (var i = 0; i < Illustrations.Length; i++)
        {
            // Three to a row: the last of the thirteen, i = 12, lands in column 0, row 4, at x 190
            // and y -1720.
            var picture = Shell.Toolkit.UiKit.Icon(Shell.Toolkit.UiKit.Rect(Illustrations[i], sheet, new System.Numerics.Vector2(0f, 1f),
                new System.Numerics.Vector2(190 + (i % 3 * 350), -900 - (i / 3 * 205)), new System.Numerics.Vector2(340, 180)), QuestLook.Illustration(Illustrations[i]));
            picture.preserveAspect = false;
        }
    }

    /// <summary>
    /// The sample club's quests in every state: line 0 under way, line 1 completed; daily 0 and 3 under way, daily 1
    /// completed, daily 2 collected. Then the screen opens on the chosen page.
    /// </summary>
    public static QuestTab Open(bool daily) => ShowSample(ShellGalleryScreens.StartSampleClub(), daily);

    /// <summary>The sample quests of <see cref="Open"/> on a game already started.</summary>
    public static QuestTab ShowSample(GameHost host, bool daily)
    {
        var quests = DataController.questData;
        Advance(quests.progressionQuests[0], 0.6f);
        quests.progressionQuests[1].GetQuestData().Completed();
        Advance(quests.dailyQuests[0], 0.35f);
        quests.dailyQuests[1].GetQuestData().Completed();
        // Collected as the screen would, without the chest that would open over it.
        quests.dailyQuests[2].GetQuestData().Completed();
        // Redeamed only sets the flags and raises the event; Redeam would also pay out the reward.
        quests.dailyQuests[2].Redeamed();
        Advance(quests.dailyQuests[3], 0.8f);
        // Opened only after the states are set, so the page is first shown with them.
        host.GameController.QuestsButtonClicked(false);
        var tab = GameManager.QuestTab!;
        if (daily)
        {
            tab.DailyQuestsButtonClicked();
        }

        // Runs past the page slide, so a picture taken now does not catch a page halfway.
        host.RunSeconds(QuestTab.PageSlideSeconds + 0.2);
        return tab;
    }

    private static void OpenWithChestWaiting()
    {
        var tab = Open(daily: false);
        tab.FreeChestCollectClicked();
        // Closes the chest that the collect click opened, so the card behind it can be seen.
        GameManager.ChestOpener?.Collect();
        // An hour and a half into the wait.
        if (Platform.Clocks.Current is Platform.ManualClock clock)
        {
            // Ninety of the 240 minutes leave two and a half hours and a bar about three eighths
            // full. With a clock that cannot be moved by hand the wait stays near its start.
            clock.Advance(TimeSpan.FromMinutes(90));
        }

        Runtime.RunSeconds(1.1f);
    }

    private static void OpenAlert()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        DataController.questData.dailyQuests[0].GetQuestData().Completed();
        host.RunSeconds(0.5);
    }

    private static void OpenInfo()
    {
        var tab = Open(daily: false);
        // -2 is ProgressionQuestData.Line0Id, the quest ShowSample leaves at 0.6 of its target.
        tab.OpenQuestInfoPopUp(-2);
        Runtime.RunSeconds(QuestInfoPopUp.OpenSeconds + 0.1f);
    }

    private static void OpenReward()
    {
        Open(daily: false);
        // Opened directly with a type and a text, so no quest has to be completed or collected
        // first.
        GameManager.QuestRewardPopUp?.Open(QuestRewardType.DOUBLE, TimeFormatter.FormatTime(QuestReward.DoubleTime), false);
        Runtime.RunSeconds(1f);
    }

    // Part of the way to the target, counted as the tracker counts, so the row shows it.
    private static void Advance(Quest quest, float share)
    {
        var tracker = quest.GetQuestData();
        if (tracker.isInfC)
        {
            tracker.UpdateCurrentInfc(tracker.neededInfc * share);
        }
        else
        {
            // The cast drops the fraction, so a target of 5 at 0.6 counts 3; a target of 2 at 0.35
            // would give 0 and is raised to 1, so the row still shows progress.
            tracker.UpdateCurrentInt(Math.Max(1, (int)(tracker.neededInt * share)));
        }
    }
}
