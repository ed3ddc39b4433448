using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Assistant.Tutorials;

/// <summary>
/// A place of a guide's own for the coach and his box, on the same layer as the assistant's shared places and laid
/// out as they are (its height from the bottom of the screen); the guide removes it when it ends.
/// </summary>
public static class TutorialPlace
{
    /// <summary>A place <paramref name="y"/> canvas pixels above the bottom, or null when the assistant has no layer to put it on.</summary>
    public static RectTransform? Create(string name, float y)
    {
        if (GameManager.AssistantLinker?.BottomButtonsAssistantPosition?.parent is not RectTransform layer)
        {
            return null;
        }

        return UiKit.Rect(name, layer, new Vector2(0.5f, 0f), new Vector2(0f, y), AssistantOverlayBuilder.BoxSize);
    }

    /// <summary>Removes places made by <see cref="Create"/>.</summary>
    public static void Remove(params ReadOnlySpan<RectTransform?> places)
    {
        foreach (var place in places)
        {
            if (place is { destroyed: false })
            {
                GameObject.Destroy(place.gameObject);
            }
        }
    }
}
