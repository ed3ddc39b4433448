/*
 * Assembles the offer pop-up's object tree and wires it to a RewardedAdWatcher. Build makes the
 * full-size root, the pop-up under it with backdrop, card and pilot, and then the watcher, which
 * has to exist before the button groups because their buttons call its methods. ContractGroup and
 * BoostGroup each return their parent object and labels for the watcher's fields and add their
 * watch button to one shared list. Everything is left hidden with empty amounts, which the
 * watcher's OpenPopup methods fill in and show.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Ads;

/// <summary>
/// Builds the sponsor offer pop-up (hidden) on a pop-up layer: the dark backdrop, the pilot who brings the offer,
/// the card with its info text and the four button groups (money, gold, double time, fast forward).
/// </summary>
public static class RewardedAdWatcherBuilder
{
    /// <summary>
    /// The transitions read this height back through sizeDelta, so changing it also moves the
    /// pilot's start and end positions.
    /// </summary>
    public static readonly Vector2 PilotSize = new(400, 620);
    public static readonly Vector2 CardSize = new(900, 1000);

    /// <summary>The watcher and its hidden pop-up under <paramref name="popUpLayer"/>.</summary>
    public static RewardedAdWatcher Build(RectTransform popUpLayer)
    {
        var root = UiKit.Fill("RewardedAdWatcher", popUpLayer);
        var popUp = UiKit.Fill("AdPopUp", root);
        // Starts fully transparent because the entrance fades it to half opacity.
        var backdrop = UiKit.Panel(UiKit.Fill("Background", popUp), Color.black.WithAlpha(0f), 0f);

        var card = UiKit.Rect("Panel", popUp, new Vector2(0.5f, 0.5f), new Vector2(0, 120), CardSize);
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        var ribbon = UiKit.Rect("Ribbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(640, 120));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true).raycastTarget = false;
        // No text is passed for this label; the object name is the only string given, so treat it
        // as more than a caption when renaming.
        UiKit.LocalizedLabel(UiKit.Fill("Text_adOfferTitle_U", ribbon), ShellPalette.TitleSize * 0.85f, ShellPalette.TextOn(ShellPalette.Purple));
        var info = UiKit.Label(UiKit.Rect("Info", card, new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(800, 240)), "", ShellPalette.BodySize, ShellPalette.Text);
        info.enableWordWrapping = true;

        // Drawn after the card so the pilot stands in front of it, below the buttons.
        var pilot = UiKit.Rect("Pilot", popUp, new Vector2(0.5f, 0f), new Vector2(-330, -PilotSize.Y * 0.5f), PilotSize);
        UiKit.Icon(pilot, "Ads/Pilot");

        // The watcher sits on the root, not on the pop-up that gets switched off, so hiding an
        // offer does not deactivate the component that listens for ad availability.
        var watcher = root.gameObject.AddComponent<RewardedAdWatcher>();
        watcher.adPopupParentObject = popUp.gameObject;
        watcher.blackBackground = backdrop;
        // Only the card is scaled by the transitions; the backdrop and pilot are its siblings, so
        // they keep their size and move or fade on their own.
        watcher.popUpTransform = card;
        watcher.pilotTransform = pilot;
        watcher.pilotObject = pilot.gameObject;
        watcher.infoText = info;

        // Collects one watch button from each of the four groups, so the watcher can enable or
        // disable them together whichever offer is showing.
        var watchButtons = new List<Button>(4);
        (watcher.moneyButtonsParent, watcher.moneyCurrencyText, watcher.moneyCurrencyAdText) = ContractGroup(card, "MoneyButtons", "Money", watcher, watchButtons);
        (watcher.goldButtonsParent, watcher.goldCurrencyText, watcher.goldCurrencyAdText) = ContractGroup(card, "GoldButtons", "Gold", watcher, watchButtons);
        (watcher.doubleButtonsParent, watcher.doubleTimeText) = BoostGroup(card, "DoubleButtons", "Time", watcher, watchButtons);
        (watcher.fastForwardButtonsParent, watcher.fastForwardTimeText) = BoostGroup(card, "FastForwardButtons", "FastForward", watcher, watchButtons);
        // Copied only after all four groups have added their button; one added to the list later
        // would not reach the watcher.
        watcher._rewardedAdButtons = [.. watchButtons];
        // IsOpen reads this object's active flag, so the pop-up counts as closed until OpenPopUp
        // activates it.
        popUp.gameObject.SetActive(false);
        return watcher;
    }

    // The plain reward on the left with Collect, the sponsor's bigger one on the right with the watch button.
    private static (GameObject, RichText, RichText) ContractGroup(RectTransform card, string name, string sheet, RewardedAdWatcher watcher, List<Button> watchButtons)
    {
        // The groups all fill the same card and would overlap; each starts inactive and Variant
        // activates just the one for the current offer.
        var group = UiKit.Fill(name, card);
        var plain = Amount(group, "Amount", new Vector2(-215, 10), sheet, ShellPalette.BodySize * 1.2f);
        // The bigger reward reads bigger; the icons keep their own colours (white labels tint them with nothing).
        var ad = Amount(group, "AdAmount", new Vector2(215, 10), sheet, ShellPalette.BodySize * 1.5f);
        // The columns sit at -215 and 215 with buttons 380 wide, so they span -405 to -25 and 25
        // to 405: a gap of 50 between them, inside the card's half width of 450.
        var collect = UiKit.Button(UiKit.Rect("Collect", group, new Vector2(0.5f, 0.5f), new Vector2(-215, -250), new Vector2(380, 150)), ShellPalette.RaisedNavy, watcher.Collect);
        UiKit.LocalizedLabel(UiKit.Fill("Text_adCollect_U", collect.transform), ShellPalette.BodySize * 1.1f, ShellPalette.Text);
        watchButtons.Add(WatchButton(group, new Vector2(215, -250), watcher));
        group.gameObject.SetActive(false);
        return (group.gameObject, plain, ad);
    }

    // One duration in the middle, the watch button, and a quiet close under it.
    private static (GameObject, RichText) BoostGroup(RectTransform card, string name, string sheet, RewardedAdWatcher watcher, List<Button> watchButtons)
    {
        var group = UiKit.Fill(name, card);
        var amount = Amount(group, "Amount", new Vector2(0, 20), sheet, ShellPalette.TitleSize);
        watchButtons.Add(WatchButton(group, new Vector2(0, -190), watcher));
        // Bound to CloseDoublePopUp rather than Collect, because a boost has no plain reward to
        // pay and this close must also give world input back.
        var close = UiKit.Button(UiKit.Rect("Close", group, new Vector2(0.5f, 0.5f), new Vector2(0, -370), new Vector2(380, 100)), ShellPalette.DeepNavy, watcher.CloseDoublePopUp);
        UiKit.LocalizedLabel(UiKit.Fill("Text_adNoThanks_N", close.transform), ShellPalette.SmallSize * 1.2f, ShellPalette.MutedText);
        group.gameObject.SetActive(false);
        return (group.gameObject, amount);
    }

    /// <summary>
    /// Binds the parameterless WatchAd, which uses the action stored when the offer opened; the
    /// other overload would replace that action.
    /// </summary>
    private static Button WatchButton(RectTransform group, Vector2 position, RewardedAdWatcher watcher)
    {
        var button = UiKit.Button(UiKit.Rect("WatchAd", group, new Vector2(0.5f, 0.5f), position, new Vector2(380, 150)), ShellPalette.Lime, watcher.WatchAd);
        UiKit.Icon(UiKit.Rect("Icon", button.transform, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(80, 80)), "Icons/Play", ShellPalette.DarkText);
        UiKit.LocalizedLabel(UiKit.Stretch("Text_adWatch_U", button.transform, Vector2.Zero, Vector2.One, new Vector4(110, 0, 20, 0)), ShellPalette.BodySize * 1.1f, ShellPalette.DarkText);
        // Stays disabled until the watcher's Start checks whether an ad is ready, or an
        // availability event arrives.
        button.interactable = false;
        return button;
    }

    /// <summary>
    /// Makes an empty one-line label that shrinks to fit its 400-wide box instead of wrapping, down
    /// to half the given size: 60 may drop to 30. The sprite sheet supplies the icon that the
    /// watcher's amount and duration texts refer to with their sprite tag.
    /// </summary>
    private static RichText Amount(RectTransform group, string name, Vector2 position, string sheet, float size)
    {
        var label = UiKit.Label(UiKit.Rect(name, group, new Vector2(0.5f, 0.5f), position, new Vector2(400, 160)), "", size, ShellPalette.Text);
        label.spriteSheet = sheet;
        label.enableAutoSizing = true;
        label.fontSizeMax = size;
        label.fontSizeMin = size * 0.5f;
        label.enableWordWrapping = false;
        label.outlineWidth = 3f;
        return label;
    }
}
