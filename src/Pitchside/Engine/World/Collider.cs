namespace Pitchside.Engine.World;

/// <summary>A shape rays can hit (taps on the world). Only enabled colliders on active objects take part.</summary>
public abstract class Collider : Component
{
    /// <summary>Hit by rays only when asked to include triggers.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The distance along the ray to the first point of this shape within <paramref name="maxDistance"/>, with the surface normal there.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    protected override void OnEnable() => Physics.Register(this);

    protected override void OnDisable() => Physics.Unregister(this);
}
