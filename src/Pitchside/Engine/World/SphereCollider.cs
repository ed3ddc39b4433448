/*
 * Solves the ray-sphere quadratic in world space and reports the nearest crossing within range.
 */
using System.Numerics;

namespace Pitchside.Engine.World;

/// <summary>A ball around a point of the object, its radius grown by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = transform.TransformPoint(center);
        var s = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var m = ray.origin - c;
        // The quadratic has no term for the direction's squared length, so t is a distance only
        // for a unit direction.
        var b = Vector3.Dot(m, ray.direction);
        var q = Vector3.Dot(m, m) - (r * r);
        if (q > 0f && b > 0f)
        {
            return false;
        }

        var discriminant = (b * b) - q;
        if (discriminant < 0f)
        {
            return false;
        }

        // From 5 units away at radius 1, b = -5 and q = 24 give t = 4; an origin inside clamps to
        // 0.
        var t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (t > maxDistance)
        {
            return false;
        }

        var point = ray.GetPoint(t);
        // Normalizing a zero vector would give NaN.
        var normal = point == c ? -ray.direction : Vector3.Normalize(point - c);
        hit = new RaycastHit(this, point, normal, t);
        return true;
    }
}
