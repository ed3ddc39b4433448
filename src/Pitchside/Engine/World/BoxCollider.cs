/*
 * Finds where a ray meets a box that may be moved, turned or scaled. The ray is taken into the
 * box's own space, where the faces line up with the axes, and each axis narrows the span between
 * entry and exit. The surviving hit is taken back to the world, where its distance is checked
 * against the limit.
 */
using System.Numerics;

namespace Pitchside.Engine.World;

/// <summary>A box in the object's own space (turned and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toWorld = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        // Slab test in the box's space; distances are measured back in the world.
        var origin = Vector3.Transform(ray.origin, toLocal);
        // Left unnormalised, so a given t marks the same point along the ray in both spaces, even
        // under scale.
        var direction = Vector3.TransformNormal(ray.direction, toLocal);
        var min = center - (size / 2f);
        var max = center + (size / 2f);
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var normalAxis = -1;
        var normalSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // Parallel to this pair of faces: dividing would give infinities or NaN, so the origin
            // must already lie between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            // Entry is through the min face, whose outward normal is negative, unless the swap
            // shows the ray comes from the max side.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tNear)
            {
                tNear = t1;
                normalAxis = axis;
                normalSign = sign;
            }

            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar || tFar < 0f)
            {
                return false;
            }
        }

        // With half size 1, a ray from z = -5 along +Z gives 4 and 6, so 4 is used; from z = 0 it
        // gives -1 and 1, so the exit at 1 is used.
        var tLocal = tNear >= 0f ? tNear : tFar;
        var pointLocal = origin + (direction * tLocal);
        var point = Vector3.Transform(pointLocal, toWorld);
        var distance = Vector3.Dot(point - ray.origin, ray.direction);
        if (distance < 0f || distance > maxDistance)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        if (normalAxis >= 0 && tNear >= 0f)
        {
            localNormal[normalAxis] = normalSign;
        }

        var normal = localNormal == Vector3.Zero ? -ray.direction : Vector3.Normalize(Vector3.TransformNormal(localNormal, toWorld));
        hit = new RaycastHit(this, point, normal, distance);
        return true;
    }
}
