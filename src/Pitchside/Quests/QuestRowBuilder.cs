/*
 * Lays out one quest row and stores its changing widgets in the fields of a QuestElement, which it
 * returns. Taps on the row, the info button and the collect button go straight to that element's
 * handlers. QuestScreenBuilder calls Row for both pages, numbering progression rows from -2 and
 * daily rows from 0. The row starts in a neutral state, with an empty bar and with collect button,
 * tick and mark hidden, until the element is refreshed.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Quests;

/// <summary>
/// Builds one quest row: the reward's picture on a dark tile, the description over a progress bar, the info button,
/// and in the same place on the right the collect button or the tick of a collected quest; the mark of a new
/// completion sits on the row's corner. The whole row is a button: a tap on it collects or bounces.
/// </summary>
public static class QuestRowBuilder
{
    /// <summary>
    /// Shared by the description and the bar so their edges line up, from 250 to 730; the reward
    /// tile ends at 218.
    /// </summary>
    private const float TextLeft = 250f, TextWidth = 480f;

    /// <summary>The row of quest <paramref name="id"/>, its top edge <paramref name="top"/> below the page's top.</summary>
    public static QuestElement Row(RectTransform page, string name, int id, float top, QuestTab tab)
    {
        // Converts a top edge to the centre UiKit.Rect expects. RowTop(1) is -274, so with a
        // height of 230 the second row is centred at -389.
        var rect = UiKit.Rect(name, page, new Vector2(0.5f, 1f), new Vector2(0, top - (QuestScreenBuilder.RowHeight / 2)),
            new Vector2(QuestScreenBuilder.RowWidth, QuestScreenBuilder.RowHeight));
        // Added before any button, because the buttons bind to this component's methods.
        var row = rect.gameObject.AddComponent<QuestElement>();
        row.id = id;
        row.questTab = tab;
        var background = UiKit.Button(rect, QuestLook.QuietRow, row.BackgroundClicked);
        // Kept as an Image so the row can be recoloured; the cast requires the button's target
        // graphic to be one.
        row.background = (Image)background.targetGraphic!;

        var tile = UiKit.Rect("RewardTile", rect, new Vector2(0f, 0.5f), new Vector2(125, 0), new Vector2(186, 186));
        // Decorative panels take no raycasts, so a tap on them reaches the row's own button.
        UiKit.Panel(tile, ShellPalette.DeepNavy).raycastTarget = false;
        row.rewardImage = UiKit.Icon(UiKit.Rect("Reward", tile, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160)), QuestLook.QuestIcon);

        row.descriptionText = UiKit.Label(UiKit.Rect("Description", rect, new Vector2(0f, 0.5f), new Vector2(TextLeft + (TextWidth / 2), 38), new Vector2(TextWidth, 110)),
            "", ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left);
        row.descriptionText.enableAutoSizing = true;
        row.descriptionText.fontSizeMax = ShellPalette.BodySize;
        row.descriptionText.fontSizeMin = RichText.ReadableSize;

        var bar = UiKit.Rect("ProgressBar", rect, new Vector2(0f, 0.5f), new Vector2(TextLeft + (TextWidth / 2), -58), new Vector2(TextWidth, 64));
        // The parent object is kept so that track, fill and number can be hidden together.
        row.progressBarParent = bar.gameObject;
        var track = UiKit.Rect("Track", bar, new Vector2(0f, 0.5f), new Vector2(150, 0), new Vector2(300, 40));
        UiKit.Panel(track, QuestLook.BarTrack, 20f).raycastTarget = false;
        row.progressBarFill = UiKit.Panel(UiKit.Fill("Fill", track), ShellPalette.Lime, 20f);
        row.progressBarFill.raycastTarget = false;
        // Progress is shown by the filled share of a full-width image, not by resizing it; 0 keeps
        // a fresh row's bar empty.
        row.progressBarFill.fillMethod = FillMethod.Horizontal;
        row.progressBarFill.fillAmount = 0f;
        row.progressBarText = UiKit.Label(UiKit.Rect("ProgressText", bar, new Vector2(1f, 0.5f), new Vector2(-80, 0), new Vector2(170, 56)),
            "", ShellPalette.SmallSize, ShellPalette.Text);
        row.progressBarText.enableAutoSizing = true;
        row.progressBarText.fontSizeMax = ShellPalette.SmallSize;
        row.progressBarText.fontSizeMin = RichText.ReadableSize;
        row.progressBarText.enableWordWrapping = false;

        // Centred 50 above the row's middle and 88 tall, the button reaches down to 6, while the
        // collect button below reaches up to 2. Moving either makes their tap areas overlap.
        var info = UiKit.Rect("InfoButton", rect, new Vector2(1f, 0.5f), new Vector2(-70, 50), new Vector2(88, 88));
        var (_, infoFace) = UiKit.CircleButton(info, ShellPalette.DeepNavy, row.InfoButtonClicked);
        UiKit.Label(UiKit.Fill("Sign", infoFace), "i", ShellPalette.BodySize * 1.2f, ShellPalette.Purple).enableWordWrapping = false;

        var collect = UiKit.Rect("Collect", rect, new Vector2(1f, 0.5f), new Vector2(-150, -48), new Vector2(250, 100));
        UiKit.Button(collect, ShellPalette.Lime, row.CollectClicked, 24f);
        UiKit.LocalizedLabel(UiKit.Stretch("Text_questCollect_U", collect, Vector2.Zero, Vector2.One, new Vector4(14, 0, 14, 0)), ShellPalette.BodySize, ShellPalette.DarkText);
        row.collectGroup = collect.gameObject;
        collect.gameObject.SetActive(false);

        // Has the same rectangle as the collect button, so at most one of the two should be
        // active. The tick ends at 78 and the text starts at 86.
        var done = UiKit.Rect("Completed", rect, new Vector2(1f, 0.5f), new Vector2(-150, -48), new Vector2(250, 100));
        UiKit.Icon(UiKit.Rect("Tick", done, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(76, 76)), "Icons/Check");
        UiKit.LocalizedLabel(UiKit.Stretch("Text_questCollected_N", done, Vector2.Zero, Vector2.One, new Vector4(86, 0, 0, 0)), ShellPalette.SmallSize, ShellPalette.Gold, TextAlignment.Left);
        row.completedMark = done.gameObject;
        done.gameObject.SetActive(false);

        // Mark returns its object already hidden. At 60 wide and centred 18 inside the top left
        // corner, it sticks out 12 past both edges.
        row.exclamationMark = QuestScreenBuilder.Mark(rect, "Exclamation", new Vector2(0f, 1f), new Vector2(18, -18));
        return row;
    }
}
