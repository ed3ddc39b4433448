using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Notices;

/// <summary>
/// Builds the bottom alert bar behind the bottom bar of the main screen's top layer (hidden until a quest completes
/// or the assistant has a hint) and hands it to the main scene's locator.
/// </summary>
public static class BottomAlertBarBuilder
{
    public const float Height = 130f;

    /// <summary>The assistant's face, drawn by the window like every other icon.</summary>
    public const string AssistantFace = "Icons/AssistantFace";

    /// <summary>The bar under <paramref name="layer"/>, drawn before (so under) the bottom bar <paramref name="bottomBar"/>.</summary>
    public static BottomAlertBar Build(RectTransform layer, RectTransform bottomBar)
    {
        // Resting behind the bottom bar, its middle at the bar's middle: nothing of it shows until it slides.
        var rect = UiKit.Rect("BottomAlertBar", layer, new Vector2(0.5f, 0f), new Vector2(0, bottomBar.sizeDelta.Y / 2f), new Vector2(940, Height));
        rect.SetSiblingIndex(bottomBar.GetSiblingIndex());
        var bar = rect.gameObject.AddComponent<BottomAlertBar>();
        bar.selfRect = rect;
        bar.bottomBarParentRectTramsform = bottomBar;

        var quest = Content(rect, "QuestBar", ShellPalette.Lime, bar.QuestButtonClicked);
        UiKit.Icon(UiKit.Rect("Icon", quest, new Vector2(0f, 0.5f), new Vector2(80, 2), new Vector2(90, 90)), "Icons/Scroll");
        Text(UiKit.LocalizedLabel(UiKit.Stretch("Text_questAlert_N", quest, Vector2.Zero, Vector2.One, TextInsets), ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left));
        bar.questBar = quest.gameObject;

        var assistant = Content(rect, "AssistantBar", ShellPalette.Purple, bar.AssistantButtonClicked);
        UiKit.Icon(UiKit.Rect("Icon", assistant, new Vector2(0f, 0.5f), new Vector2(80, 2), new Vector2(100, 100)), AssistantFace);
        // A hint is a sentence: it takes two lines and shrinks to fit, down to the readable size.
        var hint = Text(UiKit.Label(UiKit.Stretch("Text", assistant, Vector2.Zero, Vector2.One, TextInsets), "", ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left));
        hint.enableWordWrapping = true;
        hint.enableAutoSizing = true;
        hint.fontSizeMax = ShellPalette.BodySize;
        bar.assistantBarText = hint;
        bar.assistantBar = assistant.gameObject;
        assistant.gameObject.SetActive(false);
        GameManager.RegisterOnCurrent(bar);
        rect.gameObject.SetActive(false);
        return bar;
    }

    private static readonly Vector4 TextInsets = new(150, 10, 40, 10);

    /// <summary>One of the two contents: a raised navy face, outlined in <paramref name="outline"/>, that answers a tap.</summary>
    private static RectTransform Content(RectTransform bar, string name, Color outline, Action onClick)
    {
        var content = UiKit.Fill(name, bar);
        var face = UiKit.Button(content, ShellPalette.RaisedNavy, onClick, Height / 2f);
        var image = (Image)face.targetGraphic!;
        image.outlineWidth = 5f;
        image.outlineColor = outline;
        return content;
    }

    private static RichText Text(RichText label)
    {
        label.fontSizeMin = RichText.ReadableSize;
        label.enableWordWrapping = false;
        return label;
    }
}
