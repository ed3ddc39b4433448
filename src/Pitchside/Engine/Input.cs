using System.Numerics;

namespace Pitchside.Engine;

/// <summary>
/// The frame's pointer and keyboard state. The front end (or a test) queues what happened; every
/// <see cref="Runtime.Step"/> takes at most one press or release of the pointer and of each key from the
/// queue, so a press and release that arrive between two frames are still seen as two frames.
/// Positions are canvas coordinates of the 1080 × 1920 reference canvas, origin bottom left, y up.
/// The left mouse button is the one finger; the wheel (or a trackpad pinch) is the pinch.
/// The state belongs to the current <see cref="GameRuntime"/>.
/// </summary>
public static class Input
{
    /// <summary>Canvas pixels of pinch travel per wheel notch.</summary>
    public const float PinchPerWheelNotch = 40f;

    private static InputState S => GameRuntime.Current.input;

    /// <summary>Where the pointer is, in canvas coordinates.</summary>
    public static Vector2 mousePosition
    {
        get => S.mousePosition;
        private set => S.mousePosition = value;
    }

    /// <summary>Pointer movement since the last frame.</summary>
    public static Vector2 mouseDelta
    {
        get => S.mouseDelta;
        private set => S.mouseDelta = value;
    }

    /// <summary>Wheel notches this frame (positive away from the user).</summary>
    public static float mouseScrollDelta
    {
        get => S.mouseScrollDelta;
        private set => S.mouseScrollDelta = value;
    }

    /// <summary>Previous finger distance minus current, as the world's zoom reads it: positive when the fingers close (zoom out).</summary>
    public static float pinchDelta
    {
        get => S.pinchDelta;
        private set => S.pinchDelta = value;
    }

    public static bool pointerHeld
    {
        get => S.pointerHeld;
        private set => S.pointerHeld = value;
    }

    public static bool pointerDown
    {
        get => S.pointerDown;
        private set => S.pointerDown = value;
    }

    public static bool pointerUp
    {
        get => S.pointerUp;
        private set => S.pointerUp = value;
    }

    /// <summary>Characters typed this frame (control characters removed).</summary>
    public static string inputString
    {
        get => S.inputString;
        private set => S.inputString = value;
    }

    /// <summary>One finger while the pointer is held or was released this frame, else none.</summary>
    public static int touchCount => pointerHeld || pointerUp ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No such touch this frame.");
        }

        var phase = pointerDown ? TouchPhase.Began
            : pointerUp ? TouchPhase.Ended
            : mouseDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, mousePosition, mouseDelta, phase);
    }

    public static bool GetMouseButton(int button) => button == 0 && pointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && pointerDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && pointerUp;

    public static bool GetKey(Key key) => S.held[(int)key];

    public static bool GetKeyDown(Key key) => S.pressed[(int)key] && !(key == Key.Escape && S.escapeConsumed);

    public static bool GetKeyUp(Key key) => S.released[(int)key];

    /// <summary>True on the press and on every repeat the keyboard sends while the key is held (editing keys).</summary>
    public static bool GetKeyRepeat(Key key) => S.pressed[(int)key] || S.repeated[(int)key];

    /// <summary>Marks this frame's Escape as handled (a focused text field took it), so screens do not also go back.</summary>
    public static void ConsumeEscape() => S.escapeConsumed = true;

    // ---- fed by the front end and tests ----

    public static void QueuePointerMove(Vector2 position) => S.pendingPosition = position;

    public static void QueuePointerDown(Vector2 position)
    {
        S.pointerQueue.Enqueue(new InputState.PointerChange(position, true));
        S.pendingPosition = position;
    }

    public static void QueuePointerUp(Vector2 position)
    {
        S.pointerQueue.Enqueue(new InputState.PointerChange(position, false));
        S.pendingPosition = position;
    }

    public static void QueueWheel(float notches) => S.pendingWheel += notches;

    /// <summary>A trackpad pinch in canvas pixels, with the world's sign (positive closes the fingers).</summary>
    public static void QueuePinch(float delta) => S.pendingPinch += delta;

    public static void QueueKey(Key key, bool down) => S.keyQueue.Enqueue((key, down));

    public static void QueueText(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                S.pendingText.Append(c);
            }
        }
    }

    /// <summary>A press and a release at one point: seen over the next two frames.</summary>
    public static void SimulateTap(float x, float y)
    {
        var at = new Vector2(x, y);
        QueuePointerMove(at);
        QueuePointerDown(at);
        QueuePointerUp(at);
    }

    /// <summary>Presses a key for one frame and releases it the next.</summary>
    public static void SimulateKey(Key key)
    {
        QueueKey(key, true);
        QueueKey(key, false);
    }

    /// <summary>Takes this frame's share of the queues; the runtime calls it at the start of each frame.</summary>
    internal static void BeginFrame()
    {
        var s = S;
        s.pointerDown = false;
        s.pointerUp = false;
        s.escapeConsumed = false;
        var previous = s.mousePosition;
        var position = s.pendingPosition;
        if (s.pointerQueue.Count > 0)
        {
            var change = s.pointerQueue.Dequeue();
            position = change.Position;
            if (change.Down && !s.pointerHeld)
            {
                s.pointerDown = true;
                s.pointerHeld = true;
            }
            else if (!change.Down && s.pointerHeld)
            {
                s.pointerUp = true;
                s.pointerHeld = false;
            }

        }

        s.mousePosition = position;
        s.mouseDelta = s.pointerDown ? Vector2.Zero : position - previous;
        s.mouseScrollDelta = s.pendingWheel;
        s.pinchDelta = s.pendingPinch - (s.pendingWheel * PinchPerWheelNotch);
        s.pendingWheel = 0f;
        s.pendingPinch = 0f;
        s.inputString = s.pendingText.Length == 0 ? "" : s.pendingText.ToString();
        s.pendingText.Clear();
        TakeKeys();
    }

    private static void TakeKeys()
    {
        var s = S;
        Array.Clear(s.pressed);
        Array.Clear(s.released);
        Array.Clear(s.repeated);
        s.keysChangedThisFrame.Clear();
        while (s.keyQueue.Count > 0)
        {
            var (key, down) = s.keyQueue.Peek();
            if (!s.keysChangedThisFrame.Add(key))
            {
                break;
            }

            s.keyQueue.Dequeue();
            var i = (int)key;
            if (down && !s.held[i])
            {
                s.pressed[i] = true;
            }
            else if (down)
            {
                // A second press while held is the keyboard's auto-repeat.
                s.repeated[i] = true;
            }
            else if (!down && s.held[i])
            {
                s.released[i] = true;
            }

            s.held[i] = down;
        }
    }
}
