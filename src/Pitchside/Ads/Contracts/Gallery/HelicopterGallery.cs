/*
 * Registers a gallery screen whose callback starts the sample club, forces the helicopter onto
 * route 1 and runs the clock until mid-flight.
 */
using Pitchside.Engine;
using Pitchside.Shell.Host;

namespace Pitchside.Ads.Contracts.Gallery;

/// <summary>The contract helicopter in the screen gallery: the sample club with the helicopter halfway along the avenue.</summary>
public static class HelicopterGallery
{
    [GalleryRegistration]
    internal static void Register() =>
        ScreenGallery.Register("contract-helicopter", "the sample club with the contract helicopter and its banner halfway along the avenue", () =>
        {
            ShellGalleryScreens.StartSampleClub();
            var heli = GameObject.Find("AdContracts")?.GetComponent<AdContractController>()?.heliController;
            if (heli?.animator == null)
            {
                return;
            }

            heli.EnterWorld();
            // The Start state branches on this id, so it must be set before time runs and match
            // the route measured below.
            heli.animator.SetInteger(WorldAdHeliController.RouteIdParameter, 1);
            var route = heli.GetComponent<HelicopterFlight>()!.routes[1];
            // A clip lasts Length / Speed seconds, so a 400-unit route runs 10 of its 20.
            Runtime.RunSeconds(route.Length * 0.5f / HelicopterFlight.Speed);
        });
}
