using Pitchside.Engine.World;
using Pitchside.Game.Services;

namespace Pitchside.World.Navigation;

/// <summary>The switch between the rig's three quality cameras, which share the rig's place and the zoom.</summary>
public sealed partial class CameraController
{
    /// <summary>The rig's cameras by <see cref="CameraQuality"/>; missing ones are skipped.</summary>
    public Camera?[] qualityCameras = [];

    /// <summary>The quality whose camera is the main one.</summary>
    public CameraQuality quality;

    /// <summary>
    /// Makes the camera of <paramref name="wanted"/> the only active one and the controlled one, at the zoom the
    /// previous one had; the others follow its zoom while inactive so a later switch keeps the view.
    /// </summary>
    public void UseQuality(CameraQuality wanted)
    {
        var index = (int)wanted;
        if (index < 0 || index >= qualityCameras.Length || qualityCameras[index] is not { } next)
        {
            return;
        }

        var size = controlledCamera != null ? controlledCamera.orthographicSize : next.orthographicSize;
        for (var i = 0; i < qualityCameras.Length; i++)
        {
            if (qualityCameras[i] is not { } camera)
            {
                continue;
            }

            camera.orthographicSize = size;
            camera.gameObject.SetActive(i == index);
            if (i != index && !followers.Contains(camera))
            {
                followers.Add(camera);
            }
        }

        followers.Remove(next);
        controlledCamera = next;
        quality = wanted;
    }
}
