/*
 * Checks the crest art as data and as geometry. One test matches the names in the game's
 * configuration against the registered drawings and masks; the others take outlines and pattern
 * pieces as polygons, clip one to the other and compare areas. The convexity test supports the
 * rest, because the clipping and the inside check here both rely on convex outlines. Small helpers
 * at the end supply the geometry without using the clipper, apart from its signed area.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Rendering.Crest;
using Pitchside.Tests.Data;
using Xunit;

// Not "Crest": a namespace of that name would hide the Crest type from the other test folders.
namespace Pitchside.Tests.CrestArt;

public sealed class CrestPicturesTests
{
    private const int HalvesPattern = 3;

    public static TheoryData<int> TypeIndices() => Indices(CrestPainter.TypeCount);

    /// <summary>
    /// Patterns start at 1 because index 0 means no pattern, which could not reach the minimum
    /// cover the test asks for.
    /// </summary>
    public static TheoryData<int, int> TypesAndPatterns()
    {
        var data = new TheoryData<int, int>();
        for (var type = 0; type < CrestPainter.TypeCount; type++)
        {
            for (var pattern = 1; pattern < CrestPainter.PatternCount; pattern++)
            {
                data.Add(type, pattern);
            }
        }

        return data;
    }

    // A name in the art lists without a drawing shows the football stand-in inside every crest.
    [Fact]
    public void Every_crest_picture_the_game_lists_has_a_drawing_and_every_type_a_mask()
    {
        using var registry = new RegistryFixture();
        var info = ConfigurationLoader.Load<GameInfo>("Info/GameInfo");

        Assert.True(info.crestTypeSprites.Count >= 6);
        Assert.True(info.crestPatternSprites.Count >= 9, "no pattern plus at least eight");
        Assert.True(info.crestShapeSprites.Count >= 13, "no shape plus at least twelve");
        Assert.Equal(info.crestTypeSprites.Count, info.crestTypeOutlineSprites.Count);
        Assert.Equal(info.crestTypeSprites.Count, info.crestPatternMaterialsForTypes.Count);
        var pictures = info.crestTypeSprites.Concat(info.crestTypeOutlineSprites).Concat(info.crestPatternSprites).Concat(info.crestShapeSprites);
        Assert.All(pictures, name => Assert.True(SpritePainter.IsRegistered(name), name));
        Assert.All(info.crestPatternMaterialsForTypes, mask => Assert.True(CrestPainter.IsMask(mask), mask));
        // A mask name with a number that belongs to no type has to be refused, so the painter must
        // return false instead of drawing.
        Assert.All(info.crestPatternSprites, pattern => Assert.False(CrestPainter.TryDrawMasked(pattern, "Crest/PatternMask99", default, default)));
    }

    // The clipper is exact only against convex outlines, and the fill fans out from one corner of each piece.
    [Fact]
    public void Outlines_and_pattern_pieces_are_convex()
    {
        Assert.All(CrestOutlines.Types, outline => Assert.True(IsConvex(outline)));
        Assert.All(CrestPatterns.Pieces.SelectMany(p => p), piece => Assert.True(IsConvex(piece)));
    }

    /// <summary>
    /// Each piece is clipped separately and the areas are added up, so overlapping pieces would
    /// count twice. The sum must lie between 5% of the outline's area and the whole of it, which
    /// catches patterns that miss the crest or spill over.
    /// </summary>
    [Theory]
    [MemberData(nameof(TypesAndPatterns))]
    public void A_pattern_cut_to_a_type_stays_inside_the_outline_and_covers_part_of_it(int type, int pattern)
    {
        var outline = CrestOutlines.ForType(type);
        var buffer = new Vector2[PolygonClipper.MaxPoints];
        var covered = 0f;
        foreach (var piece in CrestPatterns.ForPattern(pattern))
        {
            var count = PolygonClipper.Clip(piece, outline, buffer);
            Assert.All(buffer.Take(count), p => Assert.True(Inside(outline, p), $"{p} outside type {type}"));
            // The buffer is larger than the result, so only the first count points belong to this
            // piece; the rest may be left from an earlier one. The absolute value drops the sign
            // that depends on the point order.
            covered += MathF.Abs(PolygonClipper.SignedArea(buffer.AsSpan(0, count)));
        }

        var typeArea = MathF.Abs(PolygonClipper.SignedArea(outline));
        Assert.InRange(covered, typeArea * 0.05f, typeArea);
    }

    // Every type is mirror-symmetric, so the halves pattern must cover exactly half of it.
    [Theory]
    [MemberData(nameof(TypeIndices))]
    public void Halves_cover_half_of_every_type(int type)
    {
        var outline = CrestOutlines.ForType(type);
        var buffer = new Vector2[PolygonClipper.MaxPoints];
        // Clips just the first piece of the pattern, which must by itself make up half of the
        // outline's area, to three decimals.
        var count = PolygonClipper.Clip(CrestPatterns.ForPattern(HalvesPattern)[0], outline, buffer);

        var half = MathF.Abs(PolygonClipper.SignedArea(buffer.AsSpan(0, count)));
        Assert.Equal(MathF.Abs(PolygonClipper.SignedArea(outline)) / 2f, half, 3);
    }

    /// <summary>
    /// The areas follow from the overlap with the square from 0 to 1: a box from 0.2 to 0.4 lies
    /// inside and keeps 0.2 * 0.2 = 0.04, one from -0.5 to 0.5 keeps a 0.5 by 0.5 corner, 0.25, and
    /// one from 2 to 3 keeps nothing. Reversing the outline must not change the result.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 0.4f, 0.4f, false, 0.04f)]
    [InlineData(0.2f, 0.2f, 0.4f, 0.4f, true, 0.04f)]
    [InlineData(-0.5f, -0.5f, 0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, 2f, 2f, true, 0.25f)]
    [InlineData(2f, 2f, 3f, 3f, false, 0f)]
    public void Clipping_to_the_unit_square_keeps_just_the_overlap(float x0, float y0, float x1, float y1, bool clockwiseOutline, float area)
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        if (clockwiseOutline)
        {
            Array.Reverse(square);
        }

        Vector2[] box = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        var buffer = new Vector2[PolygonClipper.MaxPoints];
        var count = PolygonClipper.Clip(box, square, buffer);

        Assert.Equal(area, MathF.Abs(PolygonClipper.SignedArea(buffer.AsSpan(0, count))), 4);
    }

    private static TheoryData<int> Indices(int count)
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    /// <summary>
    /// Walks each corner with its next two points, wrapping at the end, and requires the turns to
    /// share one sign. Nearly straight corners are skipped, as their sign is just rounding noise. A
    /// polygon without any real turn, such as points on a line, ends with sign 0 and is not convex.
    /// </summary>
    private static bool IsConvex(Vector2[] polygon)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var turn = Cross(polygon[i], polygon[(i + 1) % polygon.Length], polygon[(i + 2) % polygon.Length]);
            if (MathF.Abs(turn) < 1e-7f)
            {
                continue;
            }

            var s = MathF.Sign(turn);
            if (sign != 0 && s != sign)
            {
                return false;
            }

            sign = s;
        }

        return sign != 0;
    }

    /// <summary>
    /// A point is inside when it lies on the inner side of each edge. Multiplying by the winding
    /// makes this work for either point order, and the small tolerance accepts clipped points that
    /// sit on the outline itself.
    /// </summary>
    private static bool Inside(Vector2[] convex, Vector2 p)
    {
        var winding = MathF.Sign(PolygonClipper.SignedArea(convex));
        for (var i = 0; i < convex.Length; i++)
        {
            if (Cross(convex[i], convex[(i + 1) % convex.Length], p) * winding < -1e-4f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, c, with the sign telling which way the path
    /// turns at b. For (0,0), (1,0), (1,1) it is 1 * 1 - 0 * 1 = 1; with c at (1,-1) it is -1, and
    /// 0 means the points are in line.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}
