/*
 * Lays out one card that serves both confirmations of a new game and hands its changing parts to
 * the SettingsTab. The title, body and confirm labels start empty because the tab's
 * ShowNewGameStep writes them for step 1 or 2 before they are read. Both buttons call back into
 * the tab, which moves on or closes the pop-up through newGameStep.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Settings;

/// <summary>Builds the pop-up that asks twice before a new game: a dark backdrop, a card with a title ribbon, the warning, Continue (then Start) and Cancel.</summary>
public static class NewGamePopUpBuilder
{
    public static void Build(SettingsTab tab, RectTransform popUpLayer)
    {
        var parent = UiKit.Fill("NewGamePopUp", popUpLayer);
        UiKit.Panel(UiKit.Fill("Backdrop", parent), Color.black.WithAlpha(0.6f), 0f);

        var card = UiKit.Rect("Card", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 640));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        // Centred on the card's top edge, so half of the ribbon's 120 height stands above the
        // card.
        var ribbon = UiKit.Rect("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(700, 120));
        UiKit.Panel(ribbon, ShellPalette.Purple, ShellPalette.PanelRadius, shadow: true);
        tab.newGameTitleText = UiKit.Label(UiKit.Fill("Title", ribbon), "", ShellPalette.TitleSize * 0.8f, ShellPalette.TextOn(ShellPalette.Purple));

        tab.newGameBodyText = UiKit.Label(UiKit.Rect("Body", card, new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(760, 260)), "", ShellPalette.BodySize, ShellPalette.Text);
        tab.newGameBodyText.enableWordWrapping = true;

        var confirm = UiKit.Rect("Confirm", card, new Vector2(0.5f, 0f), new Vector2(-200, 110), new Vector2(340, 120));
        // The same button answers both steps: NewGameConfirmClicked turns step 1 into 2, and
        // requests the new game only at step 2.
        UiKit.Button(confirm, ShellPalette.Lime, tab.NewGameConfirmClicked);
        tab.newGameConfirmText = UiKit.Label(UiKit.Fill("Text", confirm), "", ShellPalette.BodySize, ShellPalette.DarkText);
        var cancel = UiKit.Rect("Cancel", card, new Vector2(0.5f, 0f), new Vector2(200, 110), new Vector2(340, 120));
        UiKit.Button(cancel, ShellPalette.RaisedNavy, tab.NewGameCancelClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_newGameCancel_U", cancel), ShellPalette.BodySize, ShellPalette.Text);

        tab.newGamePopUpParent = parent.gameObject;
        // Starts hidden to agree with newGameStep 0; ShowNewGameStep switches this object on for
        // any other step.
        parent.gameObject.SetActive(false);
    }
}
