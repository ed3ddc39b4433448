namespace Pitchside.World;

/// <summary>
/// A family of path tables. Values 0–6 are the facility ids, so a facility's id doubles as its family;
/// the car park has no table (its cars drive along scene points instead).
/// </summary>
public enum GraphType
{
    STADIUM = 0,
    AUTOPARK = 1,
    HOTDOG = 2,
    STORE = 3,
    YOUTH = 4,
    TEAMBUILDING = 5,
    PARK = 6,
    HUMAN = 7,
    CAR = 8,
}
