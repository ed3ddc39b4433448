using System.Numerics;

namespace Pitchside.Engine.World;

/// <summary>A flat picture in the world (a floating build button, a notice bubble), by resource name, facing the camera when asked.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string sprite { get; set; } = "";

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Among sprites, higher draws later (on top).</summary>
    public int sortingOrder { get; set; }
}
