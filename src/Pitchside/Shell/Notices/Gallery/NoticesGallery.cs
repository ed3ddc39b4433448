using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Host;
using Pitchside.Shell.Localization;
using Pitchside.World.Navigation;

namespace Pitchside.Shell.Notices.Gallery;

/// <summary>The main screen's notices in the gallery, on the sample club: the hint bar, the badges, the museum's pin and the rate pop-up.</summary>
public static class NoticesGallery
{
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("alert-hint", "the alert over the bottom bar with an assistant's hint about a stadium level, its face on the left", OpenHint);
        ScreenGallery.Register("bottom-badges", "the bottom bar's badges all lit: the helicopter's mark and a count of 2 on the club tab, prize money on the tournament tab", OpenBadges);
        ScreenGallery.Register("museum-notice", "the pin floating over the museum after a new best tournament past the limit", OpenMuseum);
        ScreenGallery.Register("rate-popup", "the rate pop-up over the dimmed club: five stars, Rate, Maybe later and No thanks", OpenRate);
    }

    private static void OpenHint()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        var bar = GameManager.BottomAlertBar!;
        bar.AssistantIndex = BottomAlertBar.PurchaseHint;
        bar.ShowAssistant(LocalizationManager.GetLocalizedText("assistantHintSample"), "gallery");
        host.RunSeconds(0.5);
    }

    private static void OpenBadges()
    {
        // A sample is never a first play session, whose first minute keeps the count dark.
        PrefsController.SetBool(BottomButtonsNotificationsController.FirstSessionKey, false);
        var host = ShellGalleryScreens.StartSampleClub();
        var buyables = GameManager.FacilityBuyableController;
        for (var id = 0; id < 2 && buyables != null; id++)
        {
            if (buyables.buttons[id]?.worldFacility is { } facility)
            {
                FacilityPurchase.Build(facility);
            }
        }

        DataController.TournamentData.AccumulatedMoneyTournament = new InfNumberC(2.5e5);
        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, true);
        GameObject.Find("BottomBar")?.GetComponent<BottomButtonsNotificationsController>()?.ShowHeli();
        host.RunSeconds(1.1);
    }

    private static void OpenMuseum()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        var general = DataController.generalData;
        general.maxTournament = DataController.configurationInfo.TournamentLimit;
        general.tournamentLevel = general.maxTournament + 1;
        EventManager.TriggerEvent(GameEvents.TournamentWon);

        // The museum stands off the opening view: the camera goes over to it.
        if (GameManager.CameraController?.CamParent is { } rig && GameObject.Find("Museum") is { } museum)
        {
            rig.localPosition = museum.transform.localPosition with { Y = rig.localPosition.Y };
        }

        host.RunSeconds(0.5);
    }

    private static void OpenRate()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        // The sample club is a first session, which never asks: this pop-up is built for a fifth one.
        DataController.controllerData.sessionId = RateUs.SessionInterval;
        var rate = RateUsBuilder.Build(GameManager.OnTopPopUpsCanvas.rectTransform);
        host.RunSeconds(0.1);
        rate.Show();
        host.RunSeconds(0.5);
    }
}
