using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// Draws in a crest's unit square (0..1 across, 0..1 down) mapped onto a picture rectangle, so every crest part is
/// written once at one size and scales to any slot.
/// </summary>
internal readonly struct CrestPen(Rectangle rect)
{
    public float Size => MathF.Min(rect.Width, rect.Height);

    public Vector2 At(float u, float v) => new(rect.X + (u * rect.Width), rect.Y + (v * rect.Height));

    public Vector2 At(Vector2 unit) => At(unit.X, unit.Y);

    public float Length(float unit) => unit * Size;

    public void Circle(float u, float v, float radius, Color color) => Shapes.Circle(At(u, v), Length(radius), color);

    public void Ring(float u, float v, float inner, float outer, Color color) => Shapes.Ring(At(u, v), Length(inner), Length(outer), 0f, 360f, color);

    public void Line(float u0, float v0, float u1, float v1, float thickness, Color color) =>
        Shapes.Line(At(u0, v0), At(u1, v1), Length(thickness), color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shapes.Triangle(At(a), At(b), At(c), color);

    public void Box(float u0, float v0, float u1, float v1, Color color) =>
        Shapes.Rect(new Rectangle(rect.X + (u0 * rect.Width), rect.Y + (v0 * rect.Height), (u1 - u0) * rect.Width, (v1 - v0) * rect.Height), color);

    /// <summary>A convex polygon as a fan of triangles from its first point.</summary>
    public void Convex(ReadOnlySpan<Vector2> unitPoints, Color color)
    {
        if (color.A == 0 || unitPoints.Length < 3)
        {
            return;
        }

        var first = At(unitPoints[0]);
        for (var i = 1; i < unitPoints.Length - 1; i++)
        {
            Shapes.Triangle(first, At(unitPoints[i]), At(unitPoints[i + 1]), color);
        }
    }

    /// <summary>A five-point star, <paramref name="radius"/> to the tips, one tip straight up.</summary>
    public void Star(float u, float v, float radius, Color color)
    {
        var centre = new Vector2(u, v);
        Span<Vector2> core = stackalloc Vector2[5];
        StarCore(centre, radius, core);
        Convex(core, color);
        for (var i = 0; i < 5; i++)
        {
            Triangle(core[(i + 4) % 5], StarTip(centre, radius, i), core[i], color);
        }
    }

    /// <summary>The inner pentagon of a star; each tip <see cref="StarTip"/> i sits between core points i - 1 and i.</summary>
    public static void StarCore(Vector2 centre, float radius, Span<Vector2> core)
    {
        for (var i = 0; i < 5; i++)
        {
            core[i] = centre + (Direction((i * 72f) + 36f) * radius * 0.42f);
        }
    }

    public static Vector2 StarTip(Vector2 centre, float radius, int tip) => centre + (Direction(tip * 72f) * radius);

    /// <summary>Unit direction for degrees clockwise from straight up, in the y-down square.</summary>
    public static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }
}
