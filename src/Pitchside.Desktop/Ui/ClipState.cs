using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Window;
using Pitchside.Engine;
using Raylib_cs;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// The clip rectangle of masks and scroll views, switched only when it changes (each switch flushes a batch).
/// Bars and partial pictures clip inside it: an inner clip is the overlap with the mask's, and ending it puts the
/// mask's back, since raylib keeps a single scissor rectangle.
/// </summary>
internal sealed class ClipState
{
    private bool _active;
    private Rectangle _current;

    public void Apply(bool clipped, Rect clip)
    {
        if (!clipped)
        {
            End();
            return;
        }

        var r = CanvasSpace.ToDraw(clip);
        if (_active && Same(r, _current))
        {
            return;
        }

        _current = r;
        _active = true;
        Set(r);
    }

    /// <summary>Clips to <paramref name="r"/> (drawing space) within the current clip, until <see cref="EndInner"/>.</summary>
    public void BeginInner(Rectangle r)
    {
        if (_active)
        {
            var x0 = MathF.Max(r.X, _current.X);
            var y0 = MathF.Max(r.Y, _current.Y);
            var x1 = MathF.Min(r.X + r.Width, _current.X + _current.Width);
            var y1 = MathF.Min(r.Y + r.Height, _current.Y + _current.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }

        Set(r);
    }

    public void EndInner()
    {
        if (_active)
        {
            Set(_current);
        }
        else
        {
            Raylib.EndScissorMode();
            DrawStats.StateChange();
        }
    }

    public void End()
    {
        if (_active)
        {
            Raylib.EndScissorMode();
            DrawStats.StateChange();
            _active = false;
        }
    }

    private static void Set(Rectangle r)
    {
        // The clip is cut in the target's pixels, whatever size the canvas is drawn at.
        var (x, y, width, height) = CanvasDrawing.ToPixels(r);
        Raylib.BeginScissorMode(x, y, width, height);
        DrawStats.StateChange();
    }

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
