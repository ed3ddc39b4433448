using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.World;
using Pitchside.World.Scene;

namespace Pitchside.World.Ground;

/// <summary>
/// Builds the club ground of the game scene from the authored scene: the lawn, walks and roads as one flat ground
/// model, the props spread over it as one more, the landmarks, the six facilities at their footprints, the sun, and an
/// orthographic camera looking down at the club from the south.
/// </summary>
public static class ClubGroundBuilder
{
    /// <summary>The model the front end lays the whole <see cref="GroundPlan"/> into.</summary>
    public const string GroundMesh = "World/Ground";

    /// <summary>The model the front end lays every prop of the <see cref="GroundPlan"/> into.</summary>
    public const string PropsMesh = "World/Props";

    /// <summary>Tap layer of the landmarks and facilities.</summary>
    public const string ClickableLayer = WorldTapTarget.ClickableLayer;

    public const int ClickableLayerNumber = WorldTapTarget.ClickableLayerNumber;

    /// <summary>Layer of the small props that only the medium and high quality cameras draw.</summary>
    public const string DetailLayer = "WorldDetail";

    public const int DetailLayerNumber = 9;

    /// <summary>How far the camera looks down from the horizontal, in degrees.</summary>
    public const float CameraPitch = 40f;

    /// <summary>Half the visible height at start when there is no layout to frame.</summary>
    public const float StartOrthographicSize = 62f;

    /// <summary>Where the camera rig starts when there is no layout to frame: between the park and the stadium.</summary>
    public static readonly Vector3 CameraStart = new(0f, 0f, 22f);

    /// <summary>The camera's turn: looking north and down at <see cref="CameraPitch"/>.</summary>
    public static Quaternion CameraRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);

    /// <summary>The way the sunlight travels: down, to the right and a little away, so the light comes from the upper left.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -1f, 0.35f));

    private const float CameraDistance = 400f;

    /// <summary>The sky behind the world.</summary>
    public static readonly Color Sky = Color.FromHex("#8FD3F0");

    /// <summary>Builds the ground under <paramref name="parent"/> (the scene root when null).</summary>
    public static ClubGround Build(Transform? parent, WorldScene scene, IFacilityPanels? panels)
    {
        if (LayerMask.NameToLayer(ClickableLayer) < 0)
        {
            LayerMask.Define(ClickableLayerNumber, ClickableLayer);
        }

        var root = new GameObject("ClubGround", parent);
        var ground = new GameObject("Ground", root.transform);
        ground.AddComponent<MeshRenderer>().mesh = GroundMesh;

        var plan = GroundPlan.From(scene);
        GroundPlan.Current = plan;
        if (LayerMask.NameToLayer(DetailLayer) < 0)
        {
            LayerMask.Define(DetailLayerNumber, DetailLayer);
        }

        // The props (trees, benches, lamps, beds) are the detail the low quality camera leaves out.
        new GameObject("Props", root.transform) { layer = DetailLayerNumber }.AddComponent<MeshRenderer>().mesh = PropsMesh;

        var landmarks = new List<GameObject>();
        WorldFacility?[] facilities = [];
        if (scene.Layout is { } layout)
        {
            foreach (var landmark in layout.Landmarks)
            {
                landmarks.Add(Landmark(root.transform, landmark));
            }

            facilities = WorldFacilities.Create(root.transform, layout, panels);
            foreach (var facility in facilities)
            {
                // Set before the first frame places the model, which takes the layer of its facility.
                facility?.gameObject.layer = ClickableLayerNumber;
            }
        }
        else
        {
            GameLog.Error("Club ground: the layout is missing; the ground is built without facilities or landmarks.");
        }

        // The first view frames the club built so far in the part of the screen the interface leaves open.
        var start = scene.Layout is { } framed
            ? ClubFraming.StartView(framed, CameraRotation, ClubViewArea.MainScreen)
            : new ClubFraming.View(CameraStart, StartOrthographicSize);
        var cameras = CreateCameras(root.transform, start);
        return new ClubGround(root, cameras[(int)GameManager.MainCameraQuality], CreateSun(root.transform), facilities, landmarks)
        {
            QualityCameras = cameras,
        };
    }

    /// <summary>The model resource of a landmark.</summary>
    public static string LandmarkMesh(string landmarkName) => "Landmarks/" + landmarkName;

    /// <summary>The rotation that turns +z to the heading (degrees about the up axis).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static GameObject Landmark(Transform parent, Footprint landmark)
    {
        var go = new GameObject(landmark.Name, parent);
        if (landmark.Tag.Length > 0)
        {
            go.tag = landmark.Tag;
            go.layer = ClickableLayerNumber;
            var size = new Vector3(landmark.Size[0], Math.Max(landmark.Size[1], 1f), landmark.Size[2]);
            var box = go.AddComponent<BoxCollider>();
            box.size = size;
            box.center = new Vector3(0f, size.Y / 2f, 0f);
        }

        go.transform.localPosition = new Vector3(landmark.Center[0], landmark.Center[1], landmark.Center[2]);
        go.transform.localRotation = Yaw(landmark.RotationY);
        go.AddComponent<MeshRenderer>().mesh = LandmarkMesh(landmark.Name);
        return go;
    }

    /// <summary>
    /// The rig and its three cameras, one per graphics quality, at the same place and size; only the one for the
    /// chosen quality is active. Low leaves out the small props and draws the world at half resolution, medium at
    /// three quarters, high at full.
    /// </summary>
    private static Camera[] CreateCameras(Transform parent, ClubFraming.View start)
    {
        var rig = new GameObject("CameraRig", parent);
        rig.transform.localPosition = start.RigPosition;
        var cameras = new Camera[3];
        var chosen = GameManager.MainCameraQuality;
        foreach (var quality in (ReadOnlySpan<CameraQuality>)[CameraQuality.High, CameraQuality.Medium, CameraQuality.Low])
        {
            var go = new GameObject("Main Camera " + quality, rig.transform) { tag = "MainCamera" };
            var rotation = CameraRotation;
            go.transform.localRotation = rotation;
            go.transform.localPosition = -Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;
            var camera = go.AddComponent<Camera>();
            camera.orthographic = true;
            camera.orthographicSize = Math.Clamp(start.Size, ClubFraming.ZoomInSize, ClubFraming.ZoomOutSize);
            camera.nearClipPlane = 1f;
            camera.farClipPlane = CameraDistance * 2f;
            camera.backgroundColor = Sky;
            var profile = go.AddComponent<CameraQualityProfile>();
            profile.quality = quality;
            profile.renderScale = CameraQualityProfile.RenderScaleOf(quality);
            if (quality == CameraQuality.Low)
            {
                camera.cullingMask = LayerMask.Everything & ~(1 << DetailLayerNumber);
            }

            go.SetActive(quality == chosen);
            cameras[(int)quality] = camera;
        }

        return cameras;
    }

    private static Light CreateSun(Transform parent)
    {
        var go = new GameObject("Sun", parent);
        var d = SunDirection;
        go.transform.localRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), MathF.Asin(-d.Y), 0f);
        var sun = go.AddComponent<Light>();
        sun.color = new Color(1f, 0.97f, 0.9f);
        sun.intensity = 0.6f;
        Light.ambientColor = new Color(0.42f, 0.44f, 0.5f);
        return sun;
    }
}
