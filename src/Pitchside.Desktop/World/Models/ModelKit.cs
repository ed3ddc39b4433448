using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// Draws model parts in world coordinates around a footprint: every part is moved by minus the footprint's centre,
/// so a stage model can be written where its parts stand in the club and still come out centred on its object.
/// </summary>
internal sealed class ModelKit(MeshBuilder builder, Vector3 centre)
{
    public MeshBuilder Builder { get; } = builder;

    /// <summary>Puts the next parts at world point (x, z), turned by <paramref name="yaw"/> degrees.</summary>
    public ModelKit At(float x, float z, float yaw = 0f)
    {
        Builder.At(new Vector3(x, 0f, z) - centre, yaw);
        return this;
    }

    /// <summary>A box on the ground (or raised by <paramref name="y"/>), local to the last <see cref="At"/>.</summary>
    public void Box(float x, float y, float z, float width, float height, float depth, Color color, Color? top = null) =>
        Builder.Box(new Vector3(x, y, z), new Vector3(width, height, depth), color, top);

    public void Slab(float x, float y, float z, float width, float depth, Color color) => Builder.Slab(new Vector3(x, y, z), width, depth, color);

    public void Cylinder(float x, float y, float z, float bottom, float top, float height, int segments, Color color) =>
        Builder.Cylinder(new Vector3(x, y, z), bottom, top, height, segments, color);

    public void Sphere(float x, float y, float z, float radius, Color color) => Builder.Sphere(new Vector3(x, y, z), radius, 3, 7, color);

    /// <summary>A box between two ground points (a rail, a fence bar, a painted line), <paramref name="thickness"/> wide.</summary>
    public void Beam(Vector2 from, Vector2 to, float y, float thickness, float height, Color color)
    {
        var d = to - from;
        var yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        var mid = (from + to) / 2f;
        At(mid.X, mid.Y, yaw);
        Box(0, y, 0, thickness, height, d.Length(), color);
    }

    /// <summary>A pitched roof: a triangular prism running along x over a rectangle, eaves at <paramref name="y"/>.</summary>
    public void GableRoof(float x, float y, float z, float width, float depth, float rise, Color color, Color gable)
    {
        var x0 = x - (width / 2f);
        var x1 = x + (width / 2f);
        var z0 = z - (depth / 2f);
        var z1 = z + (depth / 2f);
        var ridge = y + rise;
        Builder.Quad(new(x0, y, z0), new(x0, ridge, z), new(x1, ridge, z), new(x1, y, z0), color);
        Builder.Quad(new(x1, y, z1), new(x1, ridge, z), new(x0, ridge, z), new(x0, y, z1), color);
        Builder.Triangle(new(x0, y, z1), new(x0, ridge, z), new(x0, y, z0), gable);
        Builder.Triangle(new(x1, y, z0), new(x1, ridge, z), new(x1, y, z1), gable);
    }
}
