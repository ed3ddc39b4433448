using System.Numerics;
using Pitchside.Engine.UI;

namespace Pitchside.Engine.World;

/// <summary>
/// A camera looking along its forward (+Z) axis with +Y up and +X to the right of the picture, as in the classic
/// engine. Screen points are canvas coordinates (1080 × 1920, origin bottom left, y up). Orthographic by
/// default: <see cref="orthographicSize"/> is half the visible height in world units.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    static Camera()
    {
        Runtime.Resetting += Live.Clear;
    }

    public bool orthographic { get; set; } = true;

    public float orthographicSize { get; set; } = 20f;

    /// <summary>Vertical field of view in degrees for a perspective camera.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = new(0.42f, 0.75f, 0.27f);

    /// <summary>Layers this camera draws.</summary>
    public int cullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float depth { get; set; }

    /// <summary>Width over height of the picture (the portrait canvas).</summary>
    public static float aspect => Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main
    {
        get
        {
            for (var i = 0; i < Live.Count; i++)
            {
                if (Live[i].gameObject.CompareTag("MainCamera"))
                {
                    return Live[i];
                }
            }

            return Live.Count > 0 ? Live[0] : null;
        }
    }

    /// <summary>Enabled cameras in creation order.</summary>
    public static IReadOnlyList<Camera> allCameras => Live;

    /// <summary>The ray through a screen point: for an orthographic camera parallel to forward from the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var (ndcX, ndcY) = ToNdc(screenPoint);
        var t = transform;
        if (orthographic)
        {
            var origin = t.position + (t.right * ndcX * orthographicSize * aspect) + (t.up * ndcY * orthographicSize) + (t.forward * nearClipPlane);
            return new Ray(origin, t.forward);
        }

        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var direction = t.forward + (t.right * ndcX * tan * aspect) + (t.up * ndcY * tan);
        return new Ray(t.position, direction);
    }

    /// <summary>A world point as a screen point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = transform;
        var local = world - t.position;
        var x = Vector3.Dot(local, t.right);
        var y = Vector3.Dot(local, t.up);
        var z = Vector3.Dot(local, t.forward);
        float halfW;
        float halfH;
        if (orthographic)
        {
            halfH = orthographicSize;
            halfW = orthographicSize * aspect;
        }
        else
        {
            var tan = MathF.Tan(fieldOfView * MathF.PI / 360f) * MathF.Max(z, 1e-6f);
            halfH = tan;
            halfW = tan * aspect;
        }

        return new Vector3(((x / halfW) + 1f) * 0.5f * Canvas.ReferenceWidth, ((y / halfH) + 1f) * 0.5f * Canvas.ReferenceHeight, z);
    }

    /// <summary>The world point at a screen point, <paramref name="screen"/>.Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (orthographic)
        {
            return ray.origin + (transform.forward * (screen.Z - nearClipPlane));
        }

        var along = screen.Z / MathF.Max(1e-6f, Vector3.Dot(ray.direction, transform.forward));
        return ray.GetPoint(along);
    }

    /// <summary>World to view space (x right, y up, z forward into the picture) for the renderer.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var r = t.right;
            var u = t.up;
            var f = t.forward;
            var p = t.position;
            return new Matrix4x4(
                r.X, u.X, f.X, 0f,
                r.Y, u.Y, f.Y, 0f,
                r.Z, u.Z, f.Z, 0f,
                -Vector3.Dot(r, p), -Vector3.Dot(u, p), -Vector3.Dot(f, p), 1f);
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private static (float X, float Y) ToNdc(Vector2 screenPoint) =>
        ((screenPoint.X / Canvas.ReferenceWidth * 2f) - 1f, (screenPoint.Y / Canvas.ReferenceHeight * 2f) - 1f);
}
