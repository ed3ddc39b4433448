/*
 * Creates the interface objects in code and hands their references, click handlers and card
 * factories to one CelebrityTab, which drives them afterwards. Build adds the tab first, since
 * TeamCard and List fill its fields and bind buttons to its methods; it then attaches the two
 * editors and switches the finished root off. List also calls SideBar and Lock, and leaves two
 * delegates on the tab, so cards and separators are made only when those are invoked. Notice is
 * independent of that path: it builds one button under another parent and registers it with
 * GameManager.
 */
using System.Globalization;
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// Builds the club screen (hidden): the title, the club's card with its crest, names and the three edit buttons,
/// the celebrity list in a scroll view with the star bar at its side, and the lock over it; and, on the pop-up
/// layer, the crest and name editors it opens.
/// </summary>
public static class CelebrityTabBuilder
{
    /// <summary>
    /// CardOffset minus CardHeight is the gap between neighbouring cards, 250 - 220 = 30. Build
    /// copies both to the tab and Separator computes from them, so change them here to keep the two
    /// in step.
    /// </summary>
    public const float CardHeight = 220f, CardOffset = 250f, CardWidth = 800f;

    /// <summary>The screen root, its <see cref="CelebrityTab"/> not yet initialised (the main controller does that at start).</summary>
    public static CelebrityTab Build(RectTransform screens, RectTransform popUps)
    {
        var root = UiKit.Fill("CelebrityScreen", screens);
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var ribbon = UiKit.Rect("Ribbon", root, new Vector2(0.5f, 1f), new Vector2(0, -ScreenPanels.TopBarHeight - 70), new Vector2(700, 100));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        // No text is passed: the object's name is the only thing here that tells one localized
        // label from another, so keep such names intact.
        UiKit.LocalizedLabel(UiKit.Fill("Title_tabCelebrity_U", ribbon), ShellPalette.TitleSize * 0.9f, ShellPalette.TextOn(ShellPalette.Purple));
        var tab = root.gameObject.AddComponent<CelebrityTab>();
        tab.celebrityCardOffset = CardOffset;
        tab.cardTemplateHeight = CardHeight;

        var back = UiKit.Rect("Back", root, new Vector2(0f, 1f), new Vector2(90, -ScreenPanels.TopBarHeight - 70), new Vector2(110, 110));
        var (_, backFace) = UiKit.CircleButton(back, ShellPalette.PanelNavy, tab.BackButtonClicked);
        UiKit.Icon(UiKit.Rect("Icon", backFace, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)), "Icons/ArrowLeft");

        TeamCard(root, tab);
        List(root, tab);
        tab.crestEdit = CrestEditBuilder.Build(popUps);
        tab.nameEditPopUp = NameEditPopUpBuilder.Build(popUps);
        // The editor reports a saved name through this callback, which is how the result gets back
        // to the tab; the crest editor gets no callback here.
        tab.nameEditPopUp.nameSaved = tab.NameEditDone;
        root.gameObject.SetActive(false);
        return tab;
    }

    /// <summary>The notice on the club tab that a celebrity can be claimed, under the celebrity side button.</summary>
    public static CelebrityNotificationController Notice(RectTransform worldTab)
    {
        var rect = UiKit.Rect("CelebrityNotice", worldTab, new Vector2(1f, 1f), new Vector2(-330, -ScreenPanels.TopBarHeight - 300), new Vector2(400, 110));
        var notice = rect.gameObject.AddComponent<CelebrityNotificationController>();
        UiKit.Button(rect, ShellPalette.Gold, notice.Clicked, ShellPalette.PanelRadius);
        UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0f, 0.5f), new Vector2(56, 3), new Vector2(72, 72)), "Icons/GoldStar");
        // The left inset of 100 keeps the text off the star, which is 72 wide around x = 56 and so
        // ends at 92.
        var label = UiKit.LocalizedLabel(UiKit.Stretch("Text_celebrityNotice_N", rect, Vector2.Zero, Vector2.One, new Vector4(100, 10, 16, 10)), ShellPalette.SmallSize, ShellPalette.DarkText);
        label.enableWordWrapping = true;
        // Construct runs once the button, icon and label exist, and registration follows, so
        // GameManager receives a constructed notice.
        notice.Construct();
        GameManager.RegisterCollection(null, notice);
        return notice;
    }

    private static void TeamCard(RectTransform root, CelebrityTab tab)
    {
        // The centre lies 330 under the top bar and the card is 360 high, so it covers 150 to 510
        // below the bar. The ribbon ends at 120, and List starts its area at 540; moving or
        // resizing the card means adjusting that inset too.
        var card = UiKit.Rect("TeamCard", root, new Vector2(0.5f, 1f), new Vector2(0, -ScreenPanels.TopBarHeight - 330), new Vector2(1000, 360));
        tab.teamCard = card;
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        var crestRect = UiKit.Rect("Crest", card, new Vector2(0f, 0.5f), new Vector2(170, 10), new Vector2(250, 250));
        tab.crestView = CrestView.Create("CrestView", crestRect, Vector2.Zero, 250f, new Shell.Crests.Crest());
        EditButton(crestRect, "CrestEditButton", new Vector2(1f, 0f), new Vector2(-10, 20), tab.CrestEditClicked);

        tab.teamNameText = NameLine(card, "TeamName", 110, ShellPalette.TitleSize * 0.8f, ShellPalette.Text);
        EditButton(card, "TeamNameEditButton", new Vector2(1f, 0.5f), new Vector2(-60, 110), tab.TeamNameEditButtonPressed);
        tab.stadiumNameText = NameLine(card, "StadiumName", 30, ShellPalette.BodySize, ShellPalette.MutedText);
        EditButton(card, "StadiumNameEditButton", new Vector2(1f, 0.5f), new Vector2(-60, 30), tab.StadiumNameEditButtonPressed);
        tab.incomeText = InfoLine(card, "Income", -60, "Money");
        tab.powerText = InfoLine(card, "Power", -130, "Celebrity");
    }

    /// <summary>
    /// Rects are placed by their centre, so 330 + 280 with a width of 560 puts the left edge at
    /// 330, clear of the crest, which ends at 295. The right edge is 890, and the edit button
    /// begins at 898 on the 1000 wide card, so a wider line would run under it.
    /// </summary>
    private static RichText NameLine(RectTransform card, string name, float y, float size, Color color)
    {
        var label = UiKit.Label(UiKit.Rect(name, card, new Vector2(0f, 0.5f), new Vector2(330 + 280, y), new Vector2(560, 72)), "", size, color, TextAlignment.Left);
        // Names are the player's own typing: shown as typed, never read as markup.
        label.literal = true;
        label.enableWordWrapping = false;
        return label;
    }

    /// <summary>
    /// Shares the left edge of 330 with the name lines but reaches 970, as no edit button stands
    /// beside it. The sheet names the sprites its text can draw on, so unlike a name this label is
    /// not literal.
    /// </summary>
    private static RichText InfoLine(RectTransform card, string name, float y, string sheet)
    {
        var label = UiKit.Label(UiKit.Rect(name, card, new Vector2(0f, 0.5f), new Vector2(330 + 320, y), new Vector2(640, 60)), "", ShellPalette.BodySize * 0.9f, ShellPalette.Text, TextAlignment.Left);
        label.spriteSheet = sheet;
        label.enableWordWrapping = false;
        return label;
    }

    /// <summary>
    /// The icon is parented to the button's face, not to the outer rect, so it follows whatever the
    /// face does.
    /// </summary>
    private static void EditButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Action onClick)
    {
        var rect = UiKit.Rect(name, parent, anchor, position, new Vector2(84, 84));
        var (_, face) = UiKit.CircleButton(rect, ShellPalette.Lime, onClick);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52)), "Icons/Pencil");
    }

    private static void List(RectTransform root, CelebrityTab tab)
    {
        // The insets run left, bottom, right, top. The top one, 540 below the top bar, leaves 30
        // under the team card, whose lower edge is at 510.
        var area = UiKit.Stretch("Celebrities", root, Vector2.Zero, Vector2.One,
            new Vector4(30, ScreenPanels.BottomBarHeight + 30, 30, ScreenPanels.TopBarHeight + 540));
        UiKit.Panel(area, ShellPalette.DeepNavy, shadow: true);
        var viewport = UiKit.Stretch("Viewport", area, Vector2.Zero, Vector2.One, new Vector4(10, 10, 10, 10));
        viewport.gameObject.AddComponent<Image>().color = Color.white.WithAlpha(0.01f);
        // The mask clips to the Image on the same object, so that Image has to stay even though it
        // is not drawn itself.
        viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        var content = UiKit.Stretch("Content", viewport, new Vector2(0f, 1f), Vector2.One);
        // With the pivot on the top edge, a change of height extends the content downwards and
        // leaves the first card in place. The offsets below then give a starting height of 100.
        content.pivot = new Vector2(0.5f, 1f);
        content.offsetMin = new Vector2(0, -100);
        content.offsetMax = Vector2.Zero;
        tab.content = content;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        tab.scroll = scroll;

        // Measured from the content's centre, the background spans -470 to 470, while the cards,
        // shifted by 70, span -330 to 470. That leaves a strip of 140 on the left free of cards.
        var background = UiKit.Rect("CardBackground", content, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(CardWidth + 140, 100));
        background.pivot = new Vector2(0.5f, 1f);
        tab.cardBackground = background;
        var cards = UiKit.Rect("Cards", content, new Vector2(0.5f, 1f), new Vector2(70, -30), new Vector2(CardWidth, 10));
        // Both delegates capture the cards container, so the tab supplies only a position and
        // needs no knowledge of the parent.
        tab.createCard = position => CelebrityCardBuilder.Build(cards, position);
        tab.createSeparator = position => Separator(cards, position);
        // The side bar is a child of the content and scrolls with the cards. The lock is a child
        // of the area, outside the viewport, so it stays put and is not clipped by the mask.
        SideBar(content, tab);
        Lock(area, tab);
    }

    /// <summary>
    /// Track and fill start with the same position, size and top pivot, so their heights can be set
    /// separately and still be measured from one upper edge. The fill is created after the track to
    /// lie over it, and none of the three panels takes touches.
    /// </summary>
    private static void SideBar(RectTransform content, CelebrityTab tab)
    {
        var track = UiKit.Rect("SideTrack", content, new Vector2(0f, 1f), new Vector2(70, -30), new Vector2(18, 10));
        track.pivot = new Vector2(0.5f, 1f);
        UiKit.Panel(track, ShellPalette.PanelNavy, 9f).raycastTarget = false;
        var fill = UiKit.Rect("SideFill", content, new Vector2(0f, 1f), new Vector2(70, -30), new Vector2(18, 10));
        fill.pivot = new Vector2(0.5f, 1f);
        UiKit.Panel(fill, ShellPalette.Lime, 9f).raycastTarget = false;
        tab.sideFill = fill;
        var counter = UiKit.Rect("StarCounter", content, new Vector2(0f, 1f), new Vector2(70, -30), new Vector2(120, 64));
        UiKit.Panel(counter, ShellPalette.Purple, 32f).raycastTarget = false;
        var stars = UiKit.Label(UiKit.Stretch("Stars", counter, Vector2.Zero, Vector2.One, new Vector4(8, 0, 8, 0)), "", ShellPalette.SmallSize * 0.9f, ShellPalette.TextOn(ShellPalette.Purple));
        stars.spriteSheet = "Star";
        // A long star count shrinks from 0.9 to at most 0.6 of the small size; with wrapping off
        // it stays on one line.
        stars.enableAutoSizing = true;
        stars.fontSizeMax = ShellPalette.SmallSize * 0.9f;
        stars.fontSizeMin = ShellPalette.SmallSize * 0.6f;
        stars.enableWordWrapping = false;
        tab.starCounter = counter;
        tab.starText = stars;
        // The track reaches the last card once the cards are placed.
        tab.sideTrack = track;
    }

    /// <summary>
    /// The incoming Y minus 50 is the card's top, and half the gap is added back. For Y = -200 the
    /// top is -250 and the line is centred at -235, 15 above it.
    /// </summary>
    private static void Separator(RectTransform cards, Vector2 position)
    {
        // The line is placed 50 above the card's top: it is drawn in the middle of the gap over the card.
        var line = UiKit.Rect("Separator", cards, new Vector2(0.5f, 1f), new Vector2(0, position.Y - 50 + ((CardOffset - CardHeight) / 2f)), new Vector2(CardWidth - 80, 4));
        UiKit.Panel(line, ShellPalette.RaisedNavy.WithAlpha(0.5f), 2f).raycastTarget = false;
    }

    /// <summary>
    /// Padlock, title and text are stacked from the top edge and end 580 below it: the text's
    /// centre is at 490 and half its height is 90. The object is left active here, and the tab gets
    /// the reference with which to show or hide it.
    /// </summary>
    private static void Lock(RectTransform area, CelebrityTab tab)
    {
        var lockScreen = UiKit.Fill("LockScreen", area);
        UiKit.Panel(lockScreen, ShellPalette.DeepNavy.WithAlpha(0.88f), ShellPalette.PanelRadius);
        UiKit.Icon(UiKit.Rect("Padlock", lockScreen, new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(200, 200)), "Icons/Lock");
        UiKit.LocalizedLabel(UiKit.Rect("Text_celebrityLockTitle_N", lockScreen, new Vector2(0.5f, 1f), new Vector2(0, -350), new Vector2(900, 80)), ShellPalette.TitleSize * 0.8f, ShellPalette.Gold);
        var text = UiKit.LocalizedLabel(UiKit.Rect("Text_celebrityLockText_N", lockScreen, new Vector2(0.5f, 1f), new Vector2(0, -490), new Vector2(860, 180)), ShellPalette.BodySize, ShellPalette.Text);
        text.enableWordWrapping = true;
        tab.lockScreen = lockScreen.gameObject;
    }
}
