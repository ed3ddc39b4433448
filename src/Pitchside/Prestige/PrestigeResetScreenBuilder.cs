/*
 * Builds the object trees of the reset screen and the lock, and hands their parts to the
 * PrestigeTab that drives them. Nothing here decides anything at run time: buttons are wired to
 * the tab's handlers, and labels, groups and buttons are stored in its fields and lists, through
 * which it later fills texts, slides and fades. PrestigeScreenBuilder calls ResetScreen after the
 * main screen and LockScreen last, so that the lock lies over both. ChoiceButton makes the four
 * large buttons of the choice and its confirmation.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;
using static Pitchside.Prestige.PrestigeScreenBuilder;

namespace Pitchside.Prestige;

/// <summary>The reset screen (its choice and its confirmation) and the lock shown before prestige first opens.</summary>
public static class PrestigeResetScreenBuilder
{
    /// <summary>
    /// The four choice buttons share this size, and ChoiceButton works out its text widths from the
    /// width. With 150 of height, the two choices at -760 and -960 keep a gap of 50.
    /// </summary>
    private const float ChoiceWidth = 760f;
    private const float ChoiceHeight = 150f;

    /// <summary>The reset screen, waiting off the card's right edge.</summary>
    public static void ResetScreen(RectTransform content, PrestigeTab tab)
    {
        var screen = UiKit.Fill("ResetScreen", content);
        tab.resetScreen = screen;
        // An opaque face, so the main screen never shows through while the two pass each other.
        UiKit.Panel(screen, ShellPalette.PanelNavy);

        var back = UiKit.Rect("Back", screen, new Vector2(0, 1), new Vector2(130, -70), new Vector2(200, 90));
        UiKit.Button(back, ShellPalette.RaisedNavy, tab.PrestigeScreenBackToMainScreenButtonClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_prestigeBack_N", back), ShellPalette.BodySize, ShellPalette.Text);

        UiKit.LocalizedLabel(Top("Text_prestigeResetTitle_U", screen, -180, new Vector2(900, 80)), ShellPalette.TitleSize, ShellPalette.Text);
        var starGlow = Top("StarGlow", screen, -350, new Vector2(230, 230));
        UiKit.Panel(starGlow, ShellPalette.Purple.WithAlpha(0.25f), 115f).shape = ImageShape.Circle;
        UiKit.Icon(Top("Star", screen, -350, new Vector2(190, 190)), "Icons/Star");
        var info = UiKit.LocalizedLabel(Top("Text_prestigeResetInfo_N", screen, -560, new Vector2(880, 170)), ShellPalette.BodySize * 0.9f, ShellPalette.MutedText);
        info.enableWordWrapping = true;

        var choices = UiKit.Fill("Choices", screen);
        // The choice and the confirmation each sit in a group of their own, so the tab can fade
        // one out, stop its taps and bring in the other while the title, star and info above them
        // stay.
        tab.choiceGroup = choices.gameObject.AddComponent<CanvasGroup>();
        // The amount label starts empty. The tab writes every label in resetAmountTexts and
        // adAmountTexts when the reset screen opens, so the choice and its confirmation show the
        // same number of stars.
        tab.resetAmountTexts.Add(ChoiceButton(choices, "ResetButton", -760, PrestigeLook.ButtonFace, ShellPalette.DarkText, "Text_prestigeResetButton_U", tab.PrestigeScreenResetButtonClicked));
        tab.adAmountTexts.Add(ChoiceButton(choices, "WatchAdButton", -960, PrestigeLook.AdFace, ShellPalette.Text, "Text_prestigeWatchAdButton_U", tab.PrestigeScreenWatchAdButtonClicked));

        var confirm = UiKit.Fill("Confirm", screen);
        tab.confirmGroup = confirm.gameObject.AddComponent<CanvasGroup>();
        var question = UiKit.LocalizedLabel(Top("Text_prestigeSureQuestion_N", confirm, -720, new Vector2(880, 110)), ShellPalette.BodySize, ShellPalette.Text);
        question.enableWordWrapping = true;
        // Both confirm buttons stand at -880, one over the other. The tab shows one and hides the
        // other when a choice is made, so they are kept apart as confirmResetButton and
        // confirmAdButton.
        tab.resetAmountTexts.Add(ChoiceButton(confirm, "SureResetButton", -880, PrestigeLook.ButtonFace, ShellPalette.DarkText, "Text_prestigeSureReset_U", tab.PrestigeSureScreenResetButtonClicked));
        // Find goes by the name given to ChoiceButton just above; a rename has to change both, or
        // the lookup gives null.
        tab.confirmResetButton = confirm.Find("SureResetButton")!.gameObject;
        tab.adAmountTexts.Add(ChoiceButton(confirm, "SureWatchAdButton", -880, PrestigeLook.AdFace, ShellPalette.Text, "Text_prestigeSureWatchAd_U", tab.PrestigeSureScreenWatchAdButtonClicked));
        tab.confirmAdButton = confirm.Find("SureWatchAdButton")!.gameObject;
        // The sponsor-break buttons of the choice and of the confirmation go into one list, so the
        // tab reaches both together.
        tab.adButtons.Add(choices.Find("WatchAdButton")!.GetComponent<Button>()!);
        tab.adButtons.Add(tab.confirmAdButton.GetComponent<Button>()!);
        var sureBack = Top("Back", confirm, -1060, new Vector2(400, 100));
        UiKit.Button(sureBack, ShellPalette.RaisedNavy, tab.PrestigeSureScreenBackButtonClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_prestigeBack_N", sureBack), ShellPalette.BodySize, ShellPalette.Text);

        // Hidden only after the lookups and wiring are done. The tab turns the confirmation on
        // when a choice is made, and the screen when the prestige button is pressed, placing it
        // one screen width to the right before it slides in.
        confirm.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
    }

    /// <summary>The lock over the main screen: what opens prestige, and what it is.</summary>
    public static void LockScreen(RectTransform content, PrestigeTab tab)
    {
        var lockRect = UiKit.Fill("LockScreen", content);
        // Takes every tap: nothing behind the lock can be bought before prestige opens.
        UiKit.Panel(lockRect, ShellPalette.DeepNavy.WithAlpha(0.94f));
        var starGlow = Top("StarGlow", lockRect, -330, new Vector2(300, 300));
        UiKit.Panel(starGlow, ShellPalette.Purple.WithAlpha(0.18f), 150f).shape = ImageShape.Circle;
        UiKit.Icon(Top("Star", lockRect, -330, new Vector2(240, 240)), "Icons/Star", Color.white.WithAlpha(0.55f));
        // Starts empty; the tab holds the label and so can write the text later.
        tab.lockText = UiKit.Label(Top("LockText", lockRect, -560, new Vector2(880, 130)), "", ShellPalette.TitleSize * 0.75f, ShellPalette.Text);
        tab.lockText.enableWordWrapping = true;
        var info = UiKit.LocalizedLabel(Top("Text_prestigeLockInfo_N", lockRect, -760, new Vector2(860, 240)), ShellPalette.BodySize * 0.9f, ShellPalette.MutedText);
        info.enableWordWrapping = true;
        tab.lockScreen = lockRect.gameObject;
    }

    /// <summary>A wide two-line button: what it does above, the stars it gives below (the returned label).</summary>
    private static RichText ChoiceButton(RectTransform parent, string name, float y, Color face, Color text, string labelName, Action onClick)
    {
        var rect = Top(name, parent, y, new Vector2(ChoiceWidth, ChoiceHeight));
        UiKit.Button(rect, face, onClick);
        // A sponsor break is marked by its play sign, as on the other sponsor offers; its texts move clear of it.
        var sponsored = face == PrestigeLook.AdFace;
        var inset = sponsored ? 70f : 0f;
        // The texts keep 20 clear at the right edge in both cases. Plain: 760 - 40 = 720 wide,
        // centred. Sponsored: 760 - 40 - 140 = 580 wide with its centre moved 70 right, so it runs
        // from 160 to 740, clear of the play sign that ends at 122.
        var width = ChoiceWidth - 40 - (2 * inset);
        UiKit.LocalizedLabel(UiKit.Rect(labelName, rect, new Vector2(0.5f, 0.5f), new Vector2(inset, 34), new Vector2(width, 50)), ShellPalette.BodySize, text);
        var amount = UiKit.Label(UiKit.Rect("Amount", rect, new Vector2(0.5f, 0.5f), new Vector2(inset, -28), new Vector2(width, 64)), "", ShellPalette.TitleSize * 0.85f, text);
        if (sponsored)
        {
            UiKit.Icon(UiKit.Rect("Play", rect, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(84, 84)), "Icons/Play");
        }

        // The amounts are written with a <sprite=0> tag, which draws its picture from this sheet.
        amount.spriteSheet = "Star";
        amount.enableWordWrapping = false;
        return amount;
    }
}
