namespace Pitchside.Game.Services;

/// <summary>The graphics quality the main camera and its rig are chosen for.</summary>
public enum CameraQuality
{
    High,
    Medium,
    Low,
}
