/*
 * Registers a gallery screen that starts an in-memory club, sets its income and match length, then
 * opens a freshly built pop-up; both values come before the opening because that pays the warp at
 * once.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Shell.Host;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;
using static Pitchside.Game.Facilities.FacilityUi;

namespace Pitchside.Game.Boosts.Gallery;

/// <summary>The time-warp pop-up in the screen gallery.</summary>
public static class TimeWarpGallery
{
    [GalleryRegistration]
    internal static void Register() =>
        ScreenGallery.Register("TimeWarpPopUp", "a four-hour time warp of a club earning 1.2K a second", () =>
        {
            InMemoryClub.Start();
            DataController.generalData.mps = new InfNumberC(1200);
            DataController.generalData.matchTime = 30;
            var popUp = TimeWarpPopUpBuilder.Create(UiCanvases.Create().popUps.transform);
            // Offer 2 is 4 hours, or 14,400 seconds, so at 1200 a second it earns 17,280,000.
            popUp.Open(2);
        });
}
