using Pitchside.Assistant;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// What Escape does when no text field took it: the phone's back gesture. The topmost visible, usable button that
/// closes or goes back (named Close, Back, No or Cancel, as the screens name them) is pressed: a pop-up closes
/// before the screen under it goes back. With none showing, a bottom-bar tab other than the world returns to the
/// world. On the world itself Escape does nothing (a desktop game does not quit on it), nor while the assistant's
/// tutorial covers the screen: its step decides what comes next, and a panel closed under it would leave the coach
/// framing nothing.
/// </summary>
internal static class BackNavigation
{
    private static readonly string[] BackNames = ["Close", "CloseButton", "Back", "BackButton", "No", "NoButton", "Cancel", "CancelButton"];

    /// <summary>Goes back one step; returns what it did, for the log and tests.</summary>
    public static string? GoBack()
    {
        if (GameManager.AssistantController is { ShowingTutorial: true })
        {
            return null;
        }

        var items = UiDrawList.Build();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var go = items[i].graphic.gameObject;
            if (!IsBackName(go.name))
            {
                continue;
            }

            var button = go.GetComponent<Button>();
            if (button != null && button.IsInteractable())
            {
                button.onClick.Invoke();
                return go.name;
            }
        }

        if (!GameManager.IsNull() && GameManager.GameController.activeTab > 0)
        {
            GameManager.GameController.ActiveTabChanged(0);
            return "tab 0";
        }

        return null;
    }

    private static bool IsBackName(string name)
    {
        foreach (var back in BackNames)
        {
            if (string.Equals(name, back, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
