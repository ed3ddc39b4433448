/*
 * Assembles one name editor that serves both the team and the stadium. Build fills in the
 * references NameEditPopUp works through and returns it inactive. Heading and price stay empty
 * here because NameEditPopUp.Open writes them, and picks the icon, for the mode it is given.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>Builds the name editor pop-up (hidden): the picture of what is named, its heading, the name field, the close button and Done with the price.</summary>
public static class NameEditPopUpBuilder
{
    /// <summary>Longest name a player can type.</summary>
    public const int NameLimit = 22;

    public static NameEditPopUp Build(RectTransform popUps)
    {
        var root = UiKit.Fill("NameEditPopUp", popUps);
        var popUp = root.gameObject.AddComponent<NameEditPopUp>();
        // Open resets this alpha to 0 and fades it up to BackdropAlpha, the same 0.8.
        popUp.BlackBg = UiKit.Panel(root, Color.black.WithAlpha(0.8f), 0f);
        var card = UiKit.Rect("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(900, 760));
        UiKit.Panel(card, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        // Open and Close scale just this card, while the backdrop on the root fades separately.
        popUp.PopUp = card;
        popUp.Icon = UiKit.Icon(UiKit.Rect("Icon", card, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(170, 170)), "TeamCard/TeamName");
        popUp.NameText = UiKit.Label(UiKit.Rect("Heading", card, new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(800, 80)), "", ShellPalette.TitleSize * 0.9f, ShellPalette.Text);
        // No listener is attached here; the first Open hooks OnEndEdit to this field.
        popUp.InputField = NameEntryField.Build(card, new Vector2(0, -400), new Vector2(780, 120), NameLimit);

        var close = UiKit.Rect("Close", card, new Vector2(1f, 1f), new Vector2(-60, -60), new Vector2(96, 96));
        var (_, face) = UiKit.CircleButton(close, ShellPalette.RaisedNavy, popUp.Close);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56)), "Icons/Close");

        var done = UiKit.Rect("Done", card, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(440, 130));
        popUp.DoneButton = UiKit.Button(done, ShellPalette.Lime, popUp.Done);
        popUp.CostText = UiKit.Label(UiKit.Fill("Price", done), "", ShellPalette.TitleSize * 0.8f, ShellPalette.DarkText);
        // EditPrice.Label ends the price with a sprite tag, which takes the gold icon from this
        // sheet.
        popUp.CostText.spriteSheet = "Gold";
        popUp.DoneButtonFader = CrestEditBuilder.DoneFader(done, popUp.CostText);
        // Open activates this object again, and Close deactivates it once the card has shrunk.
        root.gameObject.SetActive(false);
        return popUp;
    }
}
