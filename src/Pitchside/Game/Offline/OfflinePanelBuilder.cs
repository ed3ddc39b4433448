using System.Numerics;
using Pitchside.Ads;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;
using Timer = Pitchside.Engine.Timer;
using static Pitchside.Game.Facilities.FacilityUi;

namespace Pitchside.Game.Offline;

/// <summary>Builds the offline-earnings pop-up (hidden) and its focus watcher, and shows the pop-up in the screen gallery.</summary>
public static class OfflinePanelBuilder
{
    /// <summary>The stadium level of the gallery's sample club.</summary>
    public const int SampleStadiumLevel = 60;

    /// <summary>
    /// The pop-up with its list of four rows (icon, caption, value) and the Collect and Double buttons, hidden under
    /// <paramref name="canvas"/>.
    /// </summary>
    public static OfflineProgressionController Create(Transform canvas, MatchController? match)
    {
        var root = Stretched("OfflinePopUp", canvas);
        // Built hidden: the controller pays the absence only when the panel is opened.
        root.gameObject.SetActive(false);
        var backdrop = Panel(root, Color.black.WithAlpha(0.5f), 0);
        var card = Rect("Panel", root, new Vector2(0, 40), new Vector2(900, 900));
        Panel(card, Navy);
        var popUp = root.gameObject.AddComponent<OfflineProgressionController>();
        popUp.panel = card;
        popUp.background = backdrop;
        popUp.matchController = match;

        var title = Label("Title", card, new Vector2(0, 360), new Vector2(820, 110), 64);
        title.text = LocalizationManager.GetLocalizedText("offlineTitle");
        popUp.offlineTimeText = Row(card, "Time", "Icons/Clock", "offlineTimeAway", 225, 100, 40, ShellPalette.Text);
        popUp.offlineMultiplerText = Row(card, "Multiplier", "Icons/Coin", "offlineMultiplier", 110, 100, 40, ShellPalette.Text);
        popUp.tournamentProgressionText = Row(card, "Tournament", "Icons/Trophy", "offlineTournament", -5, 100, 40, ShellPalette.Text);
        popUp.earnedText = Row(card, "Earned", "Icons/Chest", "offlineEarned", -140, 130, 56, ShellPalette.Gold);
        popUp.collectButton = Button("Collect", card, new Vector2(-210, -330), new Vector2(380, 140), Lime,
            LocalizationManager.GetLocalizedText("offlineCollect"), 48);
        var doubleButton = Button("Double", card, new Vector2(210, -330), new Vector2(380, 140), NavyDark, string.Empty, 48);
        popUp.rewardedAdButton = doubleButton;
        // Left of the play icon with a gap, shrinking for a longer translation ("İkiye katla").
        popUp.doubleText = Label("Label", doubleButton.transform, new Vector2(-55, 0), new Vector2(230, 120), 48);
        popUp.doubleText.text = LocalizationManager.GetLocalizedText("offlineDouble");
        FitOneLine(popUp.doubleText);
        var icon = Picture("AdIcon", doubleButton.transform, new Vector2(130, 0), new Vector2(80, 80));
        icon.sprite = "Icons/Play";
        popUp.rewardedAdIconImage = icon;
        return popUp;
    }

    /// <summary>The bottom-bar tab of the prestige screen.</summary>
    public const int PrestigeTab = 3;

    /// <summary>The pop-up on the scene's pop-up canvas and its focus watcher on <paramref name="manager"/>'s object.</summary>
    public static OfflineFocusTester Attach(GameObject manager, UiCanvases canvases, IMainScreen tabs, MatchController match)
    {
        var popUp = Create(canvases.popUps.transform, match);
        popUp.prestigeScreenShown = () => tabs.ActiveTab == PrestigeTab;
        var tester = manager.AddComponent<OfflineFocusTester>();
        tester.offlineParent = popUp.gameObject;
        return tester;
    }

    /// <summary>The offline panel's Double asks the sponsor breaks (headless too).</summary>
    public static void ConnectSponsorBreaks(OfflineFocusTester? focusTester)
    {
        var offline = focusTester?.offlineParent?.GetComponent<OfflineProgressionController>();
        if (offline != null)
        {
            offline.rewardedAds = new RewardedAdServiceAdapter();
        }
    }

    /// <summary>
    /// While an offer of <paramref name="watcher"/> is open the offline panel of <paramref name="manager"/>'s object
    /// pays a long absence silently instead of opening over it.
    /// </summary>
    public static void ConnectOfferPopUp(GameObject manager, RewardedAdWatcher watcher)
    {
        var offline = manager.GetComponent<OfflineFocusTester>()?.offlineParent?.GetComponent<OfflineProgressionController>();
        if (offline != null)
        {
            offline.rewardedAdWatcherPopUp = watcher.adPopupParentObject;
        }
    }

    // One line of the list: the icon and caption on the left of a dark row, the value on its right.
    private static RichText Row(Transform card, string name, string icon, string captionKey, float y, float height, float fontSize, Color valueColor)
    {
        var row = Rect(name + "Row", card, new Vector2(0, y), new Vector2(800, height));
        Panel(row, NavyDark, ShellPalette.ChipRadius * 2f).raycastTarget = false;
        var iconSize = fontSize * 1.5f;
        Picture(name + "Icon", row, new Vector2(-400 + 30 + (iconSize / 2f), 0), new Vector2(iconSize, iconSize)).sprite = icon;
        var captionLeft = 30 + iconSize + 20;
        var caption = Label(name + "Caption", row, new Vector2(-400 + captionLeft + 220, 0), new Vector2(440, height), fontSize * 0.8f, TextAlignment.Left);
        caption.text = LocalizationManager.GetLocalizedText(captionKey, TextType.TITLE);
        caption.color = ShellPalette.MutedText;
        FitOneLine(caption);
        var value = Label(name, row, new Vector2(400 - 30 - 150, 0), new Vector2(300, height), fontSize, TextAlignment.Right);
        value.color = valueColor;
        value.bold = true;
        FitOneLine(value);
        return value;
    }
}
