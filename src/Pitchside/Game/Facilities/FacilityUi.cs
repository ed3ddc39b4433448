/*
 * Builds the basic widgets of the facility panels in code: the factories make a new object under
 * the given parent, add its component and return it for the caller to adjust. They start from
 * Rect, so a position is an offset from the parent's centre. Panel differs in that it puts its
 * image on a rect that already exists, which is how Button gets its background.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Game.Facilities;

/// <summary>The few widget shapes the facility panels are built from, in the game's palette.</summary>
internal static class FacilityUi
{
    public static readonly Color Navy = Color.FromHex("#414976");
    public static readonly Color NavyDark = Color.FromHex("#2B3052");
    public static readonly Color Lime = Color.FromHex("#A1FF00");
    public static readonly Color Muted = Color.FromHex("#B8BEDC");

    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = (RectTransform)go.transform;
        // Both anchors sit on the parent's centre, so sizeDelta is the widget's real size and not
        // a difference from the parent's.
        rect.anchorMin = new Vector2(0.5f, 0.5f);
        rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float radius = 24)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        // A radius of 0 or less gives square corners.
        image.shape = radius > 0 ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.cornerRadius = radius;
        return image;
    }

    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = Rect(name, parent, position, size).gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        // Taps pass through a picture to whatever lies beneath it.
        image.raycastTarget = false;
        return image;
    }

    public static RichText Label(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Rect(name, parent, position, size).gameObject.AddComponent<RichText>();
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Color.white;
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color, string text, float fontSize)
    {
        var rect = Rect(name, parent, position, size);
        var image = Panel(rect, color);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The label is a child as large as the button and ignores raycasts, so a press on the text
        // still reaches the button's image.
        var label = Label(name + "Text", rect, Vector2.Zero, size, fontSize);
        label.text = text;
        // Label makes its text white, so the colour chosen for this background has to be set
        // afterwards.
        label.color = ShellPalette.TextOn(color);
        return button;
    }

    /// <summary>Keeps a label on one line, shrinking a longer text (a translation) to fit its box.</summary>
    public static RichText FitOneLine(RichText label)
    {
        label.enableAutoSizing = true;
        // The present font size becomes the ceiling, so set it before calling this.
        label.fontSizeMax = label.fontSize;
        label.enableWordWrapping = false;
        return label;
    }

    public static void SetText(RichText? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
