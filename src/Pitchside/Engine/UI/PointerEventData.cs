using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>The pointer as a handler sees it; one shared instance, valid during the call.</summary>
public sealed class PointerEventData
{
    /// <summary>Canvas position now.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel notches (y), for scroll handlers.</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The object the pointer went down on (the graphic that was hit).</summary>
    public GameObject? pointerPressRaycast { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Game time when the pointer went down.</summary>
    public double pressTime { get; internal set; }
}
