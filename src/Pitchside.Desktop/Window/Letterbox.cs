using System.Numerics;

namespace Pitchside.Desktop.Window;

/// <summary>
/// Fits the portrait canvas into a window of any shape without stretching it: the canvas is scaled as large as
/// fits, centred, and the rest is border. The canvas is drawn at the size it is shown, in whole pixels
/// (<see cref="PixelWidth"/> x <see cref="PixelHeight"/>) from a whole-pixel corner, so the picture reaches the
/// window one texel to one pixel; pointer positions are mapped back through exactly that placement.
/// Window coordinates are the window's own units; <c>pixelRatio</c> is how many pixels one of them holds (2 on a
/// high-density display).
/// </summary>
internal readonly record struct Letterbox(
    float ScaleX, float ScaleY, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight, int PixelWidth, int PixelHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight, float pixelRatio = 1f)
    {
        var ratio = pixelRatio > 0f && float.IsFinite(pixelRatio) ? pixelRatio : 1f;
        var (width, height) = (MathF.Max(0f, windowWidth * ratio), MathF.Max(0f, windowHeight * ratio));
        var scale = MathF.Min(width / canvasWidth, height / canvasHeight);

        // A minimised window reports 0 x 0; one pixel keeps the mapping from dividing by zero.
        var pixelWidth = Math.Max(1, (int)MathF.Round(canvasWidth * scale));
        var pixelHeight = Math.Max(1, (int)MathF.Round(canvasHeight * scale));
        var left = MathF.Floor((width - pixelWidth) / 2f);
        var top = MathF.Floor((height - pixelHeight) / 2f);
        return new Letterbox(
            pixelWidth / ratio / canvasWidth,
            pixelHeight / ratio / canvasHeight,
            left / ratio,
            top / ratio,
            canvasWidth,
            canvasHeight,
            pixelWidth,
            pixelHeight);
    }

    /// <summary>Canvas pixels drawn per canvas unit, across and down (the canvas's drawing scale).</summary>
    public Vector2 PixelsPerUnit => new(PixelWidth / CanvasWidth, PixelHeight / CanvasHeight);

    /// <summary>The window rectangle (x, y, width, height) the canvas is drawn into.</summary>
    public Vector4 Destination => new(OffsetX, OffsetY, CanvasWidth * ScaleX, CanvasHeight * ScaleY);

    /// <summary>A window point in canvas coordinates (origin top left, y down); points on the border fall outside.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / ScaleX, (window.Y - OffsetY) / ScaleY);

    /// <summary>
    /// The canvas point under the mouse. The mouse stands on a window pixel (its corner is what the window reports),
    /// so it is mapped from that pixel's centre, the very point the pixel's colour was drawn from: every pixel that
    /// shows a widget taps that widget, even on a widget's first row or column in a small window.
    /// </summary>
    public Vector2 MouseToCanvas(Vector2 mouse) => WindowToCanvas(new Vector2(MathF.Floor(mouse.X) + 0.5f, MathF.Floor(mouse.Y) + 0.5f));

    public Vector2 CanvasToWindow(Vector2 canvas) => new((canvas.X * ScaleX) + OffsetX, (canvas.Y * ScaleY) + OffsetY);

    public bool IsOnCanvas(Vector2 canvas) => canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;
}
