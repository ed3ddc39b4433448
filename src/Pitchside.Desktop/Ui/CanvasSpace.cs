using System.Numerics;
using Pitchside.Engine;
using Pitchside.Desktop.Window;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// Converts between the engine's canvas space (origin bottom left, y up, as the game lays screens out) and the
/// drawing space of the canvas texture (origin top left, y down), and engine colours to raylib's.
/// </summary>
internal static class CanvasSpace
{
    /// <summary>The drawing rectangle of an engine rectangle (given in canvas space).</summary>
    public static RlRectangle ToDraw(Rect r) => new(r.x, CanvasSize.Height - r.yMax, r.width, r.height);

    /// <summary>The canvas-space bounds of a graphic's own rectangle under its world matrix (scale and moves; turns are bounded).</summary>
    public static Rect Bounds(Rect local, in Matrix4x4 world)
    {
        var a = Vector2.Transform(local.min, world);
        var b = Vector2.Transform(local.max, world);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), world);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMin), world);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(lo, hi);
    }

    /// <summary>The uniform scale a world matrix applies (for radii, outlines and text sizes).</summary>
    public static float ScaleOf(in Matrix4x4 world) => MathF.Sqrt(MathF.Abs((world.M11 * world.M22) - (world.M12 * world.M21)));

    /// <summary>A drawing point from a canvas point.</summary>
    public static Vector2 ToDraw(Vector2 canvas) => new(canvas.X, CanvasSize.Height - canvas.Y);

    /// <summary>A canvas point from a drawing point (mouse and script taps).</summary>
    public static Vector2 ToCanvas(Vector2 draw) => new(draw.X, CanvasSize.Height - draw.Y);

    public static RlColor ToRaylib(Color c, float alpha = 1f) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * alpha * 255f), 0, 255));
}
