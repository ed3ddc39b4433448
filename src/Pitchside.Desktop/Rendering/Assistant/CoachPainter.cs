using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Assistant;

/// <summary>
/// The club's coach, the assistant: a friendly figure in the club's navy tracksuit with a lime cap and a whistle,
/// drawn flat from primitives in three poses: talking (clipboard in hand), pointing (one arm up at what he shows)
/// and cheering (both arms up).
/// </summary>
internal static class CoachPainter
{
    private enum Pose { Talking, Pointing, Cheering }

    private static readonly Color Skin = Palette.Hex(0xE8B48F);
    private static readonly Color Jacket = Palette.Hex(0x3B4274);
    private static readonly Color Trousers = Palette.Hex(0x232843);
    private static readonly Color Ink = Palette.Hex(0x1E1A2E);

    public static void RegisterAll()
    {
        SpritePainter.Register("Assistant/CoachTalking", (r, t) => Draw(r, t, Pose.Talking));
        SpritePainter.Register("Assistant/CoachPointing", (r, t) => Draw(r, t, Pose.Pointing));
        SpritePainter.Register("Assistant/CoachCheering", (r, t) => Draw(r, t, Pose.Cheering));
    }

    private static void Draw(Rectangle r, Color tint, Pose pose)
    {
        // Drawn on a 300 × 420 figure, kept in proportion inside whatever rectangle it is given.
        var scale = MathF.Min(r.Width / 300f, r.Height / 420f);
        var origin = new Vector2(r.X + ((r.Width - (300f * scale)) / 2f), r.Y + ((r.Height - (420f * scale)) / 2f));
        var pen = new Pen(origin, scale, tint);

        // A soft shadow on the ground, then the legs and shoes.
        Ellipse(pen.At(150, 410), pen.Len(80), pen.Len(10), pen.Ink(Palette.WithAlpha(Ink, 0.25f)));
        Shapes.Rounded(Box(pen.At(112, 290), pen.Len(34), pen.Len(112)), pen.Len(14), pen.Ink(Trousers));
        Shapes.Rounded(Box(pen.At(154, 290), pen.Len(34), pen.Len(112)), pen.Len(14), pen.Ink(Trousers));
        Shapes.Rounded(Box(pen.At(100, 392), pen.Len(50), pen.Len(20)), pen.Len(9), pen.Ink(Ink));
        Shapes.Rounded(Box(pen.At(150, 392), pen.Len(50), pen.Len(20)), pen.Len(9), pen.Ink(Ink));

        // Arms behind the body go first so the jacket overlaps their shoulders.
        ArmsBehind(pose, pen);

        // The jacket with its lime collar and white zip, and the club badge on the chest.
        Shapes.Rounded(Box(pen.At(92, 170), pen.Len(116), pen.Len(140)), pen.Len(34), pen.Ink(Jacket));
        Shapes.Rect(Box(pen.At(100, 284), pen.Len(100), pen.Len(14)), pen.Ink(Palette.Shade(Jacket, 0.8f)));
        Shapes.Line(pen.At(150, 182), pen.At(150, 296), pen.Len(4), pen.Ink(Palette.WithAlpha(Palette.White, 0.8f)));
        Shapes.Triangle(pen.At(122, 170), pen.At(178, 170), pen.At(150, 198), pen.Ink(Palette.Lime));
        Shapes.Circle(pen.At(182, 214), pen.Len(11), pen.Ink(Palette.Gold));
        Shapes.Circle(pen.At(182, 214), pen.Len(6), pen.Ink(Jacket));

        // The whistle on its cord.
        Shapes.Line(pen.At(136, 176), pen.At(128, 232), pen.Len(3), pen.Ink(Palette.Muted));
        Shapes.Line(pen.At(164, 176), pen.At(128, 232), pen.Len(3), pen.Ink(Palette.Muted));
        Shapes.Rounded(Box(pen.At(118, 228), pen.Len(22), pen.Len(14)), pen.Len(6), pen.Ink(Palette.Gold));

        ArmsInFront(pose, pen);

        // Neck, head, ears, the cap and the face.
        Shapes.Rect(Box(pen.At(138, 148), pen.Len(24), pen.Len(28)), pen.Ink(Palette.Shade(Skin, 0.88f)));
        Head(pose, pen);
    }

    private static void Head(Pose pose, Pen pen)
    {
        Shapes.Circle(pen.At(104, 112), pen.Len(11), pen.Ink(Palette.Shade(Skin, 0.9f)));
        Shapes.Circle(pen.At(196, 112), pen.Len(11), pen.Ink(Palette.Shade(Skin, 0.9f)));
        Shapes.Circle(pen.At(150, 108), pen.Len(48), pen.Ink(Skin));
        Shapes.Sector(pen.At(150, 96), pen.Len(50), 270f, 450f, pen.Ink(Palette.Lime));
        Shapes.Rect(Box(pen.At(100, 90), pen.Len(100), pen.Len(8)), pen.Ink(Palette.Shade(Palette.Lime, 0.75f)));
        Shapes.Rounded(Box(pen.At(150, 88), pen.Len(64), pen.Len(12)), pen.Len(6), pen.Ink(Palette.Shade(Palette.Lime, 0.75f)));
        Shapes.Circle(pen.At(150, 52), pen.Len(6), pen.Ink(Palette.Shade(Palette.Lime, 0.75f)));
        Face(pose, pen);
    }

    private static void Face(Pose pose, Pen pen)
    {
        var ink = pen.Ink(Ink);
        Shapes.Circle(pen.At(132, 112), pen.Len(5), ink);
        Shapes.Circle(pen.At(168, 112), pen.Len(5), ink);
        Shapes.Line(pen.At(124, 100), pen.At(138, 98), pen.Len(4), ink);
        Shapes.Line(pen.At(162, 98), pen.At(176, 100), pen.Len(4), ink);
        Shapes.Circle(pen.At(120, 128), pen.Len(7), pen.Ink(Palette.WithAlpha(Palette.Red, 0.3f)));
        Shapes.Circle(pen.At(180, 128), pen.Len(7), pen.Ink(Palette.WithAlpha(Palette.Red, 0.3f)));
        switch (pose)
        {
            case Pose.Cheering:
                Shapes.Sector(pen.At(150, 128), pen.Len(17), 90f, 270f, ink);
                Shapes.Sector(pen.At(150, 132), pen.Len(9), 120f, 240f, pen.Ink(Palette.Red));
                break;
            case Pose.Talking:
                Ellipse(pen.At(150, 134), pen.Len(10), pen.Len(7), ink);
                break;
            default:
                Shapes.Ring(pen.At(150, 122), pen.Len(10), pen.Len(14), 20f, 160f, ink);
                break;
        }
    }

    private static void ArmsBehind(Pose pose, Pen pen)
    {
        if (pose == Pose.Cheering)
        {
            Arm(pen.At(104, 190), pen.At(72, 130), pen.At(60, 60), pen);
            Arm(pen.At(196, 190), pen.At(228, 130), pen.At(240, 60), pen);
            Fist(pen.At(60, 52), pen);
            Fist(pen.At(240, 52), pen);
        }
    }

    private static void ArmsInFront(Pose pose, Pen pen)
    {
        switch (pose)
        {
            case Pose.Talking:
                // Left arm down; right arm bent, holding the clipboard across the body.
                Arm(pen.At(100, 190), pen.At(84, 240), pen.At(92, 288), pen);
                Fist(pen.At(94, 294), pen);
                Shapes.Rounded(Box(pen.At(164, 214), pen.Len(62), pen.Len(80)), pen.Len(6), pen.Ink(Palette.Hex(0xC98B4F)));
                Shapes.Rect(Box(pen.At(170, 222), pen.Len(50), pen.Len(64)), pen.Ink(Palette.White));
                Shapes.Rounded(Box(pen.At(182, 208), pen.Len(26), pen.Len(12)), pen.Len(4), pen.Ink(Palette.Muted));
                for (var i = 0; i < 3; i++)
                {
                    Shapes.Line(pen.At(176, 238 + (i * 14)), pen.At(212, 238 + (i * 14)), pen.Len(3), pen.Ink(Palette.NavyLight));
                }

                Arm(pen.At(200, 190), pen.At(222, 236), pen.At(196, 262), pen);
                Fist(pen.At(192, 262), pen);
                break;
            case Pose.Pointing:
                // Left hand on the hip; right arm up and out, finger at what he shows.
                Arm(pen.At(100, 190), pen.At(70, 238), pen.At(100, 270), pen);
                Fist(pen.At(104, 270), pen);
                Arm(pen.At(200, 192), pen.At(238, 150), pen.At(264, 96), pen);
                Fist(pen.At(266, 92), pen);
                Shapes.Rounded(Box(pen.At(262, 52), pen.Len(11), pen.Len(34)), pen.Len(5), pen.Ink(Skin));
                break;
        }
    }

    private static void Arm(Vector2 shoulder, Vector2 elbow, Vector2 wrist, Pen pen)
    {
        var sleeve = pen.Ink(Jacket);
        Shapes.Line(shoulder, elbow, pen.Len(30), sleeve);
        Shapes.Line(elbow, wrist, pen.Len(26), sleeve);
        Shapes.Circle(shoulder, pen.Len(15), sleeve);
        Shapes.Circle(elbow, pen.Len(14), sleeve);
        Shapes.Circle(wrist, pen.Len(13), pen.Ink(Palette.Lime));
    }

    private static void Fist(Vector2 at, Pen pen) => Shapes.Circle(at, pen.Len(15), pen.Ink(Skin));

    // Where a point of the 300 × 420 figure lands, how long a length is, and a colour under the tint.
    private readonly record struct Pen(Vector2 Origin, float Scale, Color Tint)
    {
        public Vector2 At(float x, float y) => Origin + (new Vector2(x, y) * Scale);

        public float Len(float v) => v * Scale;

        public Color Ink(Color c) => Palette.Multiply(c, Tint);
    }

    private static Rectangle Box(Vector2 topLeft, float width, float height) => new(topLeft.X, topLeft.Y, width, height);

    private static void Ellipse(Vector2 centre, float rx, float ry, Color color)
    {
        if (color.A == 0)
        {
            return;
        }

        FlatShapeShader.Begin();
        Raylib.DrawEllipse((int)centre.X, (int)centre.Y, rx, ry, color);
        DrawStats.Shape();
    }
}
