using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Toolkit;

/// <summary>
/// Builds the widgets screens are made of in the game's look: rounded navy panels, pressable buttons with a darker
/// bottom edge, labels in the three type sizes, code-drawn icons. Positions are canvas pixels (1080 × 1920).
/// </summary>
public static class UiKit
{
    /// <summary>A rectangle anchored at one point of its parent (fractions), offset by a position, of a size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, parent).transform;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle spanning its parent between two anchors, inset by margins (left, bottom, right, top).</summary>
    public static RectTransform Stretch(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector4 insets = default)
    {
        var rect = (RectTransform)new GameObject(name, parent).transform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.offsetMin = new Vector2(insets.X, insets.Y);
        rect.offsetMax = new Vector2(-insets.Z, -insets.W);
        return rect;
    }

    /// <summary>Fills the whole parent.</summary>
    public static RectTransform Fill(string name, Transform parent) => Stretch(name, parent, Vector2.Zero, Vector2.One);

    public static Image Panel(RectTransform rect, Color color, float radius = ShellPalette.PanelRadius, bool shadow = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.cornerRadius = radius;
        image.color = color;
        if (shadow)
        {
            image.shadowOffset = new Vector2(0f, -12f);
            image.shadowColor = new Color(0f, 0f, 0f, 0.35f);
        }

        return image;
    }

    public static Image Icon(RectTransform rect, string sprite, Color? tint = null)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.color = tint ?? Color.white;
        return image;
    }

    public static RichText Label(RectTransform rect, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = rect.gameObject.AddComponent<RichText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = true;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// A label whose object name carries its text ("Text_settingsTitle_U"): the localised label component fills it
    /// when the object wakes. Fitting is automatic, so a longer translation shrinks instead of spilling out.
    /// </summary>
    public static RichText LocalizedLabel(RectTransform rect, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Label(rect, "", size, color, alignment);
        label.enableAutoSizing = true;
        label.fontSizeMax = size;
        label.fontSizeMin = size * 0.6f;
        rect.gameObject.AddComponent<LocalizedRichTextUI>();
        return label;
    }

    /// <summary>A pressable rounded button: its face colour over a darker bottom edge.</summary>
    public static Button Button(RectTransform rect, Color face, Action onClick, float radius = ShellPalette.PanelRadius)
    {
        var image = Panel(rect, face, radius);
        image.shadowOffset = new Vector2(0f, -6f);
        image.shadowColor = ShellPalette.EdgeOf(face);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A round pressable button (settings gear, the world tab's side buttons): a face circle raised over a darker
    /// edge circle, drawn as two circles so no square shadow shows round it. Put its icon on the returned face.
    /// </summary>
    public static (Button Button, RectTransform Face) CircleButton(RectTransform rect, Color face, Action onClick)
    {
        var edge = rect.gameObject.AddComponent<Image>();
        edge.shape = ImageShape.Circle;
        edge.color = ShellPalette.EdgeOf(face);
        var faceRect = Rect("Face", rect, new Vector2(0.5f, 0.5f), new Vector2(0f, 3f), rect.sizeDelta - new Vector2(6f, 6f));
        var faceImage = faceRect.gameObject.AddComponent<Image>();
        faceImage.shape = ImageShape.Circle;
        faceImage.color = face;
        faceImage.raycastTarget = false;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = faceImage;
        button.onClick.AddListener(onClick);
        return (button, faceRect);
    }

    /// <summary>The round red mark with an exclamation that says something waits behind a button.</summary>
    public static RectTransform NoticeMark(string name, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(size, size));
        var mark = Panel(rect, ShellPalette.WarningRed, size / 2);
        mark.shape = ImageShape.Circle;
        mark.raycastTarget = false;
        mark.shadowOffset = new Vector2(0, -4);
        mark.shadowColor = ShellPalette.EdgeOf(ShellPalette.WarningRed);
        Label(Fill("Sign", rect), "!", ShellPalette.SmallSize, ShellPalette.Text);
        return rect;
    }
}
