/*
 * Lays out the shop tab in code and stores on its PremiumTab the widgets that change later. Build
 * creates the root and the component first, because the helpers write into the tab as they go,
 * then stacks the sections downwards and hides the result. Chests, time warps and the money pack
 * share one set of indexes: Buy files a button, its caption and its cost under the same one.
 * Section positions are distances below the top edge, so they are negated when a rect is placed.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Premium;

/// <summary>
/// Builds the shop tab (hidden): the title, a row of three chests, a row of three time warps, the money pack and the
/// two boost countdowns; the boost offers' ad buttons go under them (built with the boosts).
/// </summary>
public static class PremiumTabBuilder
{
    /// <summary>
    /// Each section's start is derived from the one above, so changing a height moves whatever lies
    /// below it: chests start at Top + 150, warps at Top + 530, the money pack at Top + 900 and the
    /// boosts at Top + 1100.
    /// </summary>
    private const float Top = ScreenPanels.TopBarHeight;
    private const float ChestsTop = Top + 150, CardHeight = 300, CardWidth = 320;
    private const float WarpsTop = ChestsTop + CardHeight + 80;
    private const float MoneyTop = WarpsTop + CardHeight + 70, MoneyHeight = 170;
    private const float BoostsTop = MoneyTop + MoneyHeight + 30, BoostHeight = 110;

    /// <summary>
    /// Indexed by chest id in Build's loop, so PremiumTab.FirstTimeWarp must not exceed the number
    /// of tints here.
    /// </summary>
    private static readonly Color[] ChestTints = [Color.FromHex("#C98A4B"), Color.FromHex("#D6DCEB"), ShellPalette.Gold];

    /// <summary>The tab root with its <see cref="PremiumTab"/>, not yet initialised (the main controller does that at start).</summary>
    public static PremiumTab Build(RectTransform screens)
    {
        var root = UiKit.Fill("PremiumTab", screens);
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var tab = root.gameObject.AddComponent<PremiumTab>();
        tab.pressableTextColor = ShellPalette.DarkText;
        tab.disabledTextColor = ShellPalette.MutedText;
        var ribbon = UiKit.Rect("Ribbon", root, new Vector2(0.5f, 1f), new Vector2(0, -Top - 70), new Vector2(700, 100));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Title_tabPremium_U", ribbon), ShellPalette.TitleSize * 0.9f, ShellPalette.TextOn(ShellPalette.Purple));

        // The label is given no text, only a rect, so the rect's name is what tells one localised
        // label from another; treat these names as data when renaming.
        SectionTitle(root, "Text_shopChests_U", ChestsTop);
        SectionTitle(root, "Text_shopTimeWarps_U", WarpsTop);
        // Each pass fills one column, a chest and the time warp under it, so both rows have the
        // same number of cards.
        for (var id = 0; id < PremiumTab.FirstTimeWarp; id++)
        {
            // The click handler runs after the loop has ended and a for variable is shared by all
            // passes, so capturing id itself would send its final value from each button.
            var chest = id;
            var card = Card(root, "Chest" + id, id, ChestsTop);
            UiKit.Icon(UiKit.Rect("Icon", card, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(110, 110)), "Icons/Chest", ChestTints[id]);
            Caption(card, "Text_chestName" + id + "_N");
            BuyButton(card, tab, id, () => tab.ChestClicked(chest));

            var warp = id;
            card = Card(root, "TimeWarp" + id, id, WarpsTop);
            UiKit.Icon(UiKit.Rect("Icon", card, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(110, 110)), "Icons/Clock", ShellPalette.Lime);
            Caption(card, "Text_shopTimeWarp" + id + "_N");
            // The slot is shifted past the chests but the handler gets the unshifted id: with
            // three chests, warp 0 fills slot 3 and calls TimeWarpClicked(0).
            BuyButton(card, tab, id + PremiumTab.FirstTimeWarp, () => tab.TimeWarpClicked(warp));
        }

        MoneyPack(root, tab);
        (tab.doubleMoneyInUseTextObject, tab.remainingDoubleMoneyTimeText) = BoostChip(root, "DoubleTime", -250, "Icons/DoubleTime", "Text_doubleTimeInUse_N");
        (tab.fastForwardInUseTextObject, tab.remainingFastForwardMoneyTimeText) = BoostChip(root, "FastForward", 250, "Icons/Lightning", "Text_fastForwardInUse_N");
        root.gameObject.SetActive(false);
        return tab;
    }

    private static void SectionTitle(RectTransform root, string name, float top)
    {
        var label = UiKit.LocalizedLabel(UiKit.Rect(name, root, new Vector2(0.5f, 1f), new Vector2(0, -top - 25), new Vector2(1000, 50)), ShellPalette.BodySize, ShellPalette.LabelPurple, TextAlignment.Left);
        label.enableWordWrapping = false;
    }

    private static RectTransform Card(RectTransform root, string name, int column, float top)
    {
        // Column 1 is the centre, so columns 0 to 2 sit at x = -340, 0 and 340 with gaps of 20.
        // The 60 leaves room for the section title.
        var card = UiKit.Rect(name, root, new Vector2(0.5f, 1f), new Vector2((column - 1) * (CardWidth + 20), -top - 60 - (CardHeight / 2)), new Vector2(CardWidth, CardHeight - 20));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        return card;
    }

    private static void Caption(RectTransform card, string name)
    {
        var label = UiKit.LocalizedLabel(UiKit.Rect(name, card, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(CardWidth - 30, 50)), ShellPalette.SmallSize, ShellPalette.Text);
        label.enableWordWrapping = false;
    }

    private static void BuyButton(RectTransform card, PremiumTab tab, int index, Action onClick)
    {
        var rect = UiKit.Rect("BuyButton", card, new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(CardWidth - 50, 96));
        Buy(rect, tab, index, onClick);
    }

    /// <summary>
    /// Assigns by index rather than appending, so the tab's three collections must already have a
    /// slot for the index when this runs.
    /// </summary>
    private static void Buy(RectTransform rect, PremiumTab tab, int index, Action onClick)
    {
        var button = UiKit.Button(rect, ShellPalette.Gold, onClick);
        button.disabledAlpha = 0.45f;
        tab.goldBuyButtons[index] = button;
        // Caption and cost split the button at half its height, the caption above.
        var buy = UiKit.LocalizedLabel(UiKit.Stretch("Text_shopBuy_U", rect, new Vector2(0f, 0.5f), Vector2.One, new Vector4(10, 0, 10, 4)), ShellPalette.SmallSize * 0.85f, ShellPalette.DarkText);
        tab.goldBuyTexts[index] = buy;
        var cost = UiKit.Label(UiKit.Stretch("Cost", rect, Vector2.Zero, new Vector2(1f, 0.5f), new Vector4(10, 6, 10, 0)), "", ShellPalette.SmallSize, ShellPalette.DarkText);
        cost.spriteSheet = "Gold";
        cost.enableWordWrapping = false;
        tab.goldCostTexts[index] = cost;
    }

    private static void MoneyPack(RectTransform root, PremiumTab tab)
    {
        var card = UiKit.Rect("MoneyPack", root, new Vector2(0.5f, 1f), new Vector2(0, -MoneyTop - (MoneyHeight / 2)), new Vector2(1000, MoneyHeight));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        UiKit.Icon(UiKit.Rect("Icon", card, new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(110, 110)), "Icons/Coin");
        // Positions are centres: 170 is the text's left edge and 200 half its width.
        var title = UiKit.LocalizedLabel(UiKit.Rect("Text_shopMoneyPack_N", card, new Vector2(0f, 0.5f), new Vector2(170 + 200, 34), new Vector2(400, 56)), ShellPalette.BodySize * 0.85f, ShellPalette.MutedText, TextAlignment.Left);
        title.enableWordWrapping = false;
        var amount = UiKit.Label(UiKit.Rect("MoneyToBuy", card, new Vector2(0f, 0.5f), new Vector2(170 + 200, -28), new Vector2(400, 70)), "", ShellPalette.TitleSize * 0.8f, ShellPalette.MoneyGreen, TextAlignment.Left);
        amount.enableWordWrapping = false;
        // With wrapping off, a long amount shrinks towards SmallSize instead of breaking onto a
        // second line.
        amount.enableAutoSizing = true;
        amount.fontSizeMax = ShellPalette.TitleSize * 0.8f;
        amount.fontSizeMin = ShellPalette.SmallSize;
        tab.moneyToBuyText = amount;
        var rect = UiKit.Rect("BuyButton", card, new Vector2(1f, 0.5f), new Vector2(-170, 0), new Vector2(280, 110));
        Buy(rect, tab, PremiumTab.MoneyPack, tab.BuyMoneyClicked);
    }

    private static (GameObject InUse, RichText Remaining) BoostChip(RectTransform root, string name, float x, string icon, string inUseName)
    {
        var chip = UiKit.Rect(name + "Remaining", root, new Vector2(0.5f, 1f), new Vector2(x, -BoostsTop - (BoostHeight / 2)), new Vector2(480, BoostHeight));
        UiKit.Panel(chip, ShellPalette.PanelNavy, ShellPalette.ChipRadius);
        UiKit.Icon(UiKit.Rect("Icon", chip, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(76, 76)), icon);
        var inUse = UiKit.LocalizedLabel(UiKit.Rect(inUseName, chip, new Vector2(0f, 0.5f), new Vector2(110 + 175, 24), new Vector2(350, 44)), ShellPalette.SmallSize * 0.85f, ShellPalette.Lime, TextAlignment.Left);
        // Only the in-use line is switched off; the countdown stays active but starts empty, so it
        // shows no text until it is given some.
        inUse.gameObject.SetActive(false);
        var remaining = UiKit.Label(UiKit.Rect("Remaining", chip, new Vector2(0f, 0.5f), new Vector2(110 + 175, -20), new Vector2(350, 48)), "", ShellPalette.SmallSize, ShellPalette.Text, TextAlignment.Left);
        remaining.enableWordWrapping = false;
        return (inUse.gameObject, remaining);
    }
}
