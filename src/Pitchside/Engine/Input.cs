using System.Numerics;
using System.Text;

namespace Pitchside.Engine;

/// <summary>
/// The frame's pointer and keyboard state. The front end (or a test) queues what happened; every
/// <see cref="Runtime.Step"/> takes at most one press or release of the pointer and of each key from the
/// queue, so a press and release that arrive between two frames are still seen as two frames.
/// Positions are canvas coordinates of the 1080 × 1920 reference canvas, origin bottom left, y up.
/// The left mouse button is the one finger; the wheel (or a trackpad pinch) is the pinch.
/// </summary>
public static class Input
{
    /// <summary>Canvas pixels of pinch travel per wheel notch.</summary>
    public const float PinchPerWheelNotch = 40f;

    private static readonly Queue<PointerChange> PointerQueue = new();
    private static readonly Queue<(Key Key, bool Down)> KeyQueue = new();
    private static readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];
    private static readonly bool[] Pressed = new bool[Held.Length];
    private static readonly bool[] Released = new bool[Held.Length];
    private static readonly bool[] Repeated = new bool[Held.Length];
    private static readonly StringBuilder PendingText = new();
    private static readonly HashSet<Key> KeysChangedThisFrame = [];
    private static Vector2 _pendingPosition;
    private static float _pendingWheel;
    private static float _pendingPinch;
    private static bool _escapeConsumed;

    static Input()
    {
        Runtime.Resetting += Reset;
    }

    public static Vector2 mousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public static Vector2 mouseDelta { get; private set; }

    /// <summary>Wheel notches this frame (positive away from the user).</summary>
    public static float mouseScrollDelta { get; private set; }

    /// <summary>Previous finger distance minus current, as the world's zoom reads it: positive when the fingers close (zoom out).</summary>
    public static float pinchDelta { get; private set; }

    public static bool pointerHeld { get; private set; }

    public static bool pointerDown { get; private set; }

    public static bool pointerUp { get; private set; }

    /// <summary>Characters typed this frame (control characters removed).</summary>
    public static string inputString { get; private set; } = "";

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

    public static bool GetKey(Key key) => Held[(int)key];

    public static bool GetKeyDown(Key key) => Pressed[(int)key] && !(key == Key.Escape && _escapeConsumed);

    public static bool GetKeyUp(Key key) => Released[(int)key];

    /// <summary>True on the press and on every repeat the keyboard sends while the key is held (editing keys).</summary>
    public static bool GetKeyRepeat(Key key) => Pressed[(int)key] || Repeated[(int)key];

    /// <summary>Marks this frame's Escape as handled (a focused text field took it), so screens do not also go back.</summary>
    public static void ConsumeEscape() => _escapeConsumed = true;

    // ---- fed by the front end and tests ----

    public static void QueuePointerMove(Vector2 position) => _pendingPosition = position;

    public static void QueuePointerDown(Vector2 position)
    {
        PointerQueue.Enqueue(new PointerChange(position, true));
        _pendingPosition = position;
    }

    public static void QueuePointerUp(Vector2 position)
    {
        PointerQueue.Enqueue(new PointerChange(position, false));
        _pendingPosition = position;
    }

    public static void QueueWheel(float notches) => _pendingWheel += notches;

    /// <summary>A trackpad pinch in canvas pixels, with the world's sign (positive closes the fingers).</summary>
    public static void QueuePinch(float delta) => _pendingPinch += delta;

    public static void QueueKey(Key key, bool down) => KeyQueue.Enqueue((key, down));

    public static void QueueText(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                PendingText.Append(c);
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
        pointerDown = false;
        pointerUp = false;
        _escapeConsumed = false;
        var previous = mousePosition;
        var position = _pendingPosition;
        if (PointerQueue.Count > 0)
        {
            var change = PointerQueue.Dequeue();
            position = change.Position;
            if (change.Down && !pointerHeld)
            {
                pointerDown = true;
                pointerHeld = true;
            }
            else if (!change.Down && pointerHeld)
            {
                pointerUp = true;
                pointerHeld = false;
            }

        }

        mousePosition = position;
        mouseDelta = pointerDown ? Vector2.Zero : position - previous;
        mouseScrollDelta = _pendingWheel;
        pinchDelta = _pendingPinch - (_pendingWheel * PinchPerWheelNotch);
        _pendingWheel = 0f;
        _pendingPinch = 0f;
        inputString = PendingText.Length == 0 ? "" : PendingText.ToString();
        PendingText.Clear();
        TakeKeys();
    }

    internal static void Reset()
    {
        PointerQueue.Clear();
        KeyQueue.Clear();
        Array.Clear(Held);
        Array.Clear(Pressed);
        Array.Clear(Released);
        Array.Clear(Repeated);
        PendingText.Clear();
        KeysChangedThisFrame.Clear();
        _pendingPosition = Vector2.Zero;
        _pendingWheel = 0f;
        _pendingPinch = 0f;
        mousePosition = Vector2.Zero;
        mouseDelta = Vector2.Zero;
        mouseScrollDelta = 0f;
        pinchDelta = 0f;
        pointerHeld = false;
        pointerDown = false;
        pointerUp = false;
        inputString = "";
    }

    private static void TakeKeys()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        Array.Clear(Repeated);
        KeysChangedThisFrame.Clear();
        while (KeyQueue.Count > 0)
        {
            var (key, down) = KeyQueue.Peek();
            if (!KeysChangedThisFrame.Add(key))
            {
                break;
            }

            KeyQueue.Dequeue();
            var i = (int)key;
            if (down && !Held[i])
            {
                Pressed[i] = true;
            }
            else if (down)
            {
                // A second press while held is the keyboard's auto-repeat.
                Repeated[i] = true;
            }
            else if (!down && Held[i])
            {
                Released[i] = true;
            }

            Held[i] = down;
        }
    }

    private readonly record struct PointerChange(Vector2 Position, bool Down);
}
