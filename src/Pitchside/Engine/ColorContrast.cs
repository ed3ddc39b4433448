namespace Pitchside.Engine;

/// <summary>
/// How well one colour reads on another, in the web's accessibility terms: relative luminance and the contrast
/// ratio between 1:1 (the same colour) and 21:1 (black on white). Body text wants at least 4.5:1.
/// </summary>
public static class ColorContrast
{
    /// <summary>The least ratio a text needs against what is behind it.</summary>
    public const float TextMinimum = 4.5f;

    /// <summary>Relative luminance of an opaque colour: its sRGB channels made linear, weighted by how bright each looks.</summary>
    public static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    /// <summary>The contrast ratio of two opaque colours, the lighter's over the darker's (1 to 21).</summary>
    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>A colour drawn with its alpha over an opaque one: what the eye sees.</summary>
    public static Color Over(Color top, Color below) => new(
        (top.r * top.a) + (below.r * (1f - top.a)),
        (top.g * top.a) + (below.g * (1f - top.a)),
        (top.b * top.a) + (below.b * (1f - top.a)));

    /// <summary>Moves a colour towards the grey of its own brightness: saturation 1 keeps it, 0 leaves the grey.</summary>
    public static Color Desaturate(Color c, float saturation)
    {
        var grey = (0.2126f * c.r) + (0.7152f * c.g) + (0.0722f * c.b);
        return new Color(
            grey + ((c.r - grey) * saturation),
            grey + ((c.g - grey) * saturation),
            grey + ((c.b - grey) * saturation),
            c.a);
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
