using System.Numerics;

namespace Pitchside.Engine;

/// <summary>One finger on the screen this frame, in canvas coordinates (origin bottom left, y up).</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
