using System.Numerics;

namespace Pitchside.Engine.Animation;

/// <summary>
/// Particles in a fixed pool: bursts with <see cref="Emit(int)"/> or a steady stream at <see cref="emissionRate"/>,
/// never more than <see cref="maxParticles"/> alive. Each moves with its velocity under <see cref="gravity"/>,
/// optionally curves toward <see cref="homingTarget"/>, fades from the start to the end colour and dies at the end
/// of its life. Positions are in the space of the object's parent canvas or world (particles do not follow the
/// emitter once emitted). Its draws come from its own generator, so particles never change the game's random draws.
/// </summary>
public sealed class ParticleBurst : Component
{
    private static readonly List<ParticleBurst> Live = [];
    private static int _seedCounter;
    static ParticleBurst()
    {
        Runtime.Resetting += Live.Clear;
    }

    private readonly Random _random = new(Interlocked.Increment(ref _seedCounter));
    private Particle[] _pool = new Particle[64];
    private int _alive;
    private float _emitDebt;

    /// <summary>Most particles alive at once (raising it lets a stream grow).</summary>
    public int maxParticles { get; set; } = 64;

    /// <summary>Particles per second while playing (0: bursts only).</summary>
    public float emissionRate { get; set; }

    public bool isPlaying { get; private set; } = true;

    public float startLifetime { get; set; } = 1f;

    public float minSpeed { get; set; } = 100f;

    public float maxSpeed { get; set; } = 300f;

    public float startSize { get; set; } = 20f;

    public float endSize { get; set; } = 20f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Acceleration on every particle, units per second squared.</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Random directions lie in the X/Y plane (interface effects) rather than all around.</summary>
    public bool flat { get; set; } = true;

    /// <summary>Particles curve toward this transform; they die on reaching it.</summary>
    public Transform? homingTarget { get; set; }

    /// <summary>Speed gained toward the target each frame.</summary>
    public float homingStep { get; set; }

    /// <summary>Distance at which a homing particle counts as arrived.</summary>
    public float arriveRadius { get; set; } = 20f;

    public bool unscaledTime { get; set; }

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => _pool.AsSpan(0, _alive);

    public int particleCount => _alive;

    /// <summary>Enabled effects on active objects.</summary>
    public static IReadOnlyList<ParticleBurst> all => Live;

    public void Play() => isPlaying = true;

    /// <summary>Stops the stream; live particles finish their lives.</summary>
    public void Stop() => isPlaying = false;

    public void Clear() => _alive = 0;

    /// <summary>Emits up to <paramref name="count"/> particles in random directions at a speed between the limits.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var speed = RandomRange(minSpeed, maxSpeed);
            Spawn(RandomDirection() * speed);
        }
    }

    /// <summary>Emits up to <paramref name="count"/> particles all with the same velocity.</summary>
    public void Emit(int count, Vector3 velocity)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn(velocity);
        }
    }

    /// <summary>A uniform draw in [min, max] from the effect's own generator (for effects that pick their own velocities).</summary>
    public float RandomRange(float min, float max) => min + ((max - min) * (float)_random.NextDouble());

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (the frame does this itself).</summary>
    public void Simulate(float dt)
    {
        if (isPlaying && emissionRate > 0f)
        {
            _emitDebt += emissionRate * dt;
            // A hair of slack so 20 per second over frames of 0.05 s gives one a frame despite rounding.
            var whole = (int)(_emitDebt + 1e-4f);
            _emitDebt -= whole;
            Emit(whole);
        }

        var target = homingTarget is { destroyed: false } ? homingTarget.position : (Vector3?)null;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _pool[i];
            p.age += dt;
            if (target is { } goal)
            {
                var toTarget = goal - p.position;
                var distance = toTarget.Length();
                if (distance > 1e-5f)
                {
                    p.velocity += toTarget / distance * homingStep;
                }
            }

            p.velocity += gravity * dt;
            var from = p.position;
            p.position += p.velocity * dt;
            // A fast particle can cross the target between two frames: it arrives if its path came close enough.
            var arrived = target is { } aim && DistanceToSegment(aim, from, p.position) <= arriveRadius;
            if (p.age >= p.lifetime || arrived)
            {
                _pool[i] = _pool[--_alive];
                i--;
                continue;
            }

            var life = p.life;
            p.color = Color.Lerp(startColor, endColor, life);
            p.size = startSize + ((endSize - startSize) * life);
        }
    }

    protected override void Update() => Simulate(unscaledTime ? GameTime.unscaledDeltaTime : GameTime.deltaTime);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        Clear();
    }

    private void Spawn(Vector3 velocity)
    {
        if (_alive >= maxParticles)
        {
            return;
        }

        if (_alive == _pool.Length)
        {
            // The pool grows only when the cap was raised past it; steady play reuses slots.
            Array.Resize(ref _pool, Math.Max(_pool.Length * 2, maxParticles));
        }

        _pool[_alive++] = new Particle
        {
            position = transform.position,
            velocity = velocity,
            age = 0f,
            lifetime = startLifetime,
            size = startSize,
            color = startColor,
        };
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector3.Distance(point, a + (ab * t));
    }

    private Vector3 RandomDirection()
    {
        var angle = (float)(_random.NextDouble() * Math.PI * 2);
        if (flat)
        {
            return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        }

        var z = (float)((_random.NextDouble() * 2) - 1);
        var r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
