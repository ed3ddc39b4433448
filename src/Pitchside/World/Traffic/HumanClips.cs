namespace Pitchside.World.Traffic;

/// <summary>The lengths of a fan's moves (authored seconds, before the figure's double speed).</summary>
public static class HumanClips
{
    /// <summary>The clothes change: the fan pulls the old shirt off and the club kit on.</summary>
    public const float ChangeLength = 2.4f;

    /// <summary>Where in the change the new shirt is on.</summary>
    public const float ClothesChangeMoment = 1.2f;

    /// <summary>One stride cycle of the walk (two steps).</summary>
    public const float WalkCycle = 1.1f;

    /// <summary>One jump and wave of the cheer.</summary>
    public const float CheerCycle = 0.9f;
}
