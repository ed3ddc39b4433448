/*
 * Keeps a list of colliders and finds the nearest hit by trying them in turn. Colliders join
 * through Register when enabled and leave through Unregister when disabled, and a runtime reset
 * empties the list.
 */
namespace Pitchside.Engine.World;

/// <summary>Ray casts against the enabled colliders on active objects, filtered by layer.</summary>
public static class Physics
{
    private static readonly List<Collider> Colliders = [];

    static Physics()
    {
        Runtime.Resetting += Colliders.Clear;
    }

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            // Layer n is bit n of the mask: a collider on layer 3 passes only if layerMask
            // contains 8.
            if ((layerMask & (1 << collider.gameObject.layer)) == 0 || (collider.isTrigger && !hitTriggers) || collider.gameObject.destroyed)
            {
                continue;
            }

            // The strict comparison keeps the collider registered earlier when two distances are
            // equal.
            if (collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.distance < hit.distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    internal static void Register(Collider collider) => Colliders.Add(collider);

    internal static void Unregister(Collider collider) => Colliders.Remove(collider);
}
