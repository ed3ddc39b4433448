using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Ads;

/// <summary>The pictures of the sponsor breaks and offers: the pilot, the sponsors' logo marks, and the play and close marks of their buttons.</summary>
internal static class AdsPictures
{
    public static void RegisterAll()
    {
        SpritePainter.Register("Ads/Pilot", PilotPainter.Draw);
        SpritePainter.Register("Sponsors/Logo0", SponsorLogoPainter.Bakery);
        SpritePainter.Register("Sponsors/Logo1", SponsorLogoPainter.Motors);
        SpritePainter.Register("Sponsors/Logo2", SponsorLogoPainter.FishAndChips);
        SpritePainter.Register("Sponsors/Logo3", SponsorLogoPainter.Pharmacy);
        SpritePainter.Register("Sponsors/Logo4", SponsorLogoPainter.Print);
        SpritePainter.Register("Sponsors/Logo5", SponsorLogoPainter.Cinema);
        SpritePainter.Register("Icons/Play", Play);
        SpritePainter.Register("Icons/Close", Close);
    }

    /// <summary>A play triangle, in the tint of the button text it sits beside.</summary>
    public static void Play(Rectangle r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        var ink = Palette.Multiply(Palette.White, tint);
        Shapes.Ring(c, s * 0.4f, s * 0.48f, 0, 360, ink);
        Shapes.Triangle(c + new Vector2(-s * 0.14f, -s * 0.22f), c + new Vector2(-s * 0.14f, s * 0.22f), c + new Vector2(s * 0.24f, 0), ink);
    }

    /// <summary>A bold X.</summary>
    public static void Close(Rectangle r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        var ink = Palette.Multiply(Palette.White, tint);
        var d = s * 0.3f;
        Shapes.Line(c + new Vector2(-d, -d), c + new Vector2(d, d), s * 0.14f, ink);
        Shapes.Line(c + new Vector2(-d, d), c + new Vector2(d, -d), s * 0.14f, ink);
    }
}
