namespace Pitchside.Engine.UI;

/// <summary>Clips everything below its object to the object's rectangle, for drawing and for taps.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the masking object's own picture is drawn too.</summary>
    public bool showMaskGraphic { get; set; } = true;

    /// <summary>The clipping rectangle in canvas space.</summary>
    public Rect clipRect => ((RectTransform)transform).worldRect;
}
