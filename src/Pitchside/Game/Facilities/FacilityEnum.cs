namespace Pitchside.Game.Facilities;

/// <summary>The facility ids; the first six earn money and are the order of every per-facility array.</summary>
public enum FacilityEnum
{
    Stadium = 0,
    Autopark = 1,
    Hotdog = 2,
    Store = 3,
    Youth = 4,
    TeamBuilding = 5,
    Park = 6,
    None = 7,
}
