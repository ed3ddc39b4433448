using Pitchside.Competition;
using Pitchside.Competition.Gallery;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Shell.Host;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Game.Offline.Gallery;

/// <summary>The offline-earnings pop-up in the screen gallery, over a club that was away for ten hours.</summary>
public static class OfflinePanelGallery
{
    [GalleryRegistration]
    internal static void Register() =>
        ScreenGallery.Register("OfflinePopUp", "ten hours away from a club with a level-60 stadium and 30 minutes of double time left", () =>
        {
            InMemoryClub.Start();
            // The instant matches need the tournament's records as well.
            CompetitionGallery.NewGameInMemory();
            DataController.generalData.matchTime = 30;
            // A built stadium earns the income: boosts work it out again from the club's facilities.
            DataController.facilityData.facilityLevels[0] = OfflinePanelBuilder.SampleStadiumLevel;
            DataController.facilityData.ReCalculateMPS();
            DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromMinutes(30));
            DataController.generalData.saveTime = Timer.UtcNow.AddHours(-10);
            var (match, _) = CompetitionSceneBuilder.BuildStandalone();
            OfflinePanelBuilder.Create(UiCanvases.Create().popUps.transform, match).gameObject.SetActive(true);
        });
}
