using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Quests;

/// <summary>
/// Builds the free chest's card on the quest screen's main page: the wooden chest, and beside it either the collect
/// button with its mark or "ready in" with the time left over a bar that fills through the four hours.
/// </summary>
public static class FreeChestBuilder
{
    public const float CardHeight = 420f;

    /// <summary>The card, its top edge <paramref name="top"/> below the page's top, wired to <paramref name="tab"/>.</summary>
    public static void Card(RectTransform page, float top, QuestTab tab)
    {
        var card = UiKit.Rect("FreeChest", page, new Vector2(0.5f, 1f), new Vector2(0, top - (CardHeight / 2)), new Vector2(QuestScreenBuilder.RowWidth, CardHeight));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true).raycastTarget = false;
        tab.freeChestCard = card;
        var title = UiKit.LocalizedLabel(UiKit.Rect("Text_freeChestTitle_U", card, new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(900, 70)), ShellPalette.TitleSize * 0.8f, ShellPalette.Gold);
        title.enableWordWrapping = false;

        var chest = UiKit.Rect("Chest", card, new Vector2(0f, 0.5f), new Vector2(210, -40), new Vector2(300, 230));
        UiKit.Icon(UiKit.Rect("Body", chest, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(300, 140)), "Chests/Wood/Body").preserveAspect = false;
        UiKit.Icon(UiKit.Rect("Lid", chest, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(300, 100)), "Chests/Wood/Lid").preserveAspect = false;

        var collect = UiKit.Rect("FreeChestCollect", card, new Vector2(1f, 0.5f), new Vector2(-290, -40), new Vector2(460, 130));
        UiKit.Button(collect, ShellPalette.Lime, tab.FreeChestCollectClicked, 28f);
        UiKit.LocalizedLabel(UiKit.Stretch("Text_chestCollect_U", collect, Vector2.Zero, Vector2.One, new Vector4(20, 0, 20, 0)), ShellPalette.TitleSize * 0.8f, ShellPalette.DarkText);
        tab.freeChestCollectButton = collect.gameObject;
        tab.freeChestNotice = QuestScreenBuilder.Mark(collect, "Notice", new Vector2(1f, 1f), new Vector2(-12, -12));
        // The mark belongs to the button's corner but is shown and hidden with the chest's state, not the button's.
        tab.freeChestNotice.SetActive(false);

        var readyIn = UiKit.LocalizedLabel(UiKit.Rect("Text_freeChestReadyIn_N", card, new Vector2(1f, 0.5f), new Vector2(-290, 50), new Vector2(460, 60)), ShellPalette.BodySize, ShellPalette.MutedText);
        readyIn.enableWordWrapping = false;
        tab.freeChestReadyIn = readyIn.gameObject;

        // The time left over a lime bar that fills through the four hours.
        var remaining = UiKit.Rect("Remaining", card, new Vector2(1f, 0.5f), new Vector2(-290, -60), new Vector2(460, 130));
        tab.freeChestLabel = UiKit.Label(UiKit.Rect("Time", remaining, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(460, 68)), "", ShellPalette.TitleSize * 0.8f, ShellPalette.Text);
        tab.freeChestLabel.enableWordWrapping = false;
        var track = UiKit.Rect("Track", remaining, new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(440, 40));
        UiKit.Panel(track, QuestLook.BarTrack, 20f).raycastTarget = false;
        tab.freeChestFill = UiKit.Panel(UiKit.Fill("Fill", track), ShellPalette.Lime, 20f);
        tab.freeChestFill.raycastTarget = false;
        tab.freeChestFill.fillMethod = FillMethod.Horizontal;
        tab.freeChestRemainingGroup = remaining.gameObject;
    }
}
