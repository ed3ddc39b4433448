/*
 * Lays out the first-run setup on one canvas and wires its widgets to an InitializationController
 * on the same canvas. Build creates the controller first, because the panel methods pass its
 * handlers to their buttons and store in it the panels, fields and texts it later moves or reads.
 * The panels all exist from the start and differ only in horizontal position; the controller
 * slides them in and out. Nothing here decides what a click does or which panel comes next.
 */
using System.Numerics;
using Pitchside.Collection;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Start;

/// <summary>
/// Builds the "Initialization" screen: the title banner, then side by side the consent, preset, names and crest
/// panels (the consent panel facing the player), and the loading screen the finishing shows.
/// </summary>
public static class InitializationBuilder
{
    /// <summary>
    /// Takes its number from InitializationController.NameLimit, the constant that also bounds the
    /// entry fields and Clean, so the hint and the rule change together.
    /// </summary>
    private static readonly OneValueText NameLimitText = new("setupNameLimit");

    public static InitializationController Build()
    {
        var canvas = Canvas.Create("SetupCanvas", 0);
        var root = canvas.rectTransform;
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var setup = canvas.gameObject.AddComponent<InitializationController>();

        // The banner hangs from the root, not from a panel, so it stays put between consent,
        // preset and names and slides away on its own when the crest panel comes in.
        var banner = UiKit.Rect("TitleBanner", root, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 130));
        UiKit.Panel(banner, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Text_setupTitle_U", banner), ShellPalette.TitleSize, ShellPalette.TextOn(ShellPalette.Purple));
        setup.titleBannerRect = banner;

        setup.consentScreenRect = Consent(root, setup);
        setup.presetScreenRect = Preset(root, setup);
        setup.namesScreenRect = Names(root, setup);
        setup.crestScreenRect = CrestPanel(root, setup);
        // The consent panel is left out on purpose: it stays at X 0, which VisiblePanel reads as
        // facing the player.
        foreach (var waiting in new[] { setup.presetScreenRect, setup.namesScreenRect, setup.crestScreenRect })
        {
            // Only X changes, so each panel keeps its vertical place. From 1080 a slide to 0
            // brings it in, and a slide to -1080 sends it out on the other side.
            waiting.anchoredPosition = waiting.anchoredPosition with { X = InitializationController.PanelOffset };
        }

        setup.loadingScreen = StartScreenBuilder.BuildLoadingScreen(root, out var tip).gameObject;
        setup.loadingTipText = tip;
        // Stays hidden until Finish activates it and picks a tip; the controller then lets a frame
        // pass before it hands over to the game.
        setup.loadingScreen.SetActive(false);
        return setup;
    }

    private static RectTransform Panel(RectTransform root, string name, string headingLabel)
    {
        // The last inset is 220 here but 80 on the crest panel, which is shown with the banner
        // gone and can use that room.
        var panel = UiKit.Stretch(name, root, Vector2.Zero, Vector2.One, new Vector4(60, 80, 60, 220));
        UiKit.Panel(panel, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        // No text key is passed apart from the rect's name, so headingLabel serves as both object
        // name and key; renaming the object would lose its text.
        UiKit.LocalizedLabel(UiKit.Rect(headingLabel, panel, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(880, 90)), ShellPalette.TitleSize * 0.8f, ShellPalette.Text);
        return panel;
    }

    private static RectTransform Consent(RectTransform root, InitializationController setup)
    {
        var panel = Panel(root, "ConsentScreen", "Text_consentTitle_N");
        var body = UiKit.LocalizedLabel(UiKit.Rect("Text_consentBody_N", panel, new Vector2(0.5f, 1f), new Vector2(0, -420), new Vector2(820, 520)), ShellPalette.BodySize, ShellPalette.Text);
        body.enableWordWrapping = true;
        Button(panel, "PrivacyLink", "Text_consentPrivacy_N", new Vector2(0, 760), new Vector2(700, 100), ShellPalette.DeepNavy, setup.PrivacyPolicyLinkClicked);
        // Declining does not end the setup: both answers slide on to the preset panel and differ
        // only in the stored consent flag and the analytics event.
        Button(panel, "Decline", "Text_consentDecline_U", new Vector2(-215, 200), new Vector2(380, 140), ShellPalette.RaisedNavy, setup.ConsentDeclined);
        Button(panel, "Accept", "Text_consentAccept_U", new Vector2(215, 200), new Vector2(380, 140), ShellPalette.Lime, setup.ConsentAccepted);
        return panel;
    }

    private static RectTransform Preset(RectTransform root, InitializationController setup)
    {
        var panel = Panel(root, "PresetScreen", "Text_presetTitle_N");
        var body = UiKit.LocalizedLabel(UiKit.Rect("Text_presetBody_N", panel, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(820, 320)), ShellPalette.BodySize, ShellPalette.MutedText);
        body.enableWordWrapping = true;
        // Play now writes the ready club and finishes at once, so the names and crest panels are
        // never visited; Edit leads to them.
        Button(panel, "PlayNow", "Text_presetPlayNow_U", new Vector2(0, 520), new Vector2(700, 160), ShellPalette.Lime, setup.PlayNowClicked);
        Button(panel, "Edit", "Text_presetEdit_U", new Vector2(0, 300), new Vector2(700, 140), ShellPalette.Purple, setup.EditClicked);
        return panel;
    }

    private static RectTransform Names(RectTransform root, InitializationController setup)
    {
        var panel = Panel(root, "NamesScreen", "Text_namesTitle_N");
        // The rows stand 260 apart, in the order NextClicked checks them, so the first missing
        // name to shake is also the topmost. The fields are kept on the controller because its
        // handlers read and rewrite their text.
        setup.userNameField = NameRow(panel, "UserName", "Text_setupManagerName_N", -260, setup.UserNameOnEndEdit, setup.RandomUserName);
        setup.teamNameField = NameRow(panel, "TeamName", "Text_setupTeamName_N", -520, setup.TeamNameOnEndEdit, setup.RandomTeamName);
        setup.stadiumNameField = NameRow(panel, "StadiumName", "Text_setupStadiumName_N", -780, setup.StadiumNameOnEndEdit, setup.RandomStadiumName);
        var limit = UiKit.Label(UiKit.Rect("NameLimit", panel, new Vector2(0.5f, 1f), new Vector2(0, -940), new Vector2(820, 60)), NameLimitText.Format(InitializationController.NameLimit), ShellPalette.SmallSize, ShellPalette.MutedText);
        limit.enableWordWrapping = false;
        // Rows are placed from the panel's top and buttons from its bottom, so a taller screen
        // widens the gap between them.
        Button(panel, "NamesRandom", "Text_crestEditRandom_U", new Vector2(0, 420), new Vector2(500, 120), ShellPalette.Purple, setup.NamesRandomClicked);
        Button(panel, "NamesBack", "Text_setupBack_U", new Vector2(-215, 200), new Vector2(380, 140), ShellPalette.RaisedNavy, setup.NamesScreenBackClicked);
        Button(panel, "Next", "Text_setupNext_U", new Vector2(215, 200), new Vector2(380, 140), ShellPalette.Lime, setup.NextClicked);
        return panel;
    }

    private static InputField NameRow(RectTransform panel, string name, string label, float y, Action endEdit, Action random)
    {
        // y is the row's reference height, not the field's: with y = -260 the label sits at -220,
        // and the field and dice at -310.
        UiKit.LocalizedLabel(UiKit.Rect(label, panel, new Vector2(0.5f, 1f), new Vector2(-60, y + 40), new Vector2(700, 60)), ShellPalette.SmallSize, ShellPalette.MutedText, TextAlignment.Left);
        var field = NameEntryField.Build(panel, new Vector2(-70, y - 50), new Vector2(680, 110), InitializationController.NameLimit);
        field.gameObject.name = name + "Field";
        // The event's text is ignored because the handler reads the field itself through Clean,
        // which trims it, cuts it to the limit and writes the result back.
        field.onEndEdit.AddListener(_ => endEdit());
        var dice = UiKit.Rect(name + "Random", panel, new Vector2(0.5f, 1f), new Vector2(350, y - 50), new Vector2(110, 110));
        var (_, face) = UiKit.CircleButton(dice, ShellPalette.Purple, random);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72)), "Icons/Dice");
        return field;
    }

    private static RectTransform CrestPanel(RectTransform root, InitializationController setup)
    {
        // Built without the Panel helper because its insets and heading position differ.
        var panel = UiKit.Stretch("CrestScreen", root, Vector2.Zero, Vector2.One, new Vector4(60, 80, 60, 80));
        UiKit.Panel(panel, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        UiKit.LocalizedLabel(UiKit.Rect("Text_crestEditTitle_U", panel, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(880, 90)), ShellPalette.TitleSize * 0.8f, ShellPalette.Text);
        // Empty until NextClicked copies in the team name, by which time all three names have
        // passed the check.
        var name = UiKit.Label(UiKit.Rect("CrestTeamName", panel, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(880, 64)), "", ShellPalette.BodySize, ShellPalette.MutedText);
        // This shows a name the player may have typed, so it is marked as literal text.
        name.literal = true;
        name.enableWordWrapping = false;
        setup.crestScreenTeamNameText = name;
        // The controller calls Construct on this composer in its Start, and WriteToTeam when Done
        // is clicked.
        setup.composer = CrestComposerBuilder.Build(UiKit.Stretch("Composer", panel, Vector2.Zero, Vector2.One, new Vector4(50, 230, 50, 230)));
        Button(panel, "CrestBack", "Text_setupBack_U", new Vector2(-215, 120), new Vector2(380, 140), ShellPalette.RaisedNavy, setup.BackClicked);
        Button(panel, "Done", "Text_setupDone_U", new Vector2(215, 120), new Vector2(380, 140), ShellPalette.Lime, setup.DoneClicked);
        return panel;
    }

    private static void Button(RectTransform panel, string name, string label, Vector2 fromBottom, Vector2 size, Color face, Action onClick)
    {
        // Anchored to the panel's bottom centre, so fromBottom is measured upwards from there.
        // Paired buttons at X -215 and 215, each 380 wide, leave a gap of 430 - 380 = 50.
        var rect = UiKit.Rect(name, panel, new Vector2(0.5f, 0f), fromBottom, size);
        UiKit.Button(rect, face, onClick);
        // The label colour is derived from the face colour, so a new face needs no separate text
        // colour.
        UiKit.LocalizedLabel(UiKit.Fill(label, rect), ShellPalette.BodySize, ShellPalette.TextOn(face));
    }
}
