/*
 * Builds the notation confirmation in its closed state and stores in the SettingsTab the parts the
 * tab later animates. A click on another notation makes the tab write the sample, activate the
 * parent, grow the card and fade in the backdrop. Yes stores the notation and rebuilds the game
 * screen, while No plays the animation backwards and then deactivates the parent.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Settings;

/// <summary>Builds the pop-up that confirms a notation change: a dark backdrop, a card with a title ribbon, a sample number, Yes and No.</summary>
public static class NotationPopUpBuilder
{
    public static void Build(SettingsTab tab, RectTransform popUpLayer)
    {
        var parent = UiKit.Fill("NotationPopUp", popUpLayer);
        // Fully transparent at first: the tab fades it to BackdropAlpha on opening and back to 0
        // on No.
        var backdrop = UiKit.Panel(UiKit.Fill("Backdrop", parent), Color.black.WithAlpha(0f), 0f);

        var card = UiKit.Rect("Card", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 720));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        var ribbon = UiKit.Rect("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(700, 120));
        UiKit.Panel(ribbon, ShellPalette.Purple, ShellPalette.PanelRadius, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Title_notationWarningTitle_U", ribbon), ShellPalette.TitleSize * 0.8f, ShellPalette.TextOn(ShellPalette.Purple));

        var body = UiKit.LocalizedLabel(UiKit.Rect("Body_notationWarningText_N", card, new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(760, 180)), ShellPalette.BodySize, ShellPalette.Text);
        body.enableWordWrapping = true;

        var sampleBox = UiKit.Rect("SampleBox", card, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(560, 130));
        UiKit.Panel(sampleBox, ShellPalette.DeepNavy, ShellPalette.ChipRadius * 2f);
        // Notation 1 is only a starting text, 1.234ab with the language's decimal separator;
        // NumberRepresentaitonButtonClicked replaces it with the requested notation's example
        // before the pop-up shows.
        tab.warningRepresentationText = UiKit.Label(UiKit.Fill("Sample", sampleBox), SettingsTab.NotationExample(1), ShellPalette.TitleSize, ShellPalette.Lime);

        var yes = UiKit.Rect("Yes", card, new Vector2(0.5f, 0f), new Vector2(-200, 110), new Vector2(340, 120));
        UiKit.Button(yes, ShellPalette.Lime, tab.WarningPopUpYesClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_yes_U", yes), ShellPalette.BodySize, ShellPalette.DarkText);
        var no = UiKit.Rect("No", card, new Vector2(0.5f, 0f), new Vector2(200, 110), new Vector2(340, 120));
        UiKit.Button(no, ShellPalette.RaisedNavy, tab.WarningPopUpNoClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_no_U", no), ShellPalette.BodySize, ShellPalette.Text);

        tab.warningPopUpParent = parent.gameObject;
        tab.warningPopUpRect = card;
        tab.warningPopUpBlackBgImage = backdrop;
        // Scale zero is where the opening tween starts and what ResetWarningPopUp restores. The
        // card stays invisible until that tween runs, even with its parent active.
        card.localScale = Vector3.Zero;
        parent.gameObject.SetActive(false);
    }
}
