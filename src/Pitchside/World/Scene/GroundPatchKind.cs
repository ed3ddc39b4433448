namespace Pitchside.World.Scene;

/// <summary>What a flat piece of the club ground is made of; later kinds lie on top of earlier ones.</summary>
public enum GroundPatchKind
{
    Lawn,
    MowingStripe,
    Footpath,
    Road,
    RoadLine,
}
