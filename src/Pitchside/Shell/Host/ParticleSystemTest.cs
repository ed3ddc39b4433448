using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;

namespace Pitchside.Shell.Host;

/// <summary>
/// The homing sparkle: a burst flies away from its target in four little groups, then every particle is pulled a
/// step toward the target each frame, so the burst curves back into it (coins flying into the money counter).
/// </summary>
public sealed class ParticleSystemTest : Component
{
    public const int Groups = 4;
    public const int PerGroup = 3;
    public const int MaxParticles = 100;

    public ParticleBurst? particles;
    public Transform? target;
    public float _particleSpeed = 600f;
    public float _lerpVal = 40f;

    public void Burst()
    {
        if (particles == null || target == null)
        {
            return;
        }

        particles.maxParticles = MaxParticles;
        particles.homingTarget = target;
        particles.homingStep = _lerpVal;
        var away = target.position - transform.position;
        for (var group = 0; group < Groups; group++)
        {
            // On each axis the start velocity points away from the target, so the pull has a curve to make.
            var x = away.X > 0f ? particles.RandomRange(-_particleSpeed, 0f) : particles.RandomRange(0f, _particleSpeed);
            var y = away.Y > 0f ? particles.RandomRange(-_particleSpeed, 0f) : particles.RandomRange(0f, _particleSpeed);
            particles.Emit(PerGroup, new Vector3(x, y, 0f));
        }
    }
}
