using System.Numerics;

namespace Pitchside.Assistant;

/// <summary>
/// The cut-out shapes a highlight can take, by the names the tutorials pass, with the size each has when it frames
/// something in the club (a control is framed at the control's own size) and the outline it is drawn with.
/// </summary>
public static class AssistantShapes
{
    /// <summary>A bottom-bar button.</summary>
    public const string BottomButton = "Assistant/CutoutBottomButton";

    /// <summary>A rounded panel or button.</summary>
    public const string Rounded = "Assistant/CutoutRounded";

    /// <summary>A round control.</summary>
    public const string Circle = "Assistant/CutoutCircle";

    /// <summary>A building of the club seen from the camera.</summary>
    public const string Building = "Assistant/CutoutBuilding";

    /// <summary>The corner radius of the rounded shapes, in canvas pixels.</summary>
    public const float CornerRadius = 28f;

    /// <summary>The size a shape has when it stands on its own (framing a scene object).</summary>
    public static Vector2 NativeSize(string? shape) => shape switch
    {
        Building => new Vector2(960f, 470f),
        Circle => new Vector2(200f, 200f),
        BottomButton => new Vector2(250f, 170f),
        _ => new Vector2(300f, 200f),
    };

    /// <summary>Every shape, for the pictures that draw their frames.</summary>
    public static readonly string[] All = [BottomButton, Rounded, Circle, Building];
}
