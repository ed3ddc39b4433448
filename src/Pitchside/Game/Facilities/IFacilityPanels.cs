namespace Pitchside.Game.Facilities;

/// <summary>The two facility panels a tap on a facility in the world opens.</summary>
public interface IFacilityPanels
{
    /// <summary>Opens the level-up panel of a built facility.</summary>
    void OpenLevelUp(int facilityId, string facilityName, WorldFacility facility);

    /// <summary>Opens the build panel of a facility that is not built yet.</summary>
    void OpenBuild(int facilityId, string facilityName, WorldFacility facility, string facilityIdName);
}
