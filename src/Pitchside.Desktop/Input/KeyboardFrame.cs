using Raylib_cs;

namespace Pitchside.Desktop.Input;

/// <summary>
/// The keyboard of one frame. raylib's per-frame key state misses a key pressed and released between two frames (a
/// quick tap, a key sent by a tool); its queue of pressed keys keeps it. So a press counts when either saw it, and a
/// queued key that is already up again was also released in this frame.
/// </summary>
internal static class KeyboardFrame
{
    private const int KeyCodes = 512;
    private static readonly bool[] Queued = new bool[KeyCodes];
    private static readonly int[] QueuedKeys = new int[KeyCodes];
    private static int _queuedCount;

    /// <summary>Takes this frame's queue of pressed keys; once a frame, after raylib polled its events.</summary>
    public static void Begin()
    {
        for (var i = 0; i < _queuedCount; i++)
        {
            Queued[QueuedKeys[i]] = false;
        }

        _queuedCount = 0;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key is > 0 and < KeyCodes && !Queued[key])
            {
                Queued[key] = true;
                QueuedKeys[_queuedCount++] = key;
            }
        }
    }

    public static KeyEdges Edges(KeyboardKey key)
    {
        var code = (int)key;
        var queued = code is > 0 and < KeyCodes && Queued[code];
        return KeyEdges.Of(queued, Raylib.IsKeyPressed(key), Raylib.IsKeyReleased(key), Raylib.IsKeyDown(key));
    }

    public static bool Pressed(KeyboardKey key) => Edges(key).Pressed;

    public static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);
}

/// <summary>What one key did in a frame.</summary>
internal readonly record struct KeyEdges(bool Pressed, bool Released)
{
    /// <param name="queued">raylib queued a press of the key in this frame</param>
    /// <param name="pressedNow">the key is down now and was up at the last frame</param>
    /// <param name="releasedNow">the key is up now and was down at the last frame</param>
    /// <param name="downNow">the key is down now</param>
    public static KeyEdges Of(bool queued, bool pressedNow, bool releasedNow, bool downNow) =>
        new(queued || pressedNow, releasedNow || (queued && !downNow));
}
