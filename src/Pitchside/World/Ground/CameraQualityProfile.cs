using Pitchside.Engine;
using Pitchside.Game.Services;

namespace Pitchside.World.Ground;

/// <summary>
/// What a club camera of one graphics quality asks of the renderer: the share of the full resolution it draws the
/// world at (the picture is then stretched over the screen, softer but far cheaper on a weak machine).
/// </summary>
public sealed class CameraQualityProfile : Component
{
    public CameraQuality quality;

    /// <summary>The world is drawn at this share of the canvas size in each direction, 0.25 to 1.</summary>
    public float renderScale = 1f;

    /// <summary>Full resolution at high, three quarters at medium, half at low.</summary>
    public static float RenderScaleOf(CameraQuality quality) => quality switch
    {
        CameraQuality.Low => 0.5f,
        CameraQuality.Medium => 0.75f,
        _ => 1f,
    };
}
