using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Desktop.Ui;

/// <summary>Finds a visible widget for a script by slash path from its root or by name, and gives its centre in drawing space.</summary>
internal static class WidgetFinder
{
    public static bool TryFind(string nameOrPath, out Vector2 drawCentre)
    {
        drawCentre = default;
        var target = GameObject.Find(nameOrPath);
        if (target is not { activeInHierarchy: true } || target.transform is not RectTransform)
        {
            return false;
        }

        drawCentre = CanvasSpace.ToDraw(UiTestDriver.CenterOf(target));
        return true;
    }

    /// <summary>What the visible widget's label shows, markup removed; null without such a widget or label.</summary>
    public static string? TryReadText(string nameOrPath)
    {
        var target = GameObject.Find(nameOrPath);
        return target is { activeInHierarchy: true } ? target.GetComponent<RichText>()?.GetParsedText() : null;
    }
}
