/*
 * Gives the model builders one shared set of colours, which they read by bare name through a
 * static using. The values are set once when the type is initialised and are read-only after that.
 * Changing one recolours each model that uses it: Wall, for example, serves the museum, the town
 * gate and the store alike.
 */
using Pitchside.Desktop.Rendering;
using Raylib_cs;

namespace Pitchside.Desktop.World.Models;

/// <summary>The colours of the facility models: the club's crest colours on white walls, with a few materials.</summary>
internal static class ModelPalette
{
    /// <summary>
    /// Crest colours are taken from the rendering palette instead of being repeated as hex, so a
    /// change there carries over to the models.
    /// </summary>
    public static readonly Color ClubNavy = Palette.Navy;
    public static readonly Color ClubDark = Palette.NavyDark;
    public static readonly Color ClubLight = Palette.NavyLight;
    public static readonly Color ClubLime = Palette.Lime;
    public static readonly Color ClubPurple = Palette.Purple;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Red = Palette.Red;
    public static readonly Color White = Palette.White;
    /// <summary>
    /// From here on the shades are defined locally, except Sand, which also follows the rendering
    /// palette.
    /// </summary>
    public static readonly Color Wall = Palette.Hex(0xF1EEE6);
    public static readonly Color Concrete = Palette.Hex(0xB9BCC4);
    public static readonly Color ConcreteDark = Palette.Hex(0x8E929C);
    public static readonly Color Asphalt = Palette.Hex(0x4E5158);
    public static readonly Color Metal = Palette.Hex(0x4A4F5C);
    public static readonly Color Glass = Palette.Hex(0x6FA8D8);
    public static readonly Color GlassDark = Palette.Hex(0x2B3052);
    public static readonly Color Wood = Palette.Hex(0xB07A4A);
    public static readonly Color WoodDark = Palette.Hex(0x7A4E2E);
    public static readonly Color Pitch = Palette.Hex(0x5DB83A);
    public static readonly Color PitchStripe = Palette.Hex(0x4FA530);
    public static readonly Color Sand = Palette.Sand;
    public static readonly Color Hedge = Palette.Hex(0x3F8F3A);
    public static readonly Color Water = Palette.Hex(0x5EC8F0);
    public static readonly Color Lamp = Palette.Hex(0xFFF0B8);
}
