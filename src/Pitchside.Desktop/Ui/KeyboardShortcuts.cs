using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// What the keyboard's shortcuts press on the screens. Each acts as a tap on a button the player can see and reach:
/// visible, usable and not covered by anything drawn over its centre, so a shortcut never does what a tap could not.
/// While a text field is being edited, its keys belong to the field and no shortcut acts.
/// </summary>
internal static class KeyboardShortcuts
{
    /// <summary>A pop-up's default button is the one named after its answer.</summary>
    private static readonly string[] DefaultNames = ["Collect", "Yes", "Ok", "Confirm"];

    /// <summary>
    /// Enter: the topmost reachable button named Collect, Yes, OK or Confirm (a pop-up's default answer) is pressed.
    /// Returns its name, or null when none shows.
    /// </summary>
    public static string? PressDefault()
    {
        if (Editing())
        {
            return null;
        }

        var items = UiDrawList.Build();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var go = items[i].graphic.gameObject;
            if (DefaultNames.Contains(go.name, StringComparer.OrdinalIgnoreCase) && TryPress(go))
            {
                return go.name;
            }
        }

        return null;
    }

    /// <summary>The number keys 1 to 4: the bottom bar's tab of that number, as tapping it would; false when it cannot be reached.</summary>
    public static bool PressTab(int number)
    {
        if (Editing() || number is < 1 or > 4)
        {
            return false;
        }

        var tab = GameObject.Find($"TabButton{number - 1}");
        return tab is { activeInHierarchy: true } && TryPress(tab);
    }

    private static bool TryPress(GameObject go)
    {
        var button = go.GetComponent<Button>();
        if (button == null || !button.IsInteractable())
        {
            return false;
        }

        var hit = UiRaycaster.Raycast(UiTestDriver.CenterOf(go));
        if (hit == null || !(hit == go || hit.transform.IsChildOf(go.transform)))
        {
            return false;
        }

        button.onClick.Invoke();
        return true;
    }

    private static bool Editing() => UiEventSystem.currentSelected?.GetComponent<InputField>() is { isFocused: true };
}
