/*
 * Builds the settings screen from code and wires it to a SettingsTab added to the root. Build
 * creates the tab first, since the buttons and sliders take its methods as callbacks, then fills
 * the tab's fields with the switches, sliders, ticks and status text they produce. The private
 * helpers turn distances from a parent's top edge into centre positions, so the layout is a stack
 * of fixed numbers that must be moved together. Stored preferences are not read here:
 * SettingsTab.Initialize shows them and has to run after Build.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Numbers;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Settings;

/// <summary>
/// Lays out the settings screen and its notation pop-up: a card of four switches (the sound and music rows with
/// their volume sliders), a card of the three languages, one of the three notations and one of the three graphics
/// qualities, below the screen's title, with a back button under them.
/// </summary>
public static class SettingsScreenBuilder
{
    private const float CardWidth = 960f;
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    /// <summary>
    /// One value, 1.5 million, is written in each offered notation so the three buttons can be
    /// compared.
    /// </summary>
    private static readonly InfNumberC Sample = new(1.5e6);

    /// <summary>Builds the screen under <paramref name="root"/> and the pop-up under <paramref name="popUpLayer"/>.</summary>
    public static SettingsTab Build(RectTransform root, RectTransform popUpLayer)
    {
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        // Added before any control because the callbacks below are bound to this instance.
        var tab = root.gameObject.AddComponent<SettingsTab>();
        UiKit.LocalizedLabel(UiKit.Rect("Title_settingsTitle_U", root, TopCentre, new Vector2(0, -240), new Vector2(CardWidth, 80)), ShellPalette.TitleSize, ShellPalette.Text);

        // The sound and music rows are taller: their volume slider runs under the label.
        var switches = Card(root, "Switches", top: 290, height: 500);
        tab.notificationsElement = SwitchRow(switches, "Row0", 10, 100, "Label_settingsNotifications_N", tab.NotificationsButtonClicked);
        tab.soundsElement = SwitchRow(switches, "Row1", 110, 140, "Label_settingsSound_N", tab.SoundsButtonClicked);
        // Needs soundsElement from the line above, because VolumeSlider finds the row through that
        // element's parent.
        tab.effectsVolumeSlider = VolumeSlider(tab.soundsElement, "EffectsVolume", tab.EffectsVolumeChanged);
        tab.musicsElement = SwitchRow(switches, "Row2", 250, 140, "Label_settingsMusic_N", tab.MusicsButtonClicked);
        tab.musicVolumeSlider = VolumeSlider(tab.musicsElement, "MusicVolume", tab.MusicVolumeChanged);
        tab.assistantElement = SwitchRow(switches, "Row3", 390, 100, "Label_settingsAssistant_N", tab.AssistantButtonClicked);

        // Cards follow each other with a gap of 20: the switches end at 290 + 500 = 790, so this
        // one starts at 810 and ends at 1010.
        var language = Card(root, "Language", top: 810, height: 200);
        CardLabel(language, "Label_settingsLanguage_N");
        // The index passed to LanguageChosen is both the position in this array and in
        // SettingsTab.OfferedLanguages, so all three must keep one order.
        tab.languageTicks =
        [
            Choice(language, 0, 3, 100, "Choice_settingsLanguageSystem_N", null, () => tab.LanguageChosen(0)),
            Choice(language, 1, 3, 100, "Choice_settingsLanguageEnglish_N", null, () => tab.LanguageChosen(1)),
            Choice(language, 2, 3, 100, "Choice_settingsLanguageTurkish_N", null, () => tab.LanguageChosen(2)),
        ];

        var notation = Card(root, "Notation", top: 1030, height: 240);
        CardLabel(notation, "Label_settingsNumberNotation_N");
        // Notation ids are 1, 3 and 4 while ticks are 0, 1 and 2; SettingsTab.TickOfNotation maps
        // between them and must agree with this order. InNotation switches the global notation
        // only while it formats the sample, then puts it back.
        tab.numberRepresentationTicks =
        [
            Choice(notation, 0, 3, 140, "Choice_settingsNotationLetter_N", SettingsTab.InNotation(Sample, 1), () => tab.NumberRepresentaitonButtonClicked(1)),
            Choice(notation, 1, 3, 140, "Choice_settingsNotationScientific_N", SettingsTab.InNotation(Sample, 3), () => tab.NumberRepresentaitonButtonClicked(3)),
            Choice(notation, 2, 3, 140, "Choice_settingsNotationEngineering_N", SettingsTab.InNotation(Sample, 4), () => tab.NumberRepresentaitonButtonClicked(4)),
        ];

        var quality = Card(root, "Quality", top: 1290, height: 200);
        CardLabel(quality, "Label_settingsGraphicsQuality_N");
        // Quality ids run from 1 to 3 and the tab lights tick id - 1, so Low must stay first and
        // High last.
        tab.graphQualTicks =
        [
            Choice(quality, 0, 3, 100, "Choice_settingsQualityLow_N", null, () => tab.GrahichQualityChanged(1)),
            Choice(quality, 1, 3, 100, "Choice_settingsQualityMedium_N", null, () => tab.GrahichQualityChanged(2)),
            Choice(quality, 2, 3, 100, "Choice_settingsQualityHigh_N", null, () => tab.GrahichQualityChanged(3)),
        ];

        // The back button shares its row with the save tools; where an export went shows under them.
        BottomButton(root, "Back", -320, "Text_settingsBack_U", tab.BackButtonClicked);
        BottomButton(root, "Export", 0, "Text_settingsExport_U", tab.ExportButtonClicked);
        BottomButton(root, "NewGame", 320, "Text_settingsNewGame_U", tab.NewGameButtonClicked);
        tab.exportStatusText = UiKit.Label(UiKit.Rect("ExportStatus", root, TopCentre, new Vector2(0, -1660), new Vector2(CardWidth, 60)), "", ShellPalette.SmallSize * 0.8f, ShellPalette.MutedText);
        // The line shows a file path after an export, so the text may shrink down to 18 to fit the
        // fixed 960 by 60 box.
        tab.exportStatusText.enableAutoSizing = true;
        tab.exportStatusText.fontSizeMin = 18f;
        tab.exportStatusText.fontSizeMax = ShellPalette.SmallSize * 0.8f;

        // The tab uses this pop-up's parent, card and backdrop without null checks when another
        // notation is clicked, so it must be built before the screen is used.
        NotationPopUpBuilder.Build(tab, popUpLayer);
        NewGamePopUpBuilder.Build(tab, popUpLayer);
        return tab;
    }

    private static void BottomButton(RectTransform root, string name, float x, string labelName, Action onClick)
    {
        // Width 290 at x -320, 0 and 320 leaves 30 between buttons and spans 930, inside the card
        // width.
        var button = UiKit.Rect(name, root, TopCentre, new Vector2(x, -1570), new Vector2(290, 110));
        UiKit.Button(button, ShellPalette.RaisedNavy, onClick);
        UiKit.LocalizedLabel(UiKit.Fill(labelName, button), ShellPalette.BodySize, ShellPalette.Text);
    }

    private static RectTransform Card(RectTransform root, string name, float top, float height)
    {
        // Positions refer to the centre, with y negative going down: top 290 and height 500 give y
        // = -290 - 250 = -540.
        var card = UiKit.Rect(name, root, TopCentre, new Vector2(0, -top - (height / 2f)), new Vector2(CardWidth, height));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        return card;
    }

    /// <summary>
    /// Takes up 17 to 73 below the card's top, clear of the options, which Choice starts at 85.
    /// </summary>
    private static void CardLabel(RectTransform card, string name) =>
        UiKit.LocalizedLabel(UiKit.Rect(name, card, TopCentre, new Vector2(0, -45), new Vector2(880, 56)), ShellPalette.BodySize, ShellPalette.MutedText);

    private static SettingsElement SwitchRow(RectTransform card, string name, float top, float height, string labelName, Action onClick)
    {
        var rowRect = UiKit.Rect(name, card, TopCentre, new Vector2(0, -top - (height / 2f)), new Vector2(900, height));
        // The x is a left margin of 20 plus half the 600 width. A fixed offset from the row's top
        // keeps the label at the same height in 100 and 140 rows, leaving the extra 40 for the
        // slider.
        var label = UiKit.LocalizedLabel(UiKit.Rect(labelName, rowRect, new Vector2(0f, 1f), new Vector2(20 + 300, -50), new Vector2(600, 70)), ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left);
        label.enableWordWrapping = false;
        var element = SwitchBuilder.Build(rowRect, new Vector2(-125, 0), onClick);
        return element;
    }

    // Under the label of a sound row, from its left edge to just before the switch.
    private static Slider VolumeSlider(SettingsElement row, string name, Action<float> onChanged) =>
        SliderBuilder.Build((RectTransform)row.transform.parent!, name, new Vector2(20 + 290, -42), 580, onChanged);

    /// <summary>One of several side-by-side options; returns its tick, which shows while it is the chosen one.</summary>
    private static GameObject Choice(RectTransform card, int index, int count, float height, string labelName, string? sample, Action onClick)
    {
        const float gap = 24f;
        const float border = 8f;
        // Three options share 900 less two gaps: (900 - 48) / 3 = 284, which puts their centres at
        // x -308, 0 and 308.
        var width = (900f - (gap * (count - 1))) / count;
        var position = new Vector2(-450f + (width / 2f) + (index * (width + gap)), -85 - (height / 2f));

        // The tick: a lime frame just behind the chosen option, with a check badge on its corner.
        var tick = UiKit.Rect("Tick" + index, card, TopCentre, position + new Vector2(0f, -3f), new Vector2(width + (border * 2f), height + (border * 2f) + 6f));
        // The frame reaches past the option, so it is kept from catching clicks there.
        UiKit.Panel(tick, ShellPalette.Lime, (ShellPalette.ChipRadius * 2f) + border).raycastTarget = false;

        var option = UiKit.Rect("Option" + index, card, TopCentre, position, new Vector2(width, height));
        UiKit.Button(option, ShellPalette.RaisedNavy, onClick, ShellPalette.ChipRadius * 2f);
        // A name alone sits in the middle; with a sample it moves up 22 to leave the lower half
        // free.
        var labelY = sample == null ? 0f : 22f;
        UiKit.LocalizedLabel(UiKit.Rect(labelName, option, new Vector2(0.5f, 0.5f), new Vector2(0, labelY), new Vector2(width - 30, 56)), ShellPalette.SmallSize, ShellPalette.Text);
        if (sample != null)
        {
            UiKit.Label(UiKit.Rect("Sample", option, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(width - 30, 50)), sample, ShellPalette.SmallSize, ShellPalette.Text);
        }

        return tick.gameObject;
    }
}
