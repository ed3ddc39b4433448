namespace Pitchside.World.Traffic;

/// <summary>What a fan's figure is doing; the front end poses the figure from it.</summary>
public enum HumanAnimEnum
{
    Idle = 0,
    Walk = 1,
    Change = 2,
    Cheer = 3,
    Wait = 4,
}
