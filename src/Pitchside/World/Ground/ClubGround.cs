using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;

namespace Pitchside.World.Ground;

/// <summary>The built club ground: its root, the camera on its rig, the sun, the six facilities and the tappable landmarks.</summary>
public sealed class ClubGround(GameObject root, Camera camera, Light sun, WorldFacility?[] facilities, IReadOnlyList<GameObject> landmarks)
{
    public GameObject Root { get; } = root;

    /// <summary>The main camera; its parent is the rig a camera controller moves and keeps inside the bounds box.</summary>
    public Camera Camera { get; } = camera;

    public Light Sun { get; } = sun;

    /// <summary>The rig's cameras by <see cref="CameraQuality"/>; <see cref="Camera"/> is the one active when built.</summary>
    public Camera[] QualityCameras { get; init; } = [camera];

    /// <summary>The world facilities by facility id; null where the layout places none.</summary>
    public WorldFacility?[] Facilities { get; } = facilities;

    public IReadOnlyList<GameObject> Landmarks { get; } = landmarks;
}
