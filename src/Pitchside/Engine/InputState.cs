/*
 * Holds input between its arrival and the frame that consumes it. Input's queue methods fill the
 * queues and pending fields, and Input.BeginFrame moves one frame's share into the values its
 * getters read.
 */
using System.Numerics;
using System.Text;

namespace Pitchside.Engine;

/// <summary>The pointer and keyboard queues and this frame's state of one runtime; <see cref="Input"/> is their front door.</summary>
internal sealed class InputState
{
    internal readonly Queue<PointerChange> pointerQueue = new();
    internal readonly Queue<(Key Key, bool Down)> keyQueue = new();
    internal readonly bool[] held = new bool[KeyCount];
    internal readonly bool[] pressed = new bool[KeyCount];
    internal readonly bool[] released = new bool[KeyCount];
    internal readonly bool[] repeated = new bool[KeyCount];
    internal readonly StringBuilder pendingText = new();
    /// <summary>
    /// A key already in this set stops the draining, leaving its next change queued for the
    /// following frame.
    /// </summary>
    internal readonly HashSet<Key> keysChangedThisFrame = [];
    internal Vector2 pendingPosition;
    internal float pendingWheel;
    internal float pendingPinch;
    internal bool escapeConsumed;
    internal Vector2 mousePosition;
    internal Vector2 mouseDelta;
    internal float mouseScrollDelta;
    internal float pinchDelta;
    internal bool pointerHeld;
    internal bool pointerDown;
    internal bool pointerUp;
    internal string inputString = "";

    /// <summary>
    /// Input indexes the arrays by the key's numeric value, so Key values must run from 0 without
    /// gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal readonly record struct PointerChange(Vector2 Position, bool Down);
}
