using System.Numerics;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// The crest types as convex outlines in a unit square (0..1 across, 0..1 down). Convex on purpose: the pattern is
/// cut to the outline polygon by polygon, which is exact only against a convex edge.
/// </summary>
internal static class CrestOutlines
{
    /// <summary>Shield, round, hexagon, diamond, banner, classic badge, in the order of the type list.</summary>
    public static readonly Vector2[][] Types =
    [
        Shield(),
        Ellipse(0.5f, 0.5f, 0.46f, 0.46f, 48),
        Regular(6, 0.47f, 0f),
        [new(0.5f, 0.03f), new(0.95f, 0.5f), new(0.5f, 0.97f), new(0.05f, 0.5f)],
        [new(0.14f, 0.04f), new(0.86f, 0.04f), new(0.86f, 0.66f), new(0.5f, 0.96f), new(0.14f, 0.66f)],
        Badge(),
    ];

    public static Vector2[] ForType(int type) => Types[Math.Clamp(type, 0, Types.Length - 1)];

    // Flat top, straight sides, then a rounded sweep to the point: the shape most clubs wear.
    private static Vector2[] Shield()
    {
        var points = new List<Vector2> { new(0.08f, 0.05f), new(0.92f, 0.05f), new(0.92f, 0.5f) };
        const int steps = 10;
        for (var i = 1; i < steps; i++)
        {
            var t = i / (float)steps;
            var a = t * MathF.PI / 2f;
            points.Add(new Vector2(0.5f + (0.42f * MathF.Cos(a)), 0.5f + (0.46f * MathF.Sin(a))));
        }

        points.Add(new Vector2(0.5f, 0.96f));
        for (var i = 1; i < steps; i++)
        {
            var a = (MathF.PI / 2f) + (i / (float)steps * MathF.PI / 2f);
            points.Add(new Vector2(0.5f + (0.42f * MathF.Cos(a)), 0.5f + (0.46f * MathF.Sin(a))));
        }

        points.Add(new Vector2(0.08f, 0.5f));
        return [.. points];
    }

    // A square with its corners cut, like an old cloth patch.
    private static Vector2[] Badge() =>
    [
        new(0.26f, 0.05f), new(0.74f, 0.05f), new(0.95f, 0.26f), new(0.95f, 0.74f),
        new(0.74f, 0.95f), new(0.26f, 0.95f), new(0.05f, 0.74f), new(0.05f, 0.26f),
    ];

    private static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int count)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            points[i] = new Vector2(cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a)));
        }

        return points;
    }

    private static Vector2[] Regular(int sides, float radius, float startAngle)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = startAngle + (i * MathF.Tau / sides);
            points[i] = new Vector2(0.5f + (radius * MathF.Cos(a)), 0.5f + (radius * MathF.Sin(a)));
        }

        return points;
    }
}
