using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// A field for typing a name (club, stadium, manager): a dark rounded box with a placeholder, a character limit,
/// and the typed text shown literally, markup and all. The name editor and the first-run setup both use it.
/// </summary>
public static class NameEntryField
{
    public static InputField Build(RectTransform parent, Vector2 position, Vector2 size, int characterLimit)
    {
        var box = UiKit.Rect("NameField", parent, new Vector2(0.5f, 1f), position, size);
        UiKit.Panel(box, ShellPalette.DeepNavy, ShellPalette.ChipRadius).raycastTarget = true;
        var field = box.gameObject.AddComponent<InputField>();
        var text = UiKit.Label(UiKit.Stretch("Text", box, Vector2.Zero, Vector2.One, new Vector4(30, 0, 30, 0)), "", ShellPalette.BodySize * 1.1f, ShellPalette.Text, TextAlignment.Left);
        text.literal = true;
        text.enableWordWrapping = false;
        field.textComponent = text;
        field.placeholder = UiKit.LocalizedLabel(UiKit.Stretch("Text_nameEditPlaceholder_N", box, Vector2.Zero, Vector2.One, new Vector4(30, 0, 30, 0)), ShellPalette.BodySize, ShellPalette.MutedText, TextAlignment.Left);
        field.characterLimit = characterLimit;
        return field;
    }
}
