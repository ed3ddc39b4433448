namespace Pitchside.Game.Services;

/// <summary>The world's camera rig as the graphics setting reaches it: it switches to the camera of a quality.</summary>
public interface ICameraRig
{
    /// <summary>Makes the camera of <paramref name="quality"/> the main one, keeping the view.</summary>
    void UseQuality(CameraQuality quality);
}
