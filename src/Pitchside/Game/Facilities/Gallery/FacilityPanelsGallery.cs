/*
 * Registers the facility panels as gallery screens, each a callback that builds its own sample
 * club when it runs and then opens a facility. SampleClub replaces the shared DataController
 * records, raises facility 0, works out income, power and money, and only then makes the panels
 * and the two facilities. The waiting screens go on to ShortOf, which lowers the money once the
 * panel is open.
 */
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Host;

namespace Pitchside.Game.Facilities.Gallery;

/// <summary>The facility panels in the screen gallery, over a sample club kept in memory only.</summary>
public static class FacilityPanelsGallery
{
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("FacilityTab", "the stadium's level-up panel at level 120, with money for a few more levels", OpenFacilityTab);
        ScreenGallery.Register("BuildTab", "the car park's build panel, affordable", OpenBuildTab);
        ScreenGallery.Register("FacilityTabWaiting", "the stadium's level-up panel short of money, the time its income takes to pay under the button", () =>
        {
            var club = SampleClub();
            club.Stadium.Open();
            // The offer works out its price on opening, so it is read only after Open; 133 seconds
            // is 2m 13s.
            ShortOf(club.Panels.FacilityTab.Offer.levelupCost, 133);
        });
        ScreenGallery.Register("BuildTabWaiting", "the car park's build panel short of money, the time its income takes to pay under the button", () =>
        {
            var club = SampleClub();
            club.CarPark.Open();
            // 26,700 seconds, or 7h 25m, shows the line in hours and minutes.
            ShortOf(club.Panels.BuildTab.cost, 7 * 3600 + 1500);
        });
    }

    // The money a given number of seconds of income short of a price.
    private static void ShortOf(Numbers.InfNumberC price, int seconds)
    {
        var general = DataController.generalData;
        // Inverts TimeToAfford's sum: at a price of 1000 and an income of 2 a second, 133 seconds
        // leaves 734, and (1000 - 734) / 2 is 133 again.
        general.money = price - (general.mps * seconds);
        // The money is set directly, so the open panel learns of it through this event.
        Events.EventManager.TriggerEvent(Events.GameEvents.MoneyChanged, Numbers.InfNumberC.Zero);
    }

    /// <summary>A new club with a stadium at level 120 and a built car park, its panels on the pop-up canvas.</summary>
    public static (FacilityPanels Panels, WorldFacility Stadium, WorldFacility CarPark) SampleClub()
    {
        InMemoryClub.Start();
        var facilities = DataController.facilityData;
        facilities.facilityLevels[0] = 120;
        // Stage 2 goes with a multiplier of 2, as 2^(2 - 1) in InMemoryClub.SetFacilityLevel;
        // change level, stage and multiplier together.
        facilities.mileStoneMultiplierLevels[0] = 2;
        facilities.reachedMilestoneMultiplierLevels[0] = 2;
        facilities.mileStoneMultipliers[0] = 2;
        var players = facilities.internalPlayerLevels[0];
        for (var i = 0; i < players.Count; i++)
        {
            players[i] = 120 * DataController.configurationInfo.facilityPlayerToLevelRatio[0];
        }

        // Income follows from the levels and multipliers above, and ShortOf later relies on it.
        facilities.ReCalculateMPS();
        DataController.teamData.CalculatePower(-1, 1, false);
        DataController.generalData.money = Formulas.BulkFacilityCost(0, 4);

        var canvases = UiCanvases.Create();
        var panels = FacilityPanels.Create(canvases.popUps.transform);
        return (panels, Facility(0, panels), Facility(1, panels));
    }

    private static void OpenFacilityTab()
    {
        var club = SampleClub();
        club.Stadium.Open();
    }

    private static void OpenBuildTab()
    {
        var club = SampleClub();
        club.CarPark.Open();
    }

    private static WorldFacility Facility(int id, FacilityPanels panels)
    {
        var go = new GameObject("WorldFacility" + id);
        var facility = go.AddComponent<WorldFacility>();
        facility.facilityId = id;
        facility.facilityIdName = WorldFacility.IdNameOf(id);
        facility.panels = panels;
        facility.buildableIcon = new GameObject("BuildIcon", go.transform);
        // The fields are filled in before this zero-length step, so whatever runs in it finds the
        // id and panels set.
        Runtime.Step(0f);
        return facility;
    }
}
