using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Notices;

/// <summary>Builds the bottom alert bar behind the bottom bar of the main screen's top layer (hidden until a quest completes).</summary>
public static class BottomAlertBarBuilder
{
    public const float Height = 130f;

    /// <summary>The bar under <paramref name="layer"/>, drawn before (so under) the bottom bar <paramref name="bottomBar"/>.</summary>
    public static BottomAlertBar Build(RectTransform layer, RectTransform bottomBar)
    {
        // Resting behind the bottom bar, its middle at the bar's middle: nothing of it shows until it slides.
        var rect = UiKit.Rect("BottomAlertBar", layer, new Vector2(0.5f, 0f), new Vector2(0, bottomBar.sizeDelta.Y / 2f), new Vector2(940, Height));
        rect.SetSiblingIndex(bottomBar.GetSiblingIndex());
        var bar = rect.gameObject.AddComponent<BottomAlertBar>();
        bar.selfRect = rect;
        bar.bottomBarParentRectTramsform = bottomBar;

        var quest = UiKit.Fill("QuestBar", rect);
        var face = UiKit.Button(quest, ShellPalette.RaisedNavy, bar.QuestButtonClicked, Height / 2f);
        var image = (Image)face.targetGraphic!;
        image.outlineWidth = 5f;
        image.outlineColor = ShellPalette.Lime;
        UiKit.Icon(UiKit.Rect("Icon", quest, new Vector2(0f, 0.5f), new Vector2(80, 2), new Vector2(90, 90)), "Icons/Scroll");
        var label = UiKit.LocalizedLabel(UiKit.Stretch("Text_questAlert_N", quest, Vector2.Zero, Vector2.One, new Vector4(150, 10, 40, 10)), ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left);
        label.fontSizeMin = RichText.ReadableSize;
        label.enableWordWrapping = false;
        bar.questBar = quest.gameObject;
        rect.gameObject.SetActive(false);
        return bar;
    }
}
