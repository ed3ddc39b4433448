using System.Numerics;
using Pitchside.Desktop.Window;

namespace Pitchside.Desktop.Input;

/// <summary>
/// Turns the raw mouse of each frame (window coordinates) into the game's pointer, and lets a script tap: a
/// scripted tap presses for one frame and releases the next, taking over from the mouse meanwhile.
/// </summary>
internal sealed class PointerSource
{
    private bool _wasDown;
    private Vector2? _scriptedTap;
    private bool _scriptedRelease;
    private Vector2 _last;
    private Vector2? _scriptedHold;
    private bool _scriptedHoldStarted;
    private bool _scriptedLift;

    public void InjectTap(Vector2 canvasPoint)
    {
        _scriptedTap = canvasPoint;
        _scriptedRelease = false;
    }

    /// <summary>A scripted finger goes down at <paramref name="canvasPoint"/> and stays there until <see cref="InjectRelease"/>.</summary>
    public void InjectPress(Vector2 canvasPoint)
    {
        _scriptedHold = canvasPoint;
        _scriptedHoldStarted = false;
        _scriptedLift = false;
    }

    /// <summary>The scripted finger of <see cref="InjectPress"/> is lifted on the next frame.</summary>
    public void InjectRelease() => _scriptedLift = _scriptedHold.HasValue;

    /// <summary>
    /// The pointer for this frame from the raw mouse state and the button's <paramref name="presses"/> and
    /// <paramref name="releases"/> since the last frame, which show a click that began and ended between two frames.
    /// </summary>
    public PointerFrame Next(Vector2 mouseInWindow, bool leftDown, float wheel, Letterbox letterbox, int presses = 0, int releases = 0)
    {
        if (_scriptedHold is { } held)
        {
            return NextHeld(held);
        }

        if (_scriptedTap is { } tap)
        {
            if (!_scriptedRelease)
            {
                _scriptedRelease = true;
                _wasDown = true;
                _last = tap;
                return new PointerFrame(tap, IsDown: true, Pressed: true, Released: false, 0f, OnCanvas: true);
            }

            _scriptedTap = null;
            _wasDown = false;
            return new PointerFrame(tap, IsDown: false, Pressed: false, Released: true, 0f, OnCanvas: true);
        }

        var canvas = letterbox.MouseToCanvas(mouseInWindow);
        var onCanvas = letterbox.IsOnCanvas(canvas);

        // A press only starts on the canvas; a drag that leaves it keeps going until the button is let go.
        var down = leftDown && (_wasDown || onCanvas);
        var pressed = down && !_wasDown;
        var released = !down && _wasDown;
        if (!down && !_wasDown && presses > 0 && releases > 0 && onCanvas)
        {
            // Up at both frames, yet pressed and let go between them: a whole click (the engine spreads it over two frames).
            (pressed, released) = (true, true);
        }
        else if (down && _wasDown && presses > 0 && releases > 0)
        {
            // Let go and pressed again between two frames: a quick second click.
            (pressed, released) = (true, true);
        }

        var frame = new PointerFrame(canvas, down, pressed, released, onCanvas ? wheel : 0f, onCanvas);
        _wasDown = down;
        _last = canvas;
        return frame;
    }

    public Vector2 LastPosition => _last;

    private PointerFrame NextHeld(Vector2 held)
    {
        _last = held;
        if (_scriptedLift)
        {
            _scriptedHold = null;
            _scriptedLift = false;
            _wasDown = false;
            return new PointerFrame(held, IsDown: false, Pressed: false, Released: true, 0f, OnCanvas: true);
        }

        var pressed = !_scriptedHoldStarted;
        _scriptedHoldStarted = true;
        _wasDown = true;
        return new PointerFrame(held, IsDown: true, Pressed: pressed, Released: false, 0f, OnCanvas: true);
    }
}
