using System.Numerics;
using Pitchside.Desktop.Rendering;
using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The canvas being drawn: every screen is laid out and drawn in canvas units (1080 x 1920), and the target's
/// pixels per unit are applied as the view's scale, so the same drawing fills a small window's texture or the full
/// size of a screenshot. What works in pixels rather than through the view (clip rectangles, the choice of font
/// size, the lower-resolution world picture) reads the scale from here.
/// </summary>
internal static class CanvasDrawing
{
    private static CanvasTarget? _target;

    /// <summary>Pixels of the target per canvas unit, across and down; one outside a canvas pass.</summary>
    public static Vector2 PixelsPerUnit { get; private set; } = Vector2.One;

    /// <summary>The target's size in pixels; the canvas size outside a canvas pass.</summary>
    public static (int Width, int Height) PixelSize => _target == null ? (CanvasSize.Width, CanvasSize.Height) : (_target.Width, _target.Height);

    public static void Begin(CanvasTarget target)
    {
        _target = target;
        PixelsPerUnit = new Vector2(target.Width / (float)CanvasSize.Width, target.Height / (float)CanvasSize.Height);
        Raylib.BeginTextureMode(target.Texture);
        ApplyScale();
        CanvasBlend.Begin();
    }

    public static void End()
    {
        FlatShapeShader.End();
        CanvasBlend.End();
        Raylib.EndTextureMode();
        _target = null;
        PixelsPerUnit = Vector2.One;
    }

    /// <summary>Back into the canvas after drawing into another texture (the world at a lower resolution).</summary>
    public static void Resume()
    {
        if (_target == null)
        {
            return;
        }

        Raylib.BeginTextureMode(_target.Texture);
        ApplyScale();
    }

    /// <summary>Ends a 3D pass; raylib resets the view then, so the canvas scale is put back for the 2D drawing after it.</summary>
    public static void EndMode3D()
    {
        Raylib.EndMode3D();
        if (_target != null)
        {
            ApplyScale();
        }
    }

    /// <summary>
    /// The target pixels a drawing-space rectangle covers, widened to whole pixels (x, y, width, height), for the
    /// clip rectangle, which the GPU takes in pixels.
    /// </summary>
    public static (int X, int Y, int Width, int Height) ToPixels(Rectangle r)
    {
        var k = PixelsPerUnit;
        var x0 = (int)MathF.Floor(r.X * k.X);
        var y0 = (int)MathF.Floor(r.Y * k.Y);
        var x1 = (int)MathF.Ceiling((r.X + r.Width) * k.X);
        var y1 = (int)MathF.Ceiling((r.Y + r.Height) * k.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void ApplyScale()
    {
        // The batch is drawn with the view as it is when flushed, so what was queued under the old one goes first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.LoadIdentity();
        Rlgl.Scalef(PixelsPerUnit.X, PixelsPerUnit.Y, 1f);
    }
}
