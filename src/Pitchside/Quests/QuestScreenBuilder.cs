using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Quests;

/// <summary>
/// Builds the quest screen (hidden) between the main screen's bars: the title, the two page buttons with their marks,
/// each page's top bar, the main page (two progression rows, the free chest) and the daily page (four rows) side by
/// side in a window that shows one of them; and, on the pop-up layer, the quest info and quest reward pop-ups.
/// </summary>
public static class QuestScreenBuilder
{
    public const float RowWidth = 1000f, RowHeight = 230f, RowGap = 24f;

    private const float HeaderDepth = ScreenPanels.TopBarHeight;

    /// <summary>The screen root with its <see cref="QuestTab"/> (the main controller initialises it at start-up).</summary>
    public static QuestTab Build(RectTransform screens, RectTransform popUps)
    {
        var root = UiKit.Fill("QuestScreen", screens);
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var tab = root.gameObject.AddComponent<QuestTab>();
        var ribbon = UiKit.Rect("Ribbon", root, new Vector2(0.5f, 1f), new Vector2(0, -HeaderDepth - 70), new Vector2(700, 100));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Title_tabQuests_U", ribbon), ShellPalette.TitleSize * 0.9f, ShellPalette.TextOn(ShellPalette.Purple));
        var back = UiKit.Rect("Back", root, new Vector2(0f, 1f), new Vector2(90, -HeaderDepth - 70), new Vector2(110, 110));
        var (_, backFace) = UiKit.CircleButton(back, ShellPalette.PanelNavy, tab.Close);
        UiKit.Icon(UiKit.Rect("Icon", backFace, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)), "Icons/ArrowLeft");

        (tab.mainPageButton, tab.mainPageLabel, tab.mainPageMark) = PageButton(root, "MainPageButton", "Text_questsMainPage_U", -235, tab.MainQuestsButtonClicked);
        (tab.dailyPageButton, tab.dailyPageLabel, tab.dailyPageMark) = PageButton(root, "DailyPageButton", "Text_questsDailyPage_U", 235, tab.DailyQuestsButtonClicked);
        tab.mainTopBar = TopBar(root, "MainTopBar", "Text_questsMainInfo_N", 36);
        tab.dailyTopBar = TopBar(root, "DailyTopBar", "Text_questsDailyRefresh_N", 300);
        tab.dailyCountdown = Countdown(tab.dailyTopBar);

        var pages = UiKit.Stretch("Pages", root, Vector2.Zero, Vector2.One, new Vector4(0, ScreenPanels.BottomBarHeight + 20, 0, HeaderDepth + 350));
        pages.gameObject.AddComponent<Mask>();
        tab.mainContent = UiKit.Fill("MainPage", pages);
        tab.dailyContent = UiKit.Fill("DailyPage", pages);
        tab.dailyContent.anchoredPosition = new Vector2(QuestTab.PageWidth, 0);
        for (var line = 0; line < tab.progressionQuests.Length; line++)
        {
            tab.progressionQuests[line] = QuestRowBuilder.Row(tab.mainContent, "ProgressionQuest" + line, line - 2, RowTop(line), tab);
        }

        FreeChestBuilder.Card(tab.mainContent, RowTop(2), tab);
        for (var i = 0; i < tab.dailyElements.Length; i++)
        {
            tab.dailyElements[i] = QuestRowBuilder.Row(tab.dailyContent, "DailyQuest" + i, i, RowTop(i), tab);
        }

        tab.mainTopBar.SetActive(true);
        tab.dailyTopBar.SetActive(false);
        tab.infoPopUp = QuestPopUpBuilder.Info(popUps);
        root.gameObject.AddComponent<BackOnEscape>();
        root.gameObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Puts the quest screen on the main screen: its root among the full screens, its start-up in the controller's
    /// order, the alerted look of the world tab's quest button, and the reward pop-ups on the game manager.
    /// </summary>
    public static QuestTab Attach(IMainScreen controller, RectTransform screens, RectTransform popUps)
    {
        var tab = Build(screens, popUps);
        var view = controller.View;
        view.questScreenRoot = tab.gameObject;
        view.initializeQuestTab = tab.Initialize;
        AlertMark(tab, view.tabRoots[0]?.transform.Find("QuestsButton") as RectTransform);
        GameManager.RegisterQuests(tab, QuestPopUpBuilder.Reward(popUps), Game.Boosts.TimeWarpPopUpBuilder.Create(popUps));
        return tab;
    }

    /// <summary>
    /// Gives the main screen's quest button its alerted look: a red mark with the number of waiting rewards over the
    /// plain icon, shown while any reward waits.
    /// </summary>
    public static void AlertMark(QuestTab tab, RectTransform? questButton)
    {
        if (questButton == null)
        {
            return;
        }

        var mark = UiKit.Rect("Alert", questButton, new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(64, 64));
        var dot = UiKit.Panel(mark, ShellPalette.WarningRed, 32f);
        dot.shape = ImageShape.Circle;
        dot.raycastTarget = false;
        tab.questIconCount = UiKit.Label(UiKit.Fill("Count", mark), "", ShellPalette.SmallSize, ShellPalette.Text);
        tab.questIconCount.enableWordWrapping = false;
        mark.gameObject.SetActive(false);
        // The plain icon stays under the mark: the alerted look is the same scroll with its count.
        tab.questIconAlerted = mark.gameObject;
    }

    /// <summary>The top edge of the n-th row of a page, from the page's top.</summary>
    public static float RowTop(int n) => -20f - (n * (RowHeight + RowGap));

    /// <summary>A red round mark with "!", hidden, at a corner of <paramref name="parent"/>.</summary>
    internal static GameObject Mark(RectTransform parent, string name, Vector2 anchor, Vector2 position, float size = 60f)
    {
        var rect = UiKit.Rect(name, parent, anchor, position, new Vector2(size, size));
        var dot = UiKit.Panel(rect, ShellPalette.WarningRed, size / 2f);
        dot.shape = ImageShape.Circle;
        dot.raycastTarget = false;
        dot.outlineWidth = 4f;
        dot.outlineColor = ShellPalette.Text;
        var label = UiKit.Label(UiKit.Fill("Sign", rect), "!", size * 0.62f, ShellPalette.Text);
        label.enableWordWrapping = false;
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    private static (Image Face, RichText Label, GameObject Mark) PageButton(RectTransform root, string name, string labelName, float x, Action onClick)
    {
        var rect = UiKit.Rect(name, root, new Vector2(0.5f, 1f), new Vector2(x, -HeaderDepth - 200), new Vector2(450, 100));
        var button = UiKit.Button(rect, QuestLook.QuietRow, onClick, 50f);
        var label = UiKit.LocalizedLabel(UiKit.Stretch(labelName, rect, Vector2.Zero, Vector2.One, new Vector4(24, 0, 24, 0)), ShellPalette.BodySize, ShellPalette.Text);
        label.enableWordWrapping = false;
        var mark = Mark(rect, "Mark", new Vector2(1f, 1f), new Vector2(-18, -12));
        return ((Image)button.targetGraphic!, label, mark);
    }

    private static GameObject TopBar(RectTransform root, string name, string labelName, float rightInset)
    {
        var rect = UiKit.Rect(name, root, new Vector2(0.5f, 1f), new Vector2(0, -HeaderDepth - 300), new Vector2(RowWidth, 76));
        UiKit.Panel(rect, ShellPalette.PanelNavy, 38f).raycastTarget = false;
        var label = UiKit.LocalizedLabel(UiKit.Stretch(labelName, rect, Vector2.Zero, Vector2.One, new Vector4(36, 0, rightInset, 0)), ShellPalette.SmallSize, ShellPalette.MutedText, TextAlignment.Left);
        label.fontSizeMin = RichText.ReadableSize;
        label.enableWordWrapping = false;
        return rect.gameObject;
    }

    // The time to the next daily set, at the right end of the daily page's top bar behind a clock.
    private static RichText Countdown(GameObject bar)
    {
        var rect = (RectTransform)bar.transform;
        UiKit.Icon(UiKit.Rect("Clock", rect, new Vector2(1f, 0.5f), new Vector2(-250, 0), new Vector2(56, 56)), "Icons/Clock");
        var label = UiKit.Label(UiKit.Rect("DailyCountdown", rect, new Vector2(1f, 0.5f), new Vector2(-120, 0), new Vector2(190, 60)), "", ShellPalette.BodySize, ShellPalette.Lime, TextAlignment.Left);
        label.enableWordWrapping = false;
        return label;
    }
}
