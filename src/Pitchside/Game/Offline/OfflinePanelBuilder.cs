using System.Numerics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Numbers;
using Pitchside.Shell;
using static Pitchside.Game.FacilityUi;

namespace Pitchside.Game;

/// <summary>Builds the offline-earnings pop-up (hidden) and its focus watcher, and shows the pop-up in the screen gallery.</summary>
public static class OfflinePanelBuilder
{
    /// <summary>The stadium level of the gallery's sample club.</summary>
    public const int SampleStadiumLevel = 60;

    /// <summary>The pop-up with its four lines and the Collect and Double buttons, hidden under <paramref name="canvas"/>.</summary>
    public static OfflineProgressionController Create(Transform canvas, MatchController? match)
    {
        var root = Stretched("OfflinePopUp", canvas);
        // Built hidden: the controller pays the absence only when the panel is opened.
        root.gameObject.SetActive(false);
        var backdrop = Panel(root, Color.black.WithAlpha(0.5f), 0);
        var card = Rect("Panel", root, new Vector2(0, 40), new Vector2(900, 1000));
        Panel(card, Navy);
        var popUp = root.gameObject.AddComponent<OfflineProgressionController>();
        popUp.panel = card;
        popUp.background = backdrop;
        popUp.matchController = match;

        var title = Label("Title", card, new Vector2(0, 400), new Vector2(820, 110), 64);
        title.text = LocalizationManager.GetLocalizedText("offlineTitle");
        popUp.offlineTimeText = CaptionedValue(card, "Time", "offlineTimeAway", 250, 44);
        popUp.offlineMultiplerText = Label("Multiplier", card, new Vector2(0, 140), new Vector2(820, 90), 44);
        popUp.tournamentProgressionText = CaptionedValue(card, "Tournament", "offlineTournament", 30, 44);
        popUp.earnedText = CaptionedValue(card, "Earned", "offlineEarned", -110, 60);
        popUp.collectButton = Button("Collect", card, new Vector2(-210, -360), new Vector2(380, 140), Lime,
            LocalizationManager.GetLocalizedText("offlineCollect"), 48);
        var doubleButton = Button("Double", card, new Vector2(210, -360), new Vector2(380, 140), NavyDark, string.Empty, 48);
        popUp.rewardedAdButton = doubleButton;
        popUp.doubleText = Label("Label", doubleButton.transform, new Vector2(-40, 0), new Vector2(260, 120), 48);
        popUp.doubleText.text = LocalizationManager.GetLocalizedText("offlineDouble");
        var icon = Picture("AdIcon", doubleButton.transform, new Vector2(130, 0), new Vector2(80, 80));
        icon.sprite = "Icons/Play";
        popUp.rewardedAdIconImage = icon;
        return popUp;
    }

    /// <summary>The bottom-bar tab of the prestige screen.</summary>
    public const int PrestigeTab = 3;

    /// <summary>The pop-up on the scene's pop-up canvas and its focus watcher on <paramref name="manager"/>'s object.</summary>
    public static OfflineFocusTester Attach(GameObject manager, UiCanvases canvases, GameController controller, MatchController match)
    {
        var popUp = Create(canvases.popUps.transform, match);
        popUp.prestigeScreenShown = () => controller.activeTab == PrestigeTab;
        var tester = manager.AddComponent<OfflineFocusTester>();
        tester.offlineParent = popUp.gameObject;
        return tester;
    }

    // The value's own text starts with ": ", so the caption ends where the value begins, at the card's middle.
    private static RichText CaptionedValue(Transform card, string name, string captionKey, float y, float fontSize)
    {
        var caption = Label(name + "Caption", card, new Vector2(-205, y), new Vector2(400, 120), fontSize, TextAlignment.Right);
        caption.text = LocalizationManager.GetLocalizedText(captionKey);
        return Label(name, card, new Vector2(205, y), new Vector2(400, 120), fontSize, TextAlignment.Left);
    }

    [GalleryRegistration]
    internal static void Register() =>
        ScreenGallery.Register("OfflinePopUp", "ten hours away from a club with a level-60 stadium and 30 minutes of double time left", () =>
        {
            InMemoryClub.Start();
            // The instant matches need the tournament's records as well.
            CompetitionGallery.NewGameInMemory();
            DataController.generalData.matchTime = 30;
            // A built stadium earns the income: boosts work it out again from the club's facilities.
            DataController.facilityData.facilityLevels[0] = SampleStadiumLevel;
            DataController.facilityData.ReCalculateMPS();
            DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromMinutes(30));
            DataController.generalData.saveTime = Timer.UtcNow.AddHours(-10);
            var (match, _) = CompetitionSceneBuilder.BuildStandalone();
            Create(UiCanvases.Create().popUps.transform, match).gameObject.SetActive(true);
        });
}
