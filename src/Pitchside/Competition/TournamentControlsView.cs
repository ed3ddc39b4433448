/*
 * Builds the control row once and wires its widgets into two components on the same object, which
 * hold the behaviour. Create adds the tab, then the boost, and links them to each other;
 * CollectButton fills in the tab's collect fields. The tab is registered with GameManager only
 * after that, and both components go back to the caller. Nothing here updates the widgets later,
 * so each one that changes is handed over through a field.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Competition;

/// <summary>
/// The row between the match panel and the bracket: the shown team power, the boost's tap button with its bar,
/// countdown and multiplier, and the collect button with the waiting money, its notice mark and its pulse. Their
/// logic is <see cref="TournamentTab"/> and <see cref="TournamentTabAtkDefPower"/>, both on the row, so they follow
/// the tab being shown.
/// </summary>
public static class TournamentControlsView
{
    /// <summary>
    /// Also the diameter of the boost button and its overlay, and the base of the collect button's
    /// height, so changing it resizes them all.
    /// </summary>
    public const float Height = 110;
    public const float CollectWidth = 290;

    public static (TournamentTab Tab, TournamentTabAtkDefPower Boost) Create(Transform parent, Vector2 position)
    {
        var row = new GameObject("TournamentControls", parent);
        var rect = (RectTransform)row.transform;
        rect.anchoredPosition = position;
        rect.sizeDelta = new Vector2(960, Height);

        // Added before the widgets because the collect button's handler is a method of this
        // instance and the boost needs it as powerTab.
        var tab = row.AddComponent<TournamentTab>();
        var caption = UiKit.LocalizedLabel(Centred("Text_teamPower_N", rect, new Vector2(-360, 24), new Vector2(230, 36)), ShellPalette.SmallSize * 0.8f, ShellPalette.MutedText);
        caption.enableWordWrapping = false;
        tab.TeamPowerText = UiKit.Label(Centred("TeamPower", rect, new Vector2(-360, -18), new Vector2(230, 50)), "", ShellPalette.BodySize, ShellPalette.LabelPurple);
        // Long numbers shrink to fit the 230 wide box, down to 0.7 of the small size, instead of
        // keeping the body size.
        tab.TeamPowerText.enableAutoSizing = true;
        tab.TeamPowerText.fontSizeMax = ShellPalette.BodySize;
        tab.TeamPowerText.fontSizeMin = ShellPalette.SmallSize * 0.7f;

        var boost = row.AddComponent<TournamentTabAtkDefPower>();
        boost.powerTab = tab;
        var tapRect = Centred("BoostButton", rect, new Vector2(-170, 0), new Vector2(Height, Height));
        // The handler is bound to the boost created above. The icon is parented to the returned
        // face, not to the tap rectangle.
        var (_, face) = UiKit.CircleButton(tapRect, ShellPalette.RaisedNavy, boost.OnClick);
        UiKit.Icon(Centred("Icon", face, Vector2.Zero, new Vector2(72, 72)), "Icons/Lightning");
        boost.tappedImage = tapRect;
        tab.PowerButtonRect = tapRect;
        tab.PowerBoost = boost;
        var bar = Centred("BoostBar", rect, new Vector2(20, -16), new Vector2(210, 30));
        UiKit.Panel(bar, ShellPalette.DeepNavy, 15).raycastTarget = false;
        // Same size as the bar, so a fill amount of 1 covers it completely; it starts empty at 0.
        var fill = UiKit.Panel(Centred("Fill", bar, Vector2.Zero, new Vector2(210, 30)), ShellPalette.Lime, 15);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        boost.bottomFill = fill;
        boost.punchTarget = bar;
        // Shows the multiplier text the boost holds at this moment; later changes have to go
        // through multiplierLabel.
        boost.multiplierLabel = UiKit.Label(Centred("Multiplier", rect, new Vector2(20, 26), new Vector2(210, 40)), boost.multiplierText, ShellPalette.SmallSize, ShellPalette.Text);
        var top = Centred("FullBoost", tapRect, Vector2.Zero, new Vector2(Height, Height));
        var topFill = top.gameObject.AddComponent<Image>();
        topFill.shape = ImageShape.Circle;
        topFill.color = ShellPalette.Gold.WithAlpha(0.55f);
        topFill.fillMethod = FillMethod.Radial360;
        // The overlay lies over the tap button at the same size, so its image must not catch the
        // taps meant for the button.
        topFill.raycastTarget = false;
        // The radial fill and the countdown both belong to this object, so switching it on or off
        // affects the two together.
        boost.topObject = top.gameObject;
        boost.topFill = topFill;
        boost.timeLabel = UiKit.Label(Centred("Time", top, Vector2.Zero, new Vector2(Height, Height)), "", ShellPalette.BodySize, ShellPalette.Text);
        boost.timeLabel.outlineWidth = 3;

        CollectButton(rect, tab);
        // Kept after the wiring, so whoever gets the tab from the manager finds its widget fields
        // already set.
        GameManager.RegisterOnCurrent(tab);
        return (tab, boost);
    }

    private static void CollectButton(RectTransform row, TournamentTab tab)
    {
        // Flush with the row's right end: 480 - 145 = 335 is the centre, so the button spans 190
        // to 480. Its height of 100 leaves 5 free above and below.
        var collect = Centred("CollectButton", row, new Vector2(960 / 2f - (CollectWidth / 2), 0), new Vector2(CollectWidth, Height - 10));
        var button = UiKit.Button(collect, ShellPalette.MoneyGreen, tab.CollectClicked);
        // Starts disabled, and nothing in this class enables it; the tab receives the button
        // below.
        button.interactable = false;
        UiKit.Icon(Centred("Coin", collect, new Vector2((-CollectWidth / 2) + 50, 2), new Vector2(70, 70)), "Icons/Coin");
        // The inset of 96 clears the coin, which is centred 50 from the left edge and 70 wide, so
        // it ends at 85.
        var amount = UiKit.Label(UiKit.Stretch("Amount", collect, Vector2.Zero, Vector2.One, new Vector4(96, 0, 16, 0)), "", ShellPalette.BodySize, ShellPalette.TextOn(ShellPalette.MoneyGreen));
        amount.enableAutoSizing = true;
        amount.fontSizeMax = ShellPalette.BodySize;
        amount.fontSizeMin = ShellPalette.SmallSize * 0.7f;
        amount.enableWordWrapping = false;

        // The mark sits on the button's top right corner, half outside it, as badges do.
        var notice = UiKit.NoticeMark("Notice", collect, new Vector2(0.5f, 0.5f), new Vector2((CollectWidth / 2) - 8, ((Height - 10) / 2) - 6), 46);
        // Starts hidden. The pulse and the tab both receive this same object, so a change by one
        // is seen by the other.
        notice.gameObject.SetActive(false);

        // Attached after the mark exists because it takes it as an argument; the tab is given only
        // the pulse's animator.
        var pulse = CollectButtonPulse.Attach(collect.gameObject, notice);
        tab.CollectButton = button;
        tab.CollectButtonAnim = pulse.animator;
        tab.CollectButtonNotifObject = notice.gameObject;
        tab.CollectAmountText = amount;
    }

    /// <summary>
    /// Anchors at the parent's middle, so positions are offsets from its centre and may be
    /// negative.
    /// </summary>
    private static RectTransform Centred(string name, Transform parent, Vector2 position, Vector2 size) =>
        UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), position, size);
}
