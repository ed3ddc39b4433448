namespace Pitchside.World.Traffic;

/// <summary>
/// A chair at the hotdog stand's tables. A fan who sits down is shown by the chair (a seated figure in the fan's
/// outfit) while the fan's own walking figure is hidden.
/// </summary>
public sealed class Chair(System.Numerics.Vector3 position, float rotationY)
{
    /// <summary>Where the chair stands.</summary>
    public System.Numerics.Vector3 Position { get; } = position;

    /// <summary>The way the seated figure faces, degrees about the up axis (0 = north).</summary>
    public float RotationY { get; } = rotationY;

    /// <summary>True while a seated figure is shown on the chair.</summary>
    public bool Human { get; private set; }

    /// <summary>The outfit of the seated figure.</summary>
    public int MaterialIndex { get; private set; }

    /// <summary>Seats a figure in an outfit, or empties the chair.</summary>
    public void Set(bool sit, int materialIndex)
    {
        Human = sit;
        if (sit)
        {
            MaterialIndex = materialIndex;
        }
    }
}
