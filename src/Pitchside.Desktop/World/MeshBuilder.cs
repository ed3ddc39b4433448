using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.World;

/// <summary>
/// Builds low-poly, flat-shaded geometry from parts (boxes, cylinders, cones, spheres, slabs). Every triangle has
/// its own three vertices and its face normal, so the light shades each face evenly: the faceted look of the
/// world. Parts carry their own colour; the object's tint multiplies it when drawn.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;

    public int TriangleCount => _positions.Count / 3;

    /// <summary>Which look the game asked for (a fan's outfit, a car's paint); builders with variants read it.</summary>
    public int Variant { get; init; }

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>Places the following parts: rotated about y by <paramref name="yawDegrees"/>, then moved.</summary>
    public MeshBuilder At(Vector3 offset, float yawDegrees = 0f)
    {
        _transform = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(offset);
        return this;
    }

    public MeshBuilder Reset() => At(Vector3.Zero);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, _transform);
        b = Vector3.Transform(b, _transform);
        c = Vector3.Transform(c, _transform);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
        {
            return;
        }

        normal = Vector3.Normalize(normal);
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        for (var i = 0; i < 3; i++)
        {
            _normals.Add(normal);
            _colors.Add(color);
        }
    }

    /// <summary>A quad a-b-c-d, counter-clockwise seen from the side it faces.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>An axis-aligned box standing on <paramref name="bottomCentre"/>.</summary>
    public void Box(Vector3 bottomCentre, Vector3 size, Color color, Color? top = null)
    {
        var h = size / 2f;
        var x0 = bottomCentre.X - h.X;
        var x1 = bottomCentre.X + h.X;
        var y0 = bottomCentre.Y;
        var y1 = bottomCentre.Y + size.Y;
        var z0 = bottomCentre.Z - h.Z;
        var z1 = bottomCentre.Z + h.Z;
        Quad(new(x0, y1, z0), new(x0, y1, z1), new(x1, y1, z1), new(x1, y1, z0), top ?? color);
        Quad(new(x0, y0, z1), new(x1, y0, z1), new(x1, y1, z1), new(x0, y1, z1), color);
        Quad(new(x1, y0, z0), new(x0, y0, z0), new(x0, y1, z0), new(x1, y1, z0), color);
        Quad(new(x1, y0, z1), new(x1, y0, z0), new(x1, y1, z0), new(x1, y1, z1), color);
        Quad(new(x0, y0, z0), new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), color);
        Quad(new(x0, y0, z0), new(x1, y0, z0), new(x1, y0, z1), new(x0, y0, z1), color);
    }

    /// <summary>A prism (cylinder when segments are many) standing on <paramref name="bottomCentre"/>; radii may differ (a frustum).</summary>
    public void Cylinder(Vector3 bottomCentre, float bottomRadius, float topRadius, float height, int segments, Color color, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var top = bottomCentre + new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = bottomCentre + (d0 * bottomRadius);
            var b1 = bottomCentre + (d1 * bottomRadius);
            var t0 = top + (d0 * topRadius);
            var t1 = top + (d1 * topRadius);
            if (topRadius > 1e-4f)
            {
                Quad(b0, t0, t1, b1, color);
                if (caps)
                {
                    Triangle(top, t1, t0, color);
                }
            }
            else
            {
                Triangle(b0, top, b1, color);
            }

            if (caps && bottomRadius > 1e-4f)
            {
                Triangle(bottomCentre, b0, b1, color);
            }
        }
    }

    public void Cone(Vector3 bottomCentre, float radius, float height, int segments, Color color) =>
        Cylinder(bottomCentre, radius, 0f, height, segments, color);

    /// <summary>A low-poly ball: latitude bands of a few segments, faceted on purpose.</summary>
    public void Sphere(Vector3 centre, float radius, int rings, int segments, Color color)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        for (var r = 0; r < rings; r++)
        {
            var p0 = MathF.PI * r / rings;
            var p1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var a0 = s * MathF.Tau / segments;
                var a1 = (s + 1) * MathF.Tau / segments;
                var v00 = centre + (Polar(p0, a0) * radius);
                var v01 = centre + (Polar(p0, a1) * radius);
                var v10 = centre + (Polar(p1, a0) * radius);
                var v11 = centre + (Polar(p1, a1) * radius);
                if (r == 0)
                {
                    Triangle(v00, v11, v10, color);
                }
                else if (r == rings - 1)
                {
                    Triangle(v00, v01, v10, color);
                }
                else
                {
                    Quad(v00, v01, v11, v10, color);
                }
            }
        }
    }

    /// <summary>A flat rectangle on the ground (y = <paramref name="height"/>), facing up.</summary>
    public void Slab(Vector3 centre, float width, float depth, Color color)
    {
        var x0 = centre.X - (width / 2);
        var x1 = centre.X + (width / 2);
        var z0 = centre.Z - (depth / 2);
        var z1 = centre.Z + (depth / 2);
        Quad(new(x0, centre.Y, z0), new(x0, centre.Y, z1), new(x1, centre.Y, z1), new(x1, centre.Y, z0), color);
    }

    private static Vector3 Polar(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
}
