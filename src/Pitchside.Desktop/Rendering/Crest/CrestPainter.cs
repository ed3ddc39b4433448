using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// The crest's pictures by name: "Crest/TypeN" (the filled type), "Crest/TypeOutlineN" (its rim), "Crest/PatternN",
/// "Crest/ShapeN", and the masks "Crest/PatternMaskN" that cut a pattern to type N's outline.
/// </summary>
internal static class CrestPainter
{
    public const string TypePrefix = "Crest/Type";
    public const string OutlinePrefix = "Crest/TypeOutline";
    public const string PatternPrefix = "Crest/Pattern";
    public const string ShapePrefix = "Crest/Shape";
    public const string MaskPrefix = "Crest/PatternMask";

    // Unmasked, a pattern fills its square picture; this is that square's outline.
    private static readonly Vector2[] WholeSquare = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
    // Built here rather than on registration: the image painter may ask for a mask before anything has drawn.
    private static readonly Dictionary<string, int> PatternByName = Numbered(PatternPrefix, CrestPatterns.Pieces.Length);
    private static readonly Dictionary<string, int> TypeByMask = Numbered(MaskPrefix, CrestOutlines.Types.Length);
    private static readonly Vector2[] Clipped = new Vector2[PolygonClipper.MaxPoints];

    public static int TypeCount => CrestOutlines.Types.Length;

    public static int PatternCount => CrestPatterns.Pieces.Length;

    public static int ShapeCount => CrestShapes.Drawings.Length;

    /// <summary>Registers every crest picture with the <see cref="SpritePainter"/>.</summary>
    public static void RegisterAll()
    {
        for (var type = 0; type < TypeCount; type++)
        {
            var outline = CrestOutlines.Types[type];
            SpritePainter.Register(TypePrefix + type, (r, tint) => new CrestPen(r).Convex(outline, Palette.Multiply(Palette.White, tint)));
            SpritePainter.Register(OutlinePrefix + type, (r, tint) => DrawRim(new CrestPen(r), outline, Palette.Multiply(Palette.White, tint)));
        }

        for (var pattern = 0; pattern < PatternCount; pattern++)
        {
            var index = pattern;
            SpritePainter.Register(PatternPrefix + pattern, (r, tint) => DrawPattern(index, WholeSquare, r, tint));
        }

        for (var shape = 0; shape < ShapeCount; shape++)
        {
            var drawing = CrestShapes.Drawings[shape];
            SpritePainter.Register(ShapePrefix + shape, (r, tint) => drawing(new CrestPen(r), tint));
        }
    }

    public static bool IsMask(string material) => TypeByMask.ContainsKey(material);

    /// <summary>
    /// Draws a pattern cut to the type its mask names. False when the pair is not a crest pattern and mask, so the
    /// caller draws the picture the ordinary way.
    /// </summary>
    public static bool TryDrawMasked(string? sprite, string? material, Rectangle rect, Color tint)
    {
        if (sprite == null || material == null || !PatternByName.TryGetValue(sprite, out var pattern) || !TypeByMask.TryGetValue(material, out var type))
        {
            return false;
        }

        DrawPattern(pattern, CrestOutlines.Types[type], rect, tint);
        return true;
    }

    public static void DrawPattern(int pattern, Vector2[] outline, Rectangle rect, Color tint)
    {
        var color = Palette.Multiply(Palette.White, tint);
        if (color.A == 0)
        {
            return;
        }

        var pen = new CrestPen(rect);
        foreach (var piece in CrestPatterns.ForPattern(pattern))
        {
            var count = PolygonClipper.Clip(piece, outline, Clipped);
            pen.Convex(Clipped.AsSpan(0, count), color);
        }
    }

    private static Dictionary<string, int> Numbered(string prefix, int count)
    {
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            byName[prefix + i] = i;
        }

        return byName;
    }

    // A rim as thick as a bold pen stroke, with round joints so the corners stay closed.
    private static void DrawRim(CrestPen pen, Vector2[] outline, Color color)
    {
        const float thickness = 0.045f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            pen.Line(a.X, a.Y, b.X, b.Y, thickness, color);
            pen.Circle(a.X, a.Y, thickness / 2f, color);
        }
    }
}
