using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Rendering.Crest;
using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The game's mark, drawn by the same painters as the rest of the art: a navy shield with a lime rim around a
/// football under a gold star, on a clear square. It is the window's icon and, written out by <c>pitchside icon</c>, the picture of
/// the desktop entry.
/// </summary>
internal static class WindowIcon
{
    public const int DefaultSize = 256;
    public const int MinSize = 16;
    public const int MaxSize = 1024;

    /// <summary>Gives the open window its icon.</summary>
    public static void Apply()
    {
        var image = Paint(DefaultSize);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The mark as an RGBA picture of <paramref name="size"/> pixels square; needs an open window. The caller unloads it.</summary>
    public static Image Paint(int size)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        CanvasBlend.Begin();
        Draw(new Rectangle(0, 0, size, size));
        FlatShapeShader.End();
        CanvasBlend.End();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    /// <summary>Draws the mark into <paramref name="square"/>.</summary>
    public static void Draw(Rectangle square)
    {
        var pen = new CrestPen(square);
        var shield = CrestOutlines.Types[0];
        pen.Convex(Scaled(shield, 1f, 0.015f), Palette.Shade(Palette.NavyDark, 0.7f));
        pen.Convex(shield, Palette.Lime);
        pen.Convex(Scaled(shield, 0.86f, 0f), Palette.Navy);
        pen.Star(0.5f, 0.2f, 0.09f, Palette.Gold);
        SpritePainter.Football(pen.At(0.5f, 0.56f), pen.Length(0.24f), Color.White);
    }

    // The outline drawn smaller about the square's middle (and nudged down, for the shadow under the rim).
    private static Vector2[] Scaled(Vector2[] outline, float scale, float drop) =>
        [.. outline.Select(p => new Vector2(0.5f + ((p.X - 0.5f) * scale), 0.5f + ((p.Y - 0.5f) * scale) + drop))];
}
