using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Raylib_cs;

namespace Pitchside.Desktop.Input;

/// <summary>
/// Hands each frame's pointer, wheel, keys and typed characters to the engine's input queue, turning the
/// canvas from drawing space (y down) into the engine's (y up). Only changes are queued, so a held key or
/// button costs nothing per frame.
/// </summary>
internal sealed class EngineInputFeed
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.F3, Key.F3),
    ];

    private static readonly string[] AsciiText = BuildAsciiText();

    /// <summary>Queues this frame's pointer.</summary>
    public static void Pointer(in PointerFrame pointer)
    {
        var at = CanvasSpace.ToCanvas(pointer.Position);
        Engine.Input.QueuePointerMove(at);
        if (pointer is { Pressed: true, Released: true, IsDown: true })
        {
            Engine.Input.QueuePointerUp(at);
            Engine.Input.QueuePointerDown(at);
        }
        else
        {
            if (pointer.Pressed)
            {
                Engine.Input.QueuePointerDown(at);
            }

            if (pointer.Released)
            {
                Engine.Input.QueuePointerUp(at);
            }
        }

        if (pointer.Pinch != 0f)
        {
            Engine.Input.QueueWheel(pointer.Pinch);
        }
    }

    /// <summary>Queues the keyboard keys the game reads (Escape goes through <see cref="PressEscape"/>) and typed text.</summary>
    public static void Keyboard()
    {
        foreach (var (raylib, engine) in Keys)
        {
            var edges = KeyboardFrame.Edges(raylib);
            if (edges.Pressed)
            {
                Engine.Input.QueueKey(engine, true);
            }
            else if (Raylib.IsKeyPressedRepeat(raylib))
            {
                // A held key's auto-repeat arrives as another press, which text fields read as a repeat.
                Engine.Input.QueueKey(engine, true);
            }

            // The engine's queue shows a press and a release of one frame over two frames.
            if (edges.Released)
            {
                Engine.Input.QueueKey(engine, false);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            Engine.Input.QueueText(c is > 0 and < 128 ? AsciiText[c] : char.ConvertFromUtf32(c));
        }
    }

    /// <summary>Escape for one frame: the topmost pop-up closes, or the screen goes back.</summary>
    public static void PressEscape() => Engine.Input.SimulateKey(Key.Escape);

    private static string[] BuildAsciiText()
    {
        var table = new string[128];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = ((char)i).ToString();
        }

        return table;
    }
}
