/*
 * Builds crest emblems out of simple shapes, one static method per emblem, gathered in a table of
 * delegates. CrestPainter registers each entry under its index, so an entry's position is its
 * public number and its length is the shape count; reordering changes which emblem a number shows.
 * Each delegate receives a pen, which maps the unit square onto the target rectangle, and a tint.
 * Most emblems turn that tint into a main colour through Fill and a darker one through Detail,
 * then paint from back to front, so the order of calls within a method matters.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// The emblems worn on top of a crest, drawn by code in the crest's unit square: bold silhouettes in the shape
/// colour with a darker shade for detail, so each still reads in a 100-pixel bracket slot. Entry 0 is "no shape".
/// </summary>
internal static class CrestShapes
{
    /// <summary>None, ball, star, lion, crown, wings, tower, anchor, lightning, tree, bolt, flame, crossed keys.</summary>
    public static readonly Action<CrestPen, Color>[] Drawings =
    [
        static (_, _) => { },
        Ball, StarEmblem, Lion, Crown, Wings, Tower, Anchor, Lightning, Tree, Bolt, Flame, CrossedKeys,
    ];

    private static Color Fill(Color tint) => Palette.Multiply(Palette.White, tint);

    /// <summary>
    /// Derived from Fill, so the detail follows the tint and stays in step with the main colour.
    /// </summary>
    private static Color Detail(Color tint) => Palette.Shade(Fill(tint), 0.55f);

    /// <summary>
    /// The football painter works in picture coordinates, so the pen converts centre and radius
    /// first. It gets the raw tint, not Fill's result.
    /// </summary>
    private static void Ball(CrestPen pen, Color tint) => SpritePainter.Football(pen.At(0.5f, 0.5f), pen.Length(0.27f), tint);

    private static void StarEmblem(CrestPen pen, Color tint)
    {
        // The larger dark star goes first and shows as a rim around the lighter one. Its centre is
        // 0.01 lower, so the rim is thinner at the top tip (0.20 against 0.23) and heavier below.
        pen.Star(0.5f, 0.53f, 0.33f, Detail(tint));
        pen.Star(0.5f, 0.52f, 0.29f, Fill(tint));
    }

    // A maned head: tufts around the face, ears, eyes, nose and a pale muzzle.
    private static void Lion(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var dark = Detail(tint);
        // Twelve tufts, 30 degrees apart and 0.22 from the middle. Neighbouring centres are about
        // 0.11 apart and each tuft is 0.17 wide, so they overlap into a closed, scalloped edge;
        // the disc after the loop fills the inside.
        for (var i = 0; i < 12; i++)
        {
            var d = CrestPen.Direction(i * 30f) * 0.22f;
            pen.Circle(0.5f + d.X, 0.52f + d.Y, 0.085f, dark);
        }

        pen.Circle(0.5f, 0.52f, 0.23f, dark);
        pen.Circle(0.37f, 0.36f, 0.055f, main);
        pen.Circle(0.63f, 0.36f, 0.055f, main);
        pen.Circle(0.5f, 0.53f, 0.17f, main);
        pen.Circle(0.43f, 0.49f, 0.025f, dark);
        pen.Circle(0.57f, 0.49f, 0.025f, dark);
        // A factor above 1 gives the pale muzzle. The nose comes after it because the two overlap.
        pen.Circle(0.5f, 0.61f, 0.075f, Palette.Shade(main, 1.35f));
        pen.Triangle(new Vector2(0.46f, 0.56f), new Vector2(0.54f, 0.56f), new Vector2(0.5f, 0.61f), dark);
    }

    private static void Crown(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var dark = Detail(tint);
        pen.Box(0.26f, 0.58f, 0.74f, 0.7f, main);
        // The three peaks start at 0.6, inside the band that begins at 0.58, and overlap each
        // other sideways, so no seam shows. The outer peaks have upright outer edges in line with
        // the band's ends.
        pen.Triangle(new Vector2(0.26f, 0.6f), new Vector2(0.26f, 0.3f), new Vector2(0.42f, 0.6f), main);
        pen.Triangle(new Vector2(0.36f, 0.6f), new Vector2(0.5f, 0.26f), new Vector2(0.64f, 0.6f), main);
        pen.Triangle(new Vector2(0.58f, 0.6f), new Vector2(0.74f, 0.3f), new Vector2(0.74f, 0.6f), main);
        pen.Circle(0.26f, 0.3f, 0.035f, main);
        pen.Circle(0.5f, 0.26f, 0.035f, main);
        pen.Circle(0.74f, 0.3f, 0.035f, main);
        pen.Box(0.26f, 0.7f, 0.74f, 0.74f, dark);
        pen.Circle(0.38f, 0.64f, 0.025f, dark);
        pen.Circle(0.5f, 0.64f, 0.025f, dark);
        pen.Circle(0.62f, 0.64f, 0.025f, dark);
    }

    // Spread wings of three feathers a side around a small body and hooked head.
    private static void Wings(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var dark = Detail(tint);
        // The step of 2 visits only -1 and 1, and multiplying the x offsets by side mirrors the
        // left wing onto the right.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var f = 0; f < 3; f++)
            {
                // With f from 0 to 2 the feathers start lower and get shorter: the tips lie 0.36,
                // 0.30 and 0.24 from the middle. Two triangles sharing the edge from root to lower
                // make one feather, and the colours alternate so that neighbours stay distinct.
                var root = new Vector2(0.5f + (side * 0.06f), 0.44f + (f * 0.07f));
                var tip = new Vector2(0.5f + (side * (0.36f - (f * 0.06f))), 0.26f + (f * 0.12f));
                var lower = new Vector2(tip.X - (side * 0.05f), tip.Y + 0.1f);
                pen.Triangle(root, tip, lower, f % 2 == 0 ? main : dark);
                pen.Triangle(root, lower, new Vector2(root.X, root.Y + 0.1f), f % 2 == 0 ? main : dark);
            }
        }

        // Painted after the wings so that the body covers the feathers' inner ends at 0.44 and
        // 0.56.
        pen.Convex([new(0.44f, 0.42f), new(0.56f, 0.42f), new(0.58f, 0.66f), new(0.5f, 0.76f), new(0.42f, 0.66f)], main);
        pen.Circle(0.5f, 0.36f, 0.07f, main);
        // The beak and eye sit right of the middle, so the bird looks to the right while its wings
        // stay symmetric.
        pen.Triangle(new Vector2(0.54f, 0.34f), new Vector2(0.62f, 0.38f), new Vector2(0.54f, 0.41f), dark);
        pen.Circle(0.52f, 0.34f, 0.015f, dark);
    }

    private static void Tower(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var dark = Detail(tint);
        pen.Box(0.34f, 0.36f, 0.66f, 0.76f, main);
        pen.Box(0.3f, 0.3f, 0.7f, 0.38f, main);
        // Three battlements 0.08 wide with gaps of 0.08, standing on the parapet's top edge at
        // 0.3.
        pen.Box(0.3f, 0.22f, 0.38f, 0.3f, main);
        pen.Box(0.46f, 0.22f, 0.54f, 0.3f, main);
        pen.Box(0.62f, 0.22f, 0.7f, 0.3f, main);
        pen.Box(0.44f, 0.62f, 0.56f, 0.76f, dark);
        // The radius equals half the door's width and the centre lies on its top edge, which
        // rounds the doorway into an arch.
        pen.Circle(0.5f, 0.62f, 0.06f, dark);
        pen.Box(0.47f, 0.44f, 0.53f, 0.53f, dark);
    }

    private static void Anchor(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        pen.Ring(0.5f, 0.26f, 0.035f, 0.07f, main);
        pen.Line(0.5f, 0.32f, 0.5f, 0.78f, 0.07f, main);
        pen.Line(0.34f, 0.4f, 0.66f, 0.4f, 0.06f, main);
        // The pen's own Ring is always a full circle, so this half ring goes to Shapes directly,
        // with the pen converting position and lengths. The angles 0 to 180 cover the lower half,
        // whose lowest point, 0.52 + 0.26 = 0.78, is where the shank ends.
        Shapes.Ring(pen.At(0.5f, 0.52f), pen.Length(0.2f), pen.Length(0.26f), 0f, 180f, main);
        pen.Triangle(new Vector2(0.2f, 0.44f), new Vector2(0.32f, 0.54f), new Vector2(0.2f, 0.56f), main);
        pen.Triangle(new Vector2(0.8f, 0.44f), new Vector2(0.8f, 0.56f), new Vector2(0.68f, 0.54f), main);
    }

    // A leaning upper stroke and a lower spike that overlap at the kink.
    private static void Lightning(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        // Convex fills a fan from the first point, which would spill outside a zigzag outline; the
        // bolt is therefore split into two convex parts.
        pen.Convex([new(0.54f, 0.16f), new(0.72f, 0.16f), new(0.58f, 0.42f), new(0.3f, 0.54f)], main);
        pen.Triangle(new Vector2(0.42f, 0.42f), new Vector2(0.7f, 0.42f), new Vector2(0.38f, 0.86f), main);
    }

    private static void Tree(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var dark = Detail(tint);
        // The trunk starts at 0.64, above the lowest tier's base at 0.68, and that tier is painted
        // over its top. Each higher tier likewise reaches down past the tip of the one below.
        pen.Box(0.45f, 0.64f, 0.55f, 0.8f, dark);
        pen.Triangle(new Vector2(0.24f, 0.68f), new Vector2(0.5f, 0.4f), new Vector2(0.76f, 0.68f), main);
        pen.Triangle(new Vector2(0.29f, 0.54f), new Vector2(0.5f, 0.28f), new Vector2(0.71f, 0.54f), main);
        pen.Triangle(new Vector2(0.34f, 0.4f), new Vector2(0.5f, 0.18f), new Vector2(0.66f, 0.4f), main);
    }

    // A crossbow bolt flying up and to the right: shaft, head and fletching.
    private static void Bolt(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var dark = Detail(tint);
        // The shaft rises at 45 degrees and its end runs slightly into the head, whose base is
        // centred on (0.62, 0.40), so the two join without a gap. The head's point lies on the
        // same line.
        pen.Line(0.28f, 0.74f, 0.64f, 0.38f, 0.06f, main);
        pen.Triangle(new Vector2(0.76f, 0.26f), new Vector2(0.56f, 0.34f), new Vector2(0.68f, 0.46f), main);
        pen.Triangle(new Vector2(0.28f, 0.74f), new Vector2(0.2f, 0.6f), new Vector2(0.36f, 0.66f), dark);
        pen.Triangle(new Vector2(0.28f, 0.74f), new Vector2(0.34f, 0.64f), new Vector2(0.42f, 0.8f), dark);
    }

    private static void Flame(CrestPen pen, Color tint)
    {
        var main = Fill(tint);
        var light = Palette.Shade(main, 1.45f);
        // A disc makes the round belly and the triangle the tongue. At the triangle's base the
        // disc is about 0.175 to each side and the triangle 0.17, so the outline runs on smoothly.
        // The light core repeats this at a smaller size and must come last.
        pen.Circle(0.5f, 0.6f, 0.18f, main);
        pen.Triangle(new Vector2(0.33f, 0.56f), new Vector2(0.52f, 0.16f), new Vector2(0.67f, 0.56f), main);
        pen.Triangle(new Vector2(0.62f, 0.5f), new Vector2(0.72f, 0.32f), new Vector2(0.67f, 0.6f), main);
        pen.Circle(0.5f, 0.66f, 0.09f, light);
        pen.Triangle(new Vector2(0.42f, 0.64f), new Vector2(0.5f, 0.42f), new Vector2(0.58f, 0.64f), light);
    }

    private static void CrossedKeys(CrestPen pen, Color tint)
    {
        // The second key lies over the first where they cross in the middle, and its darker colour
        // keeps the two apart.
        Key(pen, new Vector2(0.26f, 0.26f), new Vector2(0.74f, 0.74f), Fill(tint));
        Key(pen, new Vector2(0.74f, 0.26f), new Vector2(0.26f, 0.74f), Detail(tint));
    }

    // A key from its bow (ring) to its bit, with two teeth off the end of the shaft.
    private static void Key(CrestPen pen, Vector2 bow, Vector2 tip, Color color)
    {
        // Bow and tip must differ, since normalising a zero-length vector gives NaN and every
        // later point depends on it.
        var along = Vector2.Normalize(tip - bow);
        // The direction turned a quarter clockwise on screen; the teeth stick out this way.
        var across = new Vector2(-along.Y, along.X);
        pen.Ring(bow.X, bow.Y, 0.04f, 0.085f, color);
        // Starting 0.08 from the bow's centre puts the shaft's end within the ring's band (0.04 to
        // 0.085), so it joins the ring and leaves the hole open.
        var start = bow + (along * 0.08f);
        pen.Line(start.X, start.Y, tip.X, tip.Y, 0.05f, color);
        for (var t = 0; t < 2; t++)
        {
            // The teeth leave the shaft 0.03 and 0.11 back from the tip.
            var at = tip - (along * (0.03f + (t * 0.08f)));
            var end = at + (across * 0.09f);
            pen.Line(at.X, at.Y, end.X, end.Y, 0.045f, color);
        }
    }
}
