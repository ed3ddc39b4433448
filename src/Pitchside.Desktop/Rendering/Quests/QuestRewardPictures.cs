/*
 * Paints the quest reward pictures and files each under its reward name through RegisterAll. The
 * painters written here start from Square, which gives a centre and one side length, and place
 * everything as fractions of that side, so a picture stays undistorted in a rectangle of any
 * shape. Later shapes cover earlier ones, so the order of calls decides what lies in front. Some
 * rewards go straight to an IconPainter method, and the chests are put together from sprites drawn
 * by name. Square and T are internal because QuestIllustrations uses T as well.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Quests;

/// <summary>
/// The pictures of the quest rewards ("AchievementRewardSprites/CHEST0" …), square: the three chests closed, a heap
/// of coins, stacked gold bars, the ×2 badge, a stopwatch with a rewind badge for shorter matches, one or two warp
/// clocks, the lightning bolt, and a medal for a reward that gives nothing.
/// </summary>
internal static class QuestRewardPictures
{
    public const string Folder = "AchievementRewardSprites/";

    public static void RegisterAll()
    {
        SpritePainter.Register(Folder + "NONE", Medal);
        SpritePainter.Register(Folder + "TEST", Medal);
        // The last argument becomes part of the sprite path in Chest, so it must match the chest
        // sprites' own names.
        SpritePainter.Register(Folder + "CHEST0", (r, t) => Chest(r, t, "Wood"));
        SpritePainter.Register(Folder + "CHEST1", (r, t) => Chest(r, t, "Silver"));
        SpritePainter.Register(Folder + "CHEST2", (r, t) => Chest(r, t, "Gold"));
        SpritePainter.Register(Folder + "DOUBLE", IconPainter.DoubleBadge);
        SpritePainter.Register(Folder + "GOLD0", GoldStack);
        SpritePainter.Register(Folder + "MATCHTIME", Stopwatch);
        SpritePainter.Register(Folder + "MONEY0", CoinHeap);
        SpritePainter.Register(Folder + "TIMEWARP0", IconPainter.TimeWarp);
        SpritePainter.Register(Folder + "TIMEWARP1", DoubleWarp);
        SpritePainter.Register(Folder + "FAST_FORWARD", IconPainter.Lightning);
    }

    // The chest closed: its lid over its body, as the chest presentation draws it before it opens.
    private static void Chest(Rectangle r, Color tint, string kind)
    {
        var (c, s) = Square(r);
        var w = s * 0.9f;
        var left = c.X - (w / 2f);
        // The body starts 0.06s above the centre and the lid ends 0.04s above it. That overlap,
        // with the lid drawn second, hides the join.
        SpritePainter.Draw($"Chests/{kind}/Body", new Rectangle(left, c.Y - (s * 0.06f), w, s * 0.46f), tint);
        SpritePainter.Draw($"Chests/{kind}/Lid", new Rectangle(left, c.Y - (s * 0.4f), w, s * 0.36f), tint);
    }

    private static void GoldStack(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        var bar = s * 0.5f;
        // Offsets of the bars' centres as fractions of the side. The lower two overlap by 0.02s in
        // the middle, and the third comes last so that it lies on top.
        foreach (var (x, y) in new[] { (-0.24f, 0.18f), (0.24f, 0.18f), (0f, -0.08f) })
        {
            IconPainter.GoldBar(new Rectangle(c.X + (x * s) - (bar / 2f), c.Y + (y * s) - (bar / 2f), bar, bar), tint);
        }
    }

    private static void CoinHeap(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        var coin = s * 0.46f;
        // Listed from the bottom row up, so each higher coin covers those below it. With coins
        // 0.46 wide, the outermost centres at 0.26 reach 0.49, just inside the square.
        foreach (var (x, y) in new[] { (-0.26f, 0.2f), (0.26f, 0.2f), (0f, 0.24f), (-0.13f, -0.02f), (0.14f, -0.02f), (0f, -0.24f) })
        {
            IconPainter.Coin(new Rectangle(c.X + (x * s) - (coin / 2f), c.Y + (y * s) - (coin / 2f), coin, coin), tint);
        }
    }

    // A stopwatch (the crown and the two side buttons over the clock) with a lime badge of two back-pointing chevrons.
    private static void Stopwatch(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        var ink = T(Palette.NavyDark, tint);
        Shapes.Rounded(new Rectangle(c.X - (s * 0.07f), c.Y - (s * 0.47f), s * 0.14f, s * 0.12f), s * 0.03f, ink);
        Shapes.Line(c + new Vector2(-s * 0.3f, -s * 0.3f), c + new Vector2(-s * 0.36f, -s * 0.36f), s * 0.08f, ink);
        Shapes.Line(c + new Vector2(s * 0.3f, -s * 0.3f), c + new Vector2(s * 0.36f, -s * 0.36f), s * 0.08f, ink);
        var face = s * 0.82f;
        // The clock is moved down by 0.04s to make room for the crown, whose foot its box overlaps
        // by 0.02s.
        IconPainter.Clock(new Rectangle(c.X - (face / 2f), c.Y - (face / 2f) + (s * 0.04f), face, face), tint);
        var badge = c + new Vector2(s * 0.28f, s * 0.28f);
        Shapes.Circle(badge, s * 0.2f, T(Palette.Shade(Palette.Lime, 0.55f), tint));
        // The lime disc is smaller and set higher than the dark one, so the dark edge shows mainly
        // below.
        Shapes.Circle(badge + new Vector2(0, -s * 0.015f), s * 0.19f, T(Palette.Lime, tint));
        for (var i = 0; i < 2; i++)
        {
            // The tip is the leftmost point, so each triangle points back. The first spans -0.1s
            // to 0 and the second 0.01s to 0.11s, leaving a thin gap.
            var tip = badge + new Vector2((i * s * 0.11f) - (s * 0.1f), -s * 0.015f);
            Shapes.Triangle(tip, tip + new Vector2(s * 0.1f, s * 0.09f), tip + new Vector2(s * 0.1f, -s * 0.09f), ink);
        }
    }

    // The bigger warp: a second warp clock behind the first.
    private static void DoubleWarp(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        var small = s * 0.62f;
        // The rear clock sits in the top left corner, and the pale blue multiplied into the tint
        // dulls it so the front one stands out.
        IconPainter.TimeWarp(new Rectangle(c.X - (s * 0.5f), c.Y - (s * 0.5f), small, small), Palette.Multiply(Palette.Hex(0xC8CCE0), tint));
        var big = s * 0.76f;
        // Set against the bottom right corner and drawn second, so it overlaps the rear clock.
        IconPainter.TimeWarp(new Rectangle(c.X + (s * 0.5f) - big, c.Y + (s * 0.5f) - big, big, big), tint);
    }

    private static void Medal(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        // Quad needs its corners in order around the shape; swapping two would fold the ribbon.
        Shapes.Quad(c + new Vector2(-s * 0.3f, -s * 0.46f), c + new Vector2(-s * 0.1f, -s * 0.46f), c + new Vector2(s * 0.06f, -s * 0.06f), c + new Vector2(-s * 0.14f, -s * 0.06f), T(Palette.Purple, tint));
        Shapes.Quad(c + new Vector2(s * 0.1f, -s * 0.46f), c + new Vector2(s * 0.3f, -s * 0.46f), c + new Vector2(s * 0.14f, -s * 0.06f), c + new Vector2(-s * 0.06f, -s * 0.06f), T(Palette.Shade(Palette.Purple, 0.7f), tint));
        // Both discs have their top at 0.14s above the centre, which hides the ribbon ends at
        // 0.06s, while the darker one reaches 0.04s lower and shows as a rim.
        Shapes.Circle(c + new Vector2(0, s * 0.16f), s * 0.3f, T(Palette.Shade(Palette.Gold, 0.7f), tint));
        Shapes.Circle(c + new Vector2(0, s * 0.14f), s * 0.28f, T(Palette.Gold, tint));
        var star = s * 0.34f;
        IconPainter.GoldStar(new Rectangle(c.X - (star / 2f), c.Y + (s * 0.14f) - (star / 2f), star, star), Palette.Multiply(Palette.Hex(0xFFF4D0), tint));
    }

    /// <summary>
    /// The shorter side sets the size: a 200 by 100 rectangle at the origin gives centre (100, 50)
    /// and size 100.
    /// </summary>
    internal static (Vector2 Centre, float Size) Square(Rectangle r) =>
        (new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), MathF.Min(r.Width, r.Height));

    /// <summary>
    /// Alpha is multiplied too, so a fading tint fades the whole picture. A tint of 128 in each
    /// channel turns Lime's red of 161 into 80 and its alpha of 255 into 128; opaque white changes
    /// nothing.
    /// </summary>
    internal static Color T(Color c, Color tint) => Palette.Multiply(c, tint);
}
