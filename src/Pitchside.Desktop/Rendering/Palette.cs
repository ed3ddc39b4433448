using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>The game's colours: navy panels, lime highlights, purple accents, gold money.</summary>
internal static class Palette
{
    public static readonly Color Navy = Hex(0x414976);
    public static readonly Color NavyDark = Hex(0x2B3052);
    public static readonly Color NavyLight = Hex(0x5A63A0);
    public static readonly Color Lime = Hex(0xA1FF00);
    public static readonly Color Purple = Hex(0xD16CEA);
    public static readonly Color Gold = Hex(0xFFC83D);
    public static readonly Color MoneyGreen = Hex(0x4CD964);
    public static readonly Color Red = Hex(0xFF4D4D);
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Muted = Hex(0xB8BEDC);
    public static readonly Color Grass = Hex(0x6DBE45);
    public static readonly Color Road = Hex(0x5C5F66);
    public static readonly Color Sand = Hex(0xE8D8A8);

    public static Color Hex(int rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>A darker shade (factor below 1) or lighter tint (above 1) of the same colour.</summary>
    public static Color Shade(Color c, float factor)
    {
        if (factor <= 1f)
        {
            return new Color((byte)(c.R * factor), (byte)(c.G * factor), (byte)(c.B * factor), c.A);
        }

        var t = factor - 1f;
        return new Color((byte)(c.R + ((255 - c.R) * t)), (byte)(c.G + ((255 - c.G) * t)), (byte)(c.B + ((255 - c.B) * t)), c.A);
    }

    /// <summary>Multiplies two colours channel by channel (tint over a drawing's own colours).</summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));
}
