using System.Numerics;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// The crest patterns as sets of convex pieces in the unit square, before they are cut to the type's outline.
/// Entry 0 is "no pattern" and has no pieces.
/// </summary>
internal static class CrestPatterns
{
    /// <summary>None, stripes, hoops, halves, quarters, sash, chevron, checks, star field.</summary>
    public static readonly Vector2[][][] Pieces =
    [
        [],
        Stripes(),
        Hoops(),
        [Box(0f, 0f, 0.5f, 1f)],
        [Box(0f, 0f, 0.5f, 0.5f), Box(0.5f, 0.5f, 1f, 1f)],
        [[new(0f, 0.08f), new(0.22f, 0f), new(1f, 0.78f), new(1f, 1f), new(0.92f, 1f), new(0f, 0.3f)]],
        Chevron(),
        Checks(),
        StarField(),
    ];

    public static Vector2[][] ForPattern(int pattern) =>
        pattern >= 0 && pattern < Pieces.Length ? Pieces[pattern] : [];

    private static Vector2[] Box(float x0, float y0, float x1, float y1) =>
        [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    // Three bands, the middle one centred, so the pattern sits symmetric on every type.
    private static Vector2[][] Stripes()
    {
        var bands = new Vector2[3][];
        for (var i = 0; i < 3; i++)
        {
            var x = 0.1f + (i * 0.3f);
            bands[i] = Box(x, 0f, x + 0.2f, 1f);
        }

        return bands;
    }

    private static Vector2[][] Hoops()
    {
        var bands = new Vector2[3][];
        for (var i = 0; i < 3; i++)
        {
            var y = 0.14f + (i * 0.28f);
            bands[i] = Box(0f, y, 1f, y + 0.14f);
        }

        return bands;
    }

    // An upward V: each arm its own quad so every piece stays convex.
    private static Vector2[][] Chevron() =>
    [
        [new(0f, 0.62f), new(0.5f, 0.3f), new(0.5f, 0.52f), new(0f, 0.84f)],
        [new(0.5f, 0.3f), new(1f, 0.62f), new(1f, 0.84f), new(0.5f, 0.52f)],
    ];

    private static Vector2[][] Checks()
    {
        const int cells = 5;
        const float size = 1f / cells;
        var squares = new List<Vector2[]>();
        for (var row = 0; row < cells; row++)
        {
            for (var col = 0; col < cells; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    squares.Add(Box(col * size, row * size, (col + 1) * size, (row + 1) * size));
                }
            }
        }

        return [.. squares];
    }

    // Small five-point stars, each a pentagon centre with five point triangles (all convex).
    private static Vector2[][] StarField()
    {
        Vector2[] centres = [new(0.27f, 0.25f), new(0.73f, 0.25f), new(0.5f, 0.5f), new(0.27f, 0.75f), new(0.73f, 0.75f)];
        var pieces = new List<Vector2[]>();
        foreach (var centre in centres)
        {
            AddStar(pieces, centre, 0.1f);
        }

        return [.. pieces];
    }

    private static void AddStar(List<Vector2[]> pieces, Vector2 centre, float radius)
    {
        var core = new Vector2[5];
        CrestPen.StarCore(centre, radius, core);
        pieces.Add(core);
        for (var i = 0; i < 5; i++)
        {
            pieces.Add([core[(i + 4) % 5], CrestPen.StarTip(centre, radius, i), core[i]]);
        }
    }
}
