using System.Numerics;

namespace Pitchside.Desktop.Window;

/// <summary>
/// Fits the portrait canvas into a window of any shape without stretching it: the canvas is scaled as large as
/// fits, centred, and the rest is border. Pointer positions are mapped back through the same fit.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        // A minimised window reports 0 x 0; keep a tiny positive scale so the mapping never divides by zero.
        var scale = MathF.Max(1e-4f, MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight));
        return new Letterbox(
            scale,
            (windowWidth - (canvasWidth * scale)) / 2f,
            (windowHeight - (canvasHeight * scale)) / 2f,
            canvasWidth,
            canvasHeight);
    }

    /// <summary>The window rectangle (x, y, width, height) the canvas is drawn into.</summary>
    public Vector4 Destination => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>A window point in canvas coordinates (origin top left, y down); points on the border fall outside.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new((canvas.X * Scale) + OffsetX, (canvas.Y * Scale) + OffsetY);

    public bool IsOnCanvas(Vector2 canvas) => canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;
}
