namespace Pitchside.Game;

/// <summary>The graphics quality the main camera and its rig are chosen for.</summary>
public enum CameraQuality
{
    High,
    Medium,
    Low,
}
