using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.World.Audio;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.World.Navigation;

/// <summary>
/// Gives a built club ground its pointer handling: the camera rig's controller with its quality cameras, box and
/// dimming, the tap router, and the world's sounds.
/// </summary>
public static class WorldInputSetup
{
    /// <summary>
    /// Adds the camera controller and bounds to the rig and the input handling to the ground; the dimming goes on
    /// <paramref name="dimLayer"/> when one is given. Returns the handler.
    /// </summary>
    public static WorldInputController Attach(ClubGround ground, LayoutData? layout, RectTransform? dimLayer = null)
    {
        var camera = ground.Camera;
        var rig = camera.transform.parent ?? camera.transform;

        CameraBounds? bounds = null;
        if (layout != null)
        {
            bounds = rig.gameObject.AddComponent<CameraBounds>();
            bounds.SetBox(layout.CameraBoundsMin, layout.CameraBoundsMax);
        }

        var cameraController = rig.gameObject.AddComponent<CameraController>();
        cameraController.CamParent = rig;
        cameraController.controlledCamera = camera;
        cameraController.baseOrthographicSize = camera.orthographicSize;
        cameraController.bounds = bounds;
        // Looking down at the pitch angle, a pixel up the screen spans 1 / sin(pitch) of ground depth.
        cameraController.correctionVector = new Vector2(1f, 1f / MathF.Sin(ClubGroundBuilder.CameraPitch * MathF.PI / 180f));
        cameraController.qualityCameras = ground.QualityCameras;
        cameraController.UseQuality(GameManager.MainCameraQuality);
        if (dimLayer != null)
        {
            cameraController.CreateBlurImage(dimLayer);
        }

        var tab = ground.Root.AddComponent<WorldTab>();
        foreach (var facility in ground.Facilities)
        {
            if (facility != null)
            {
                tab.worldFacilities.Add(facility);
            }
        }

        var input = ground.Root.AddComponent<WorldInputController>();
        input.worldTab = tab;
        input.cameraController = cameraController;
        input.worldAudio = WorldAudioSetup.Attach(ground, layout, cameraController);
        cameraController.worldAudio = input.worldAudio;
        return input;
    }
}
