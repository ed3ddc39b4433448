using Pitchside.Engine;

namespace Pitchside.Shell.Crests;

/// <summary>One of a crest's four stacked pictures: the art by resource name, its tint and, for the pattern, the mask material.</summary>
public struct CrestLayer
{
    public string? sprite;
    public Color color;

    /// <summary>The material that clips the pattern to the type's outline; empty on the other layers.</summary>
    public string? material;
}
