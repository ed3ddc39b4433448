using System.Numerics;

namespace Pitchside.Engine.Animation;

/// <summary>One live particle: where it is, where it is going, how old it is and how it looks now.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;

    /// <summary>Age over lifetime, 0..1.</summary>
    public readonly float life => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
