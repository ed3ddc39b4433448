using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Rewards;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Game.Boosts;

/// <summary>
/// Builds the boost offers: on the club tab a round double-time and a round fast-forward button down the left edge,
/// each with its countdown chip; in the premium shop, when there is one, a wide twin of each. The controller itself
/// sits on an object of its own, so switching tabs never stops it from following the boosts.
/// </summary>
public static class DoubleTimeAdControllerBuilder
{
    public const float ButtonSize = 150f;

    /// <summary>Where the column of boost buttons starts from the top: under the live match strip of the club tab.</summary>
    public const float ColumnTop = ScreenPanels.TopBarHeight + 16 + ScreenPanels.MatchStripHeight + 40;

    /// <summary>The controller with its buttons on <paramref name="clubTab"/> and, when given, on <paramref name="premiumTab"/>.</summary>
    public static DoubleTimeAdController Build(RectTransform clubTab, RectTransform? premiumTab)
    {
        var controller = new GameObject("DoubleTimeAdController").AddComponent<DoubleTimeAdController>();
        (controller._rewardedAdButton_Double, controller.remainingDoubleMoneyTimeText) =
            MainButton(clubTab, 0, "DoubleTimeButton", "Icons/DoubleTime", ShellPalette.Lime, controller.WatchAdClickedMainScreen);
        (controller._rewardedAdButton_FastForward, controller.remainingFastForwardTimeText) =
            MainButton(clubTab, 1, "FastForwardButton", "Icons/Lightning", ShellPalette.Purple, controller.WatchAdFastForwardClicked);
        if (premiumTab != null)
        {
            controller._rewardedAdButtonPremium_Double = PremiumButton(premiumTab, 0, "PremiumDoubleTimeButton", "Icons/DoubleTime", controller, controller.WatchAdClickedPremiumTab);
            controller._rewardedAdButtonPremium_FastForward = PremiumButton(premiumTab, 1, "PremiumFastForwardButton", "Icons/Lightning", controller, controller.WatchAdFastForwardClicked);
        }

        return controller;
    }

    private static (Button, RichText) MainButton(RectTransform root, int index, string name, string icon, Color face, Action onClick)
    {
        var rect = UiKit.Rect(name, root, new Vector2(0f, 1f), new Vector2(110, -ColumnTop - (ButtonSize / 2) - (index * 250)), new Vector2(ButtonSize, ButtonSize));
        var (button, faceRect) = UiKit.CircleButton(rect, face, onClick);
        UiKit.Icon(UiKit.Rect("Icon", faceRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96)), icon);
        var chip = UiKit.Rect("Countdown", rect, new Vector2(0.5f, 0f), new Vector2(0, -28), new Vector2(190, 54));
        UiKit.Panel(chip, ShellPalette.DeepNavy.WithAlpha(0.9f), ShellPalette.ChipRadius).raycastTarget = false;
        var label = UiKit.Label(UiKit.Fill("Time", chip), "", ShellPalette.SmallSize, ShellPalette.Text);
        label.enableAutoSizing = true;
        label.fontSizeMax = ShellPalette.SmallSize;
        label.fontSizeMin = ShellPalette.SmallSize * 0.6f;
        label.enableWordWrapping = false;
        rect.gameObject.SetActive(false);
        return (button, label);
    }

    private static Button PremiumButton(RectTransform root, int index, string name, string icon, DoubleTimeAdController controller, Action onClick)
    {
        var rect = UiKit.Rect(name, root, new Vector2(0.5f, 0f), new Vector2(index == 0 ? -250 : 250, ScreenPanels.BottomBarHeight + 175), new Vector2(440, 170));
        var button = UiKit.Button(rect, ShellPalette.RaisedNavy, onClick);
        UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0f, 0.5f), new Vector2(90, 4), new Vector2(110, 110)), icon);
        UiKit.Label(UiKit.Stretch("Length", rect, Vector2.Zero, Vector2.One, new Vector4(160, 0, 20, 0)), "+" + BoostRewardPopUp.TimerText(controller.time), ShellPalette.BodySize * 1.2f, ShellPalette.Text);
        return button;
    }
}
