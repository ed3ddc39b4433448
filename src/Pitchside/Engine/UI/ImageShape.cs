namespace Pitchside.Engine.UI;

/// <summary>What an image shows when it has no sprite: shapes the renderer draws by code.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
