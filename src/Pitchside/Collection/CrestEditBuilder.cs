/*
 * Assembles the crest editor's object tree in code and returns its CrestEdit component with its
 * references filled in. Build works from the backdrop inwards: card, heading and club name,
 * composer, then the two buttons. It leaves the root inactive, so building shows nothing.
 * DoneFader also serves NameEditPopUpBuilder, which keeps the dimming of the two Done buttons
 * alike.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>Builds the crest editor pop-up (hidden): a navy card with its title, the club's name, the crest composer, Cancel and Done with the price.</summary>
public static class CrestEditBuilder
{
    public static CrestEdit Build(RectTransform popUps)
    {
        var root = UiKit.Fill("CrestEdit", popUps);
        var backdrop = UiKit.Panel(root, Color.black.WithAlpha(0.5f), 0f);
        var card = UiKit.Rect("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(960, 1440));
        UiKit.Panel(card, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        // Added before the buttons because their click handlers are methods bound to this very
        // instance.
        var edit = root.gameObject.AddComponent<CrestEdit>();
        edit.panel = card;
        edit.background = backdrop;

        var ribbon = UiKit.Rect("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(700, 110));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Text_crestEditTitle_U", ribbon), ShellPalette.TitleSize * 0.9f, ShellPalette.TextOn(ShellPalette.Purple));
        var name = UiKit.Label(UiKit.Rect("TeamName", card, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(820, 64)), "", ShellPalette.BodySize, ShellPalette.MutedText);
        // A club name is typed by the player, so markup in it has to show as plain characters.
        name.literal = true;
        name.enableWordWrapping = false;
        edit.crestScreenTeamNameText = name;

        var area = UiKit.Stretch("Composer", card, Vector2.Zero, Vector2.One, new Vector4(50, 210, 50, 150));
        edit.composer = CrestComposerBuilder.Build(area);

        // Cancel and Done sit at -215 and 215, so 430 apart; at 380 wide each, that leaves a gap
        // of 50.
        var cancel = UiKit.Rect("Cancel", card, new Vector2(0.5f, 0f), new Vector2(-215, 110), new Vector2(380, 130));
        UiKit.Button(cancel, ShellPalette.RaisedNavy, edit.CancelClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_editCancel_U", cancel), ShellPalette.BodySize, ShellPalette.Text);
        var done = UiKit.Rect("Done", card, new Vector2(0.5f, 0f), new Vector2(215, 110), new Vector2(380, 130));
        edit.doneButton = UiKit.Button(done, ShellPalette.Lime, edit.DoneClicked);
        edit.doneButtonText = UiKit.Label(UiKit.Fill("Price", done), "", ShellPalette.TitleSize * 0.8f, ShellPalette.DarkText);
        edit.doneButtonText.spriteSheet = "Gold";
        edit.doneButtonFader = DoneFader(done, edit.doneButtonText);
        root.gameObject.SetActive(false);
        return edit;
    }

    /// <summary>The fader that dims a done button and its price together.</summary>
    internal static Fader DoneFader(RectTransform done, RichText price)
    {
        var fader = done.gameObject.AddComponent<Fader>();
        // Needs an Image already on the done object, so both builders call this after
        // UiKit.Button; the null-forgiving operator checks nothing at run time.
        fader.images.Add(done.GetComponent<Image>()!);
        fader.labels.Add(price);
        return fader;
    }
}
