using Pitchside.Data.Store;
using Pitchside.Game.Services;
using Pitchside.Shell.Host;

namespace Pitchside.Game.Facilities.Gallery;

/// <summary>The club tab's upgrade badge and the quick-buy bubbles in the screen gallery, on the sample club.</summary>
public static class FacilityBuyableGallery
{
    [GalleryRegistration]
    internal static void Register() =>
        ScreenGallery.Register("club-notice", "the main screen after a prestige: three facilities built, the club tab counting 3 affordable, bubbles over them", OpenClubNotice);

    private static void OpenClubNotice()
    {
        // A sample is never a first play session, whose first minute keeps the badge dark.
        PrefsController.SetBool(Shell.Notices.BottomButtonsNotificationsController.FirstSessionKey, false);
        var host = ShellGalleryScreens.StartSampleClub();
        DataController.prestigeData.currentPrestige = 1;
        var buyables = GameManager.FacilityBuyableController;
        for (var id = 0; id < 3 && buyables != null; id++)
        {
            if (buyables.buttons[id]?.worldFacility is { } facility)
            {
                FacilityPurchase.Build(facility);
            }
        }

        host.RunSeconds(0.5);
    }
}
