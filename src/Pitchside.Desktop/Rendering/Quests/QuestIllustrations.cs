/*
 * Paints the quest info scenes as plain shapes, with no image files of their own. RegisterAll
 * files one painter per sprite name, and a scene is painted when its name is asked for. Each
 * painter calls Backdrop first, because that fills the whole rectangle, then layers its subject
 * back to front on top. Positions are fractions of the rectangle, so a scene scales with it; sizes
 * mostly follow the height, so subjects keep their proportions when the width changes. Every
 * colour passes through the tint, by way of T borrowed from QuestRewardPictures or of the painter
 * that is called.
 */
using System.Numerics;
using Raylib_cs;
using static Pitchside.Desktop.Rendering.Quests.QuestRewardPictures;

namespace Pitchside.Desktop.Rendering.Quests;

/// <summary>
/// The quest info pop-up's illustrations ("QuestDescriptions/QuestInfoStadium" …), wide scenes on an evening sky over
/// the club's grass: a facility with its level rising, three facilities growing, a bracket running to the trophy, a
/// ball at the goal, a run of wins, the museum under a star, the sponsors' helicopter and its banner, and the team's
/// shield over rising power.
/// </summary>
internal static class QuestIllustrations
{
    public const string Folder = "QuestDescriptions/";

    private static readonly Color Sky = Palette.Hex(0x353B66);
    private static readonly Color SkyLow = Palette.Hex(0x4A5290);
    /// <summary>
    /// Darker than Palette.Grass in all three channels, so alternate strips read as mown.
    /// </summary>
    private static readonly Color Stripe = Palette.Hex(0x5AA83A);

    public static void RegisterAll()
    {
        // The key is built from the kind itself, so a kind added to FacilityPictures.Kinds gets
        // its scene here with no further change.
        foreach (var kind in FacilityPictures.Kinds)
        {
            // The lambda captures this copy, so each registered painter keeps the kind of its own
            // pass.
            var k = kind;
            SpritePainter.Register(Folder + "QuestInfo" + kind, (r, t) => Facility(r, t, k));
        }

        SpritePainter.Register(Folder + "QuestInfoFacilities", Facilities);
        SpritePainter.Register(Folder + "QuestInfoTournament", Tournament);
        SpritePainter.Register(Folder + "QuestInfoMatch", Match);
        SpritePainter.Register(Folder + "QuestInfoConsecutiveWin", WinningRun);
        SpritePainter.Register(Folder + "QuestInfoPrestige", Prestige);
        SpritePainter.Register(Folder + "QuestInfoContract", Contract);
        SpritePainter.Register(Folder + "QuestInfoTeam", Team);
    }

    // Evening sky over a mown strip of grass; returns the line where the grass begins.
    private static float Backdrop(Rectangle r, Color tint)
    {
        var radius = MathF.Min(r.Width, r.Height) * 0.06f;
        Shapes.Rounded(r, radius, T(Sky, tint));
        // The paler band covers 0.35 to 0.65 of the height, clear of the rounded corners, so a
        // square rectangle does no harm.
        Shapes.Rect(new Rectangle(r.X, r.Y + (r.Height * 0.35f), r.Width, r.Height * 0.3f), T(SkyLow, tint));
        var ground = r.Y + (r.Height * 0.65f);
        Shapes.Rounded(new Rectangle(r.X, ground, r.Width, r.Height * 0.35f), radius, T(Palette.Grass, tint));
        // The grass panel is rounded on all four corners; this square strip fills its upper two,
        // where sky would show through. Its 0.1 of the height is enough because the radius is at
        // most 0.06 of it.
        Shapes.Rect(new Rectangle(r.X, ground, r.Width, r.Height * 0.1f), T(Palette.Grass, tint));
        for (var i = 0; i < 8; i += 2)
        {
            // Strips 0, 2, 4 and 6 of eight are darkened. They end at 0.95 of the height, so the
            // square first strip barely reaches the rounded bottom corner.
            Shapes.Rect(new Rectangle(r.X + (i * r.Width / 8f), ground, r.Width / 8f, r.Height * 0.3f), T(Stripe, tint));
        }

        return ground;
    }

    /// <summary>
    /// One painter serves all the kinds; only the building differs, while the bars on the right
    /// stay the same.
    /// </summary>
    private static void Facility(Rectangle r, Color tint, string kind)
    {
        var ground = Backdrop(r, tint);
        var size = r.Height * 0.78f;
        // With 0.62 of its size above the grass line, the picture spans about 0.17 to 0.95 of the
        // height, so the building stands in the grass and not on its edge.
        FacilityPictures.Draw(kind, 3, new Rectangle(r.X + (r.Width * 0.12f), ground - (size * 0.62f), size, size), tint);
        LevelBars(new Vector2(r.X + (r.Width * 0.6f), ground + (r.Height * 0.2f)), r.Height, tint);
    }

    /// <summary>
    /// The three pictures are centred at 0.2, 0.5 and 0.8 of the width, and the number handed to
    /// Draw climbs 2, 3, 4 from left to right.
    /// </summary>
    private static void Facilities(Rectangle r, Color tint)
    {
        var ground = Backdrop(r, tint);
        string[] kinds = ["Hotdog", "Stadium", "Store"];
        for (var i = 0; i < kinds.Length; i++)
        {
            // The middle picture is larger, and since x is taken from the centre, a change of size
            // keeps the spacing.
            var size = r.Height * (i == 1 ? 0.62f : 0.48f);
            var x = r.X + (r.Width * (0.2f + (i * 0.3f))) - (size / 2f);
            FacilityPictures.Draw(kinds[i], i + 2, new Rectangle(x, ground - (size * 0.6f), size, size), tint);
            // The tip sits a tenth of the picture's size above its top edge, so each arrow follows
            // its own building's height.
            Arrow(new Vector2(x + (size / 2f), ground - (size * 0.7f)), r.Height * 0.16f, tint);
        }
    }

    // Eight clubs in, one path lit lime through the rounds to the trophy.
    private static void Tournament(Rectangle r, Color tint)
    {
        // The grass line is ignored: the bracket runs over sky and grass alike, from 0.1 to 0.9 of
        // the height.
        Backdrop(r, tint);
        var idle = T(Palette.Navy, tint);
        var lit = T(Palette.Lime, tint);
        var top = r.Y + (r.Height * 0.1f);
        var h = r.Height * 0.8f;
        var x0 = r.X + (r.Width * 0.08f);
        var step = r.Width * 0.16f;
        for (var round = 0; round < 3; round++)
        {
            // 8, 4, then 2 entrants; the inner loop takes them in pairs, giving 4, 2 and 1
            // matches.
            var count = 8 >> round;
            for (var i = 0; i < count; i += 2)
            {
                // Each entrant sits in the middle of its slot, which makes the rounds join up: in
                // round 0 the first pair lies at 0.5/8 and 1.5/8 of h, their middle is 1/8, and
                // that is 0.5/4, the first entrant of round 1.
                var a = top + (h * (i + 0.5f) / count);
                var b = top + (h * (i + 1.5f) / count);
                var mid = (a + b) / 2f;
                // The winner is the top entrant in each round, so the lit path is unbroken from
                // the first club to the cup.
                var onPath = i == 0;
                var color = onPath ? lit : idle;
                var x = x0 + (round * step);
                Shapes.Line(new Vector2(x, a), new Vector2(x + (step * 0.5f), a), r.Height * 0.025f, onPath ? lit : idle);
                Shapes.Line(new Vector2(x, b), new Vector2(x + (step * 0.5f), b), r.Height * 0.025f, idle);
                Shapes.Line(new Vector2(x + (step * 0.5f), a), new Vector2(x + (step * 0.5f), b), r.Height * 0.025f, color);
                // The winner's line ends at x + step, exactly where the next round's entry line
                // starts.
                Shapes.Line(new Vector2(x + (step * 0.5f), mid), new Vector2(x + step, mid), r.Height * 0.025f, color);
                if (round == 0)
                {
                    Shapes.Circle(new Vector2(x, a), r.Height * 0.035f, onPath ? lit : T(Palette.Muted, tint));
                    Shapes.Circle(new Vector2(x, b), r.Height * 0.035f, T(Palette.Muted, tint));
                }
            }
        }

        var cup = r.Height * 0.62f;
        // The last line ends at 0.56 of the width and half the height, so the cup is centred on
        // that same height.
        IconPainter.Trophy(new Rectangle(r.X + (r.Width * 0.74f) - (cup / 2f), r.Y + (r.Height * 0.5f) - (cup / 2f), cup, cup), tint);
    }

    private static void Match(Rectangle r, Color tint)
    {
        var ground = Backdrop(r, tint);
        var white = T(Palette.White, tint);
        var line = r.Height * 0.015f;
        var goal = new Rectangle(r.X + (r.Width * 0.6f), ground - (r.Height * 0.34f), r.Width * 0.3f, r.Height * 0.34f);
        Shapes.Rect(new Rectangle(goal.X, goal.Y, goal.Width, goal.Height), T(Palette.Hex(0x2B3052, 120), tint));
        // Five strands at the inner sixths; 0 and 6 are skipped because the posts stand there. The
        // posts are drawn afterwards, over the net.
        for (var i = 1; i < 6; i++)
        {
            Shapes.Line(new Vector2(goal.X + (goal.Width * i / 6f), goal.Y), new Vector2(goal.X + (goal.Width * i / 6f), ground), line * 0.6f, T(Palette.Muted, tint));
        }

        Shapes.Line(new Vector2(goal.X, ground), new Vector2(goal.X, goal.Y), line * 2.5f, white);
        Shapes.Line(new Vector2(goal.X, goal.Y), new Vector2(goal.X + goal.Width, goal.Y), line * 2.5f, white);
        Shapes.Line(new Vector2(goal.X + goal.Width, goal.Y), new Vector2(goal.X + goal.Width, ground), line * 2.5f, white);
        Shapes.Line(new Vector2(r.X + (r.Width * 0.05f), ground + (r.Height * 0.2f)), new Vector2(r.X + (r.Width * 0.95f), ground + (r.Height * 0.2f)), line, white);
        // The ball on its way in, with the lime streak of its flight.
        var ball = new Vector2(r.X + (r.Width * 0.42f), ground - (r.Height * 0.12f));
        // The minus on Y inside a subtraction puts the streak's tail below and left of the ball,
        // so the shot rises to the goal. The ball is drawn last and covers the streak's end.
        Shapes.Line(ball - new Vector2(r.Width * 0.28f, -r.Height * 0.14f), ball, r.Height * 0.05f, T(Palette.WithAlpha(Palette.Lime, 0.5f), tint));
        SpritePainter.Football(ball, r.Height * 0.13f, tint);
    }

    /// <summary>
    /// Four ticked discs climb from 0.1 to 0.4 of the height above the grass, each 0.22 of the
    /// width further right.
    /// </summary>
    private static void WinningRun(Rectangle r, Color tint)
    {
        var ground = Backdrop(r, tint);
        for (var i = 0; i < 4; i++)
        {
            var c = new Vector2(r.X + (r.Width * (0.16f + (i * 0.22f))), ground - (r.Height * (0.1f + (i * 0.1f))));
            var radius = r.Height * 0.12f;
            // The same disc, darker and slightly lower, leaves a rim showing under the lime one.
            Shapes.Circle(c + new Vector2(0, radius * 0.12f), radius, T(Palette.Shade(Palette.Lime, 0.55f), tint));
            Shapes.Circle(c, radius, T(Palette.Lime, tint));
            var ink = T(Palette.NavyDark, tint);
            Shapes.Line(c + new Vector2(-radius * 0.45f, 0), c + new Vector2(-radius * 0.1f, radius * 0.38f), radius * 0.2f, ink);
            // The long stroke starts a little left of the short one's end, so the two overlap and
            // the tick has no notch at its elbow.
            Shapes.Line(c + new Vector2(-radius * 0.16f, radius * 0.38f), c + new Vector2(radius * 0.5f, -radius * 0.35f), radius * 0.2f, ink);
        }
    }

    // The museum, where a prestige begins, under a big purple star.
    private static void Prestige(Rectangle r, Color tint)
    {
        var ground = Backdrop(r, tint);
        var w = r.Width * 0.42f;
        var left = r.X + ((r.Width - w) / 2f);
        var stone = T(Palette.Hex(0xE6E2F0), tint);
        var shade = T(Palette.Muted, tint);
        Shapes.Rect(new Rectangle(left - (w * 0.04f), ground - (r.Height * 0.05f), w * 1.08f, r.Height * 0.06f), shade);
        for (var i = 0; i < 5; i++)
        {
            // The columns run from the lintel's lower edge to just inside the base, so no sky
            // shows at either end.
            Shapes.Rect(new Rectangle(left + (w * (0.04f + (i * 0.2f))), ground - (r.Height * 0.3f), w * 0.1f, r.Height * 0.26f), stone);
        }

        Shapes.Rect(new Rectangle(left - (w * 0.04f), ground - (r.Height * 0.36f), w * 1.08f, r.Height * 0.06f), shade);
        Shapes.Triangle(new Vector2(left - (w * 0.06f), ground - (r.Height * 0.36f)), new Vector2(left + (w * 1.06f), ground - (r.Height * 0.36f)), new Vector2(left + (w / 2f), ground - (r.Height * 0.56f)), stone);
        var star = r.Height * 0.34f;
        // Drawn last: the star reaches down to 0.36 of the height and the roof's peak is at 0.09,
        // so it covers the peak.
        IconPainter.Star(new Rectangle(left + (w / 2f) - (star / 2f), r.Y + (r.Height * 0.02f), star, star), tint);
    }

    // The sponsors' helicopter towing its banner with a coin on it.
    private static void Contract(Rectangle r, Color tint)
    {
        Backdrop(r, tint);
        var h = r.Height;
        var body = new Vector2(r.X + (r.Width * 0.3f), r.Y + (h * 0.34f));
        var hull = T(Palette.Red, tint);
        var ink = T(Palette.NavyDark, tint);
        // The tail points right, towards the banner, so the helicopter flies left.
        Shapes.Line(body + new Vector2(h * 0.08f, 0), body + new Vector2(h * 0.42f, -h * 0.04f), h * 0.06f, hull);
        Shapes.Rect(new Rectangle(body.X + (h * 0.38f), body.Y - (h * 0.13f), h * 0.05f, h * 0.14f), hull);
        Shapes.Circle(body, h * 0.13f, hull);
        // Sector angles run clockwise from the top, so 180 to 300 is the lower left side, turning
        // the glass away from the tail.
        Shapes.Sector(body + new Vector2(-h * 0.02f, -h * 0.01f), h * 0.09f, 180, 300, T(Palette.Hex(0x9FD8FF), tint));
        Shapes.Line(body + new Vector2(0, -h * 0.13f), body + new Vector2(0, -h * 0.18f), h * 0.025f, ink);
        Shapes.Line(body + new Vector2(-h * 0.3f, -h * 0.19f), body + new Vector2(h * 0.3f, -h * 0.17f), h * 0.025f, ink);
        Shapes.Line(body + new Vector2(-h * 0.1f, h * 0.15f), body + new Vector2(h * 0.12f, h * 0.15f), h * 0.02f, ink);
        // The banner's top is 0.05h below the body's centre and the fin ends 0.01h below it, so
        // they stay apart at any width.
        var banner = new Rectangle(r.X + (r.Width * 0.5f), body.Y + (h * 0.05f), r.Width * 0.4f, h * 0.22f);
        Shapes.Line(body + new Vector2(h * 0.1f, h * 0.05f), new Vector2(banner.X, banner.Y + (banner.Height / 2f)), h * 0.012f, T(Palette.Muted, tint));
        Shapes.Rounded(banner, h * 0.03f, T(Palette.White, tint));
        Shapes.Rect(new Rectangle(banner.X, banner.Y + (banner.Height * 0.8f), banner.Width, banner.Height * 0.2f), T(Palette.Purple, tint));
        // The coin ends at 0.68 of the banner's height, above the purple stripe that starts at
        // 0.8.
        var coin = banner.Height * 0.62f;
        IconPainter.Coin(new Rectangle(banner.X + (banner.Width / 2f) - (coin / 2f), banner.Y + (banner.Height * 0.06f), coin, coin), tint);
    }

    private static void Team(Rectangle r, Color tint)
    {
        var ground = Backdrop(r, tint);
        var shield = r.Height * 0.7f;
        // The shield is drawn by sprite name, so that name has to be available when this scene is
        // painted.
        SpritePainter.Draw("Icons/Power", new Rectangle(r.X + (r.Width * 0.14f), r.Y + (r.Height * 0.08f), shield, shield), tint);
        LevelBars(new Vector2(r.X + (r.Width * 0.6f), ground + (r.Height * 0.2f)), r.Height, tint);
    }

    // Four bars rising left to right with a lime arrow over them: a count going up.
    private static void LevelBars(Vector2 baseLeft, float h, Color tint)
    {
        var w = h * 0.1f;
        var tallest = 0f;
        for (var i = 0; i < 4; i++)
        {
            // Heights are 0.16, 0.27, 0.38 and 0.49 of h. The last one is kept after the loop to
            // place the arrow.
            tallest = h * (0.16f + (i * 0.11f));
            var x = baseLeft.X + (i * w * 1.4f);
            Shapes.Rounded(new Rectangle(x, baseLeft.Y - tallest, w, tallest), w * 0.25f, T(i == 3 ? Palette.Lime : Palette.NavyLight, tint));
        }

        // Bars are 1.4w apart, so the fourth starts at 4.2w and its centre is 4.7w. The arrow is
        // about 0.2h tall and its tip 0.22h up, which leaves a small gap above the bar.
        Arrow(new Vector2(baseLeft.X + (w * 4.7f), baseLeft.Y - tallest - (h * 0.22f)), h * 0.2f, tint);
    }

    private static void Arrow(Vector2 tip, float size, Color tint)
    {
        var lime = T(Palette.Lime, tint);
        Shapes.Triangle(tip, tip + new Vector2(-size * 0.5f, size * 0.5f), tip + new Vector2(size * 0.5f, size * 0.5f), lime);
        // The shaft begins just inside the head, at 0.48 against 0.5 of the size, so no seam shows
        // between them.
        Shapes.Rect(new Rectangle(tip.X - (size * 0.16f), tip.Y + (size * 0.48f), size * 0.32f, size * 0.5f), lime);
    }
}
