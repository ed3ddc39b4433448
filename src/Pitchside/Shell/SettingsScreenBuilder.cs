/*
 * Builds the settings screen and connects it to a SettingsTab placed on the root object. Build
 * adds the tab, then creates the cards from top to bottom, keeping each switch element and tick in
 * the tab so it can update them later. Clicks go straight to the tab's methods, with lambdas
 * supplying the notation or quality id. The notation pop-up is built last, into its own layer, and
 * the finished tab is returned.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Numbers;

namespace Pitchside.Shell;

/// <summary>
/// Lays out the settings screen and its notation pop-up: a card of four switches, a card of the three notations
/// and a card of the three graphics qualities, below the screen's title, with a back button under them.
/// </summary>
public static class SettingsScreenBuilder
{
    private const float CardWidth = 960f;
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    /// <summary>
    /// A single 1.5 million, formatted once per notation to give the three buttons comparable
    /// samples.
    /// </summary>
    private static readonly InfNumberC Sample = new(1.5e6);

    /// <summary>Builds the screen under <paramref name="root"/> and the pop-up under <paramref name="popUpLayer"/>.</summary>
    public static SettingsTab Build(RectTransform root, RectTransform popUpLayer)
    {
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        // Must exist before the rows and buttons, which take its methods as click handlers.
        var tab = root.gameObject.AddComponent<SettingsTab>();
        UiKit.LocalizedLabel(UiKit.Rect("Title_settingsTitle_U", root, TopCentre, new Vector2(0, -250), new Vector2(CardWidth, 90)), ShellPalette.TitleSize, ShellPalette.Text);

        // The stack leaves 30 between cards: this one ends at 310 + 540 = 850, the next runs from
        // 880 to 1190, and the last from 1220 to 1490.
        var switches = Card(root, "Switches", top: 310, height: 540);
        tab.notificationsElement = SwitchRow(switches, 0, "Label_settingsNotifications_N", tab.NotificationsButtonClicked);
        tab.soundsElement = SwitchRow(switches, 1, "Label_settingsSound_N", tab.SoundsButtonClicked);
        tab.musicsElement = SwitchRow(switches, 2, "Label_settingsMusic_N", tab.MusicsButtonClicked);
        tab.assistantElement = SwitchRow(switches, 3, "Label_settingsAssistant_N", tab.AssistantButtonClicked);

        var notation = Card(root, "Notation", top: 880, height: 310);
        UiKit.LocalizedLabel(UiKit.Rect("Label_settingsNumberNotation_N", notation, TopCentre, new Vector2(0, -60), new Vector2(880, 60)), ShellPalette.BodySize, ShellPalette.MutedText);
        // Array position is the tick index, while the clicks pass notation ids 1, 3 and 4. The
        // sample texts are fixed here, each formatted by InNotation in its own notation whatever
        // the active one is.
        tab.numberRepresentationTicks =
        [
            Choice(notation, 0, 3, 170, "Choice_settingsNotationLetter_N", SettingsTab.InNotation(Sample, 1), () => tab.NumberRepresentaitonButtonClicked(1)),
            Choice(notation, 1, 3, 170, "Choice_settingsNotationScientific_N", SettingsTab.InNotation(Sample, 3), () => tab.NumberRepresentaitonButtonClicked(3)),
            Choice(notation, 2, 3, 170, "Choice_settingsNotationEngineering_N", SettingsTab.InNotation(Sample, 4), () => tab.NumberRepresentaitonButtonClicked(4)),
        ];

        var quality = Card(root, "Quality", top: 1220, height: 270);
        UiKit.LocalizedLabel(UiKit.Rect("Label_settingsGraphicsQuality_N", quality, TopCentre, new Vector2(0, -60), new Vector2(880, 60)), ShellPalette.BodySize, ShellPalette.MutedText);
        // Ids start at 1 and array positions at 0, so the tick of quality id is id - 1.
        tab.graphQualTicks =
        [
            Choice(quality, 0, 3, 130, "Choice_settingsQualityLow_N", null, () => tab.GrahichQualityChanged(1)),
            Choice(quality, 1, 3, 130, "Choice_settingsQualityMedium_N", null, () => tab.GrahichQualityChanged(2)),
            Choice(quality, 2, 3, 130, "Choice_settingsQualityHigh_N", null, () => tab.GrahichQualityChanged(3)),
        ];

        var back = UiKit.Rect("Back", root, TopCentre, new Vector2(0, -1585), new Vector2(420, 110));
        UiKit.Button(back, ShellPalette.RaisedNavy, tab.BackButtonClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_settingsBack_U", back), ShellPalette.BodySize, ShellPalette.Text);

        // Receives the tab because the pop-up stores its own parts there and binds Yes and No to
        // the tab's methods.
        NotationPopUpBuilder.Build(tab, popUpLayer);
        return tab;
    }

    private static RectTransform Card(RectTransform root, string name, float top, float height)
    {
        // Converts a top edge into a centre: top 880 and height 310 give y = -880 - 155 = -1035.
        var card = UiKit.Rect(name, root, TopCentre, new Vector2(0, -top - (height / 2f)), new Vector2(CardWidth, height));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        return card;
    }

    private static SettingsElement SwitchRow(RectTransform card, int row, string labelName, Action onClick)
    {
        // The 30 is the card's top margin and the 60 half a row, so rows 0 to 3 are centred at
        // -90, -210, -330 and -450. Four rows of 120 and two margins make up the card's 540; a
        // fifth would need a taller card.
        var rowRect = UiKit.Rect("Row" + row, card, TopCentre, new Vector2(0, -30 - 60 - (row * 120)), new Vector2(900, 120));
        // The 260 inset keeps the label clear of the switch placed at -125 in the same row.
        UiKit.LocalizedLabel(UiKit.Stretch(labelName, rowRect, Vector2.Zero, Vector2.One, new Vector4(20, 0, 260, 0)), ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left);
        return SwitchBuilder.Build(rowRect, new Vector2(-125, 0), onClick);
    }

    /// <summary>One of several side-by-side options; returns its tick, which shows while it is the chosen one.</summary>
    private static GameObject Choice(RectTransform card, int index, int count, float height, string labelName, string? sample, Action onClick)
    {
        const float gap = 24f;
        const float border = 8f;
        // With three options and two gaps of 24, each is (900 - 48) / 3 = 284 wide, centred at x
        // -308, 0 or 308.
        var width = (900f - (gap * (count - 1))) / count;
        var position = new Vector2(-450f + (width / 2f) + (index * (width + gap)), -110 - (height / 2f));

        // The tick: a lime frame just behind the chosen option, with a check badge on its corner.
        var tick = UiKit.Rect("Tick" + index, card, TopCentre, position + new Vector2(0f, -3f), new Vector2(width + (border * 2f), height + (border * 2f) + 6f));
        // Clicks on the visible rim pass through the frame, leaving the option as the only click
        // target of the pair.
        UiKit.Panel(tick, ShellPalette.Lime, (ShellPalette.ChipRadius * 2f) + border).raycastTarget = false;

        var option = UiKit.Rect("Option" + index, card, TopCentre, position, new Vector2(width, height));
        UiKit.Button(option, ShellPalette.RaisedNavy, onClick, ShellPalette.ChipRadius * 2f);
        // Without a sample the name is centred; with one it rises by 25 and the sample goes 35
        // below the centre.
        var labelY = sample == null ? 0f : 25f;
        UiKit.LocalizedLabel(UiKit.Rect(labelName, option, new Vector2(0.5f, 0.5f), new Vector2(0, labelY), new Vector2(width - 30, 56)), ShellPalette.SmallSize, ShellPalette.Text);
        if (sample != null)
        {
            UiKit.Label(UiKit.Rect("Sample", option, new Vector2(0.5f, 0.5f), new Vector2(0, -35), new Vector2(width - 30, 50)), sample, ShellPalette.SmallSize, ShellPalette.Text);
        }

        // The caller gets the frame, not the button: showing and hiding it marks the choice while
        // the option stays visible and clickable.
        return tick.gameObject;
    }
}
