using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Assistant;

/// <summary>
/// Lays out the assistant's overlay on a layer: a tap catcher over the whole screen, the dim with its two cut-outs,
/// the pointing hand, and the coach with his speech box; plus the places the box group goes to. The overlay starts
/// hidden.
/// </summary>
public static class AssistantOverlayBuilder
{
    /// <summary>The speech box's size, and the coach's, in canvas pixels.</summary>
    public static readonly Vector2 BoxSize = new(1000f, 330f), FigureSize = new(300f, 420f);

    /// <summary>How far the coach stands above the middle of his box.</summary>
    public const float FigureHeight = 300f;

    /// <summary>The heights of the box group's places: above the bottom bar, high up, in the middle.</summary>
    public const float BottomY = ScreenPanels.BottomBarHeight + 240f + 165f, TopY = 1255f, MiddleY = 900f;

    /// <summary>Builds the overlay under <paramref name="layer"/> and hands its parts to <paramref name="assistant"/>; returns the linker's places filled.</summary>
    public static GameObject Build(RectTransform layer, AssistantController assistant, AssistantLinker linker)
    {
        var root = UiKit.Fill("AssistantOverlay", layer);

        var catcher = UiKit.Fill("AssistantBackground", root);
        var catcherImage = catcher.gameObject.AddComponent<Image>();
        catcherImage.color = Color.clear;
        catcher.gameObject.AddComponent<Button>().onClick.AddListener(assistant.BackgroundClicked);

        var highlight = root.gameObject.AddComponent<AssistantHighlightController>();
        highlight.dimRoot = UiKit.Fill("AssistantDim", root);
        for (var i = 0; i < 2; i++)
        {
            var cut = UiKit.Rect("AssistantCutout" + i, root, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            var image = cut.gameObject.AddComponent<Image>();
            image.preserveAspect = false;
            cut.gameObject.AddComponent<Button>().onClick.AddListener(assistant.HighlightClicked);
            highlight._highlightForegroundImages.Add(image);
        }

        var hand = BuildHand(root);
        var group = BuildBoxGroup(root, assistant);

        linker.BottomButtonsAssistantPosition = Place(layer, "AssistantPlaceBottom", BottomY);
        linker.TopAssistantPosition = Place(layer, "AssistantPlaceTop", TopY);
        linker.MiddleAssistantPosition = Place(layer, "AssistantPlaceMiddle", MiddleY);
        linker.Assistant = group.assistantRect;

        assistant._assitantHighlightController = highlight;
        assistant._assistantHandController = hand;
        assistant._asistantBoxGroup = group;
        assistant._tutorialParentObject = root.gameObject;
        group.RememberLayout();
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static AssistantHandController BuildHand(RectTransform root)
    {
        // The fingertip is the rectangle's pivot: placing the hand puts the fingertip there.
        var rect = UiKit.Rect("AssistantHand", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 190f));
        rect.pivot = new Vector2(0.5f, 1f);
        var picture = UiKit.Rect("AssistantHandPicture", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 190f));
        UiKit.Icon(picture, AssistantHandController.HandSprite);
        var hand = rect.gameObject.AddComponent<AssistantHandController>();
        hand._handRect = rect;
        hand._handObject = rect.gameObject;
        hand.picture = picture;
        rect.gameObject.SetActive(false);
        return hand;
    }

    private static AssistantBoxGroup BuildBoxGroup(RectTransform root, AssistantController assistant)
    {
        var self = UiKit.Rect("AssistantBoxGroup", root, new Vector2(0.5f, 0f), new Vector2(0f, BottomY), BoxSize);

        var figureRect = UiKit.Rect("AssistantFigure", self, new Vector2(0.5f, 0.5f), new Vector2(Tutorial.FigureX, FigureHeight), FigureSize);
        var figureImage = figureRect.gameObject.AddComponent<Image>();
        figureImage.preserveAspect = true;
        figureRect.gameObject.AddComponent<Button>().onClick.AddListener(assistant.AssistantClicked);
        var figure = figureRect.gameObject.AddComponent<AssistantFigure>();
        figure.image = figureImage;
        figure.SetPose(AssistantPose.Talking);

        var box = UiKit.Rect("AssistantBox", self, new Vector2(0.5f, 0.5f), Vector2.Zero, BoxSize);
        var panel = UiKit.Panel(box, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        panel.outlineWidth = 6f;
        panel.outlineColor = ShellPalette.Lime;
        box.gameObject.AddComponent<Button>().onClick.AddListener(assistant.BoxClicked);

        var conversation = box.gameObject.AddComponent<AssistantConversation>();
        conversation.nameText = UiKit.Label(UiKit.Rect("AssistantName", box, new Vector2(0f, 1f), new Vector2(300f, -42f), new Vector2(540f, 56f)), "", ShellPalette.BodySize, ShellPalette.Lime, TextAlignment.Left);
        var middle = UiKit.Label(UiKit.Stretch("AssistantMessage", box, Vector2.Zero, Vector2.One, new Vector4(36f, 70f, 36f, 76f)), "", ShellPalette.BodySize, ShellPalette.Text, TextAlignment.TopLeft);
        middle.bold = false;
        middle.enableWordWrapping = true;
        conversation.middleText = middle;
        conversation.bottomText = UiKit.Label(UiKit.Rect("AssistantInstruction", box, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(920f, 48f)), "", ShellPalette.SmallSize, ShellPalette.MutedText, TextAlignment.Right);

        var group = self.gameObject.AddComponent<AssistantBoxGroup>();
        group.selfRect = self;
        group.assistantRect = figureRect;
        group.boxRect = box;
        assistant._assistantConversation = conversation;
        assistant.figure = figure;
        return group;
    }

    // An empty rectangle the box group is moved to; it sits on the layer, never moves, and takes no taps.
    private static RectTransform Place(RectTransform layer, string name, float y)
    {
        var place = UiKit.Rect(name, layer, new Vector2(0.5f, 0f), new Vector2(0f, y), BoxSize);
        return place;
    }
}
