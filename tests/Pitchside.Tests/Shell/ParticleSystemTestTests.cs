/*
 * Checks the path of a particle burst: away from its target in groups first, then back toward it.
 * Burst fills the ParticleBurst at once, so the starting velocities can be read before any frame
 * moves them. Runtime is process-wide and is reset before and after each test.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class ParticleSystemTestTests : IDisposable
{
    public ParticleSystemTestTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(300f, 200f)]
    [InlineData(-300f, 200f)]
    [InlineData(-300f, -200f)]
    public void A_burst_flies_away_from_its_target_in_four_groups_and_curves_back_into_it(float targetX, float targetY)
    {
        var target = new GameObject("Counter").transform;
        target.position = new Vector3(targetX, targetY, 0f);
        var emitter = new GameObject("Burst");
        var effect = emitter.AddComponent<ParticleSystemTest>();
        effect.particles = emitter.AddComponent<ParticleBurst>();
        // Longer than the 1.1 s simulated at most, so no particle ends by age.
        effect.particles.startLifetime = 10f;
        effect.target = target;

        effect.Burst();

        var start = effect.particles.particles.ToArray();
        Assert.Equal(ParticleSystemTest.Groups * ParticleSystemTest.PerGroup, start.Length);
        // Particles of one group share a velocity, so distinct velocities count the groups.
        Assert.Equal(ParticleSystemTest.Groups, start.Select(p => p.velocity).Distinct().Count());
        // The emitter sits at the origin, so a product of zero or less means opposite signs: for
        // target X -300, velocity X must not be negative.
        Assert.All(start, p => Assert.True(p.velocity.X * targetX <= 0f && p.velocity.Y * targetY <= 0f, $"{p.velocity} heads toward the target"));

        // The first moments carry the burst away; then the pull brings it back past where it started.
        var startDistance = Vector3.Distance(emitter.transform.position, target.position);
        Runtime.RunSeconds(0.1f);
        Assert.True(MeanDistance(effect.particles, target.position) > startDistance);
        var closest = float.MaxValue;
        // At most 60 frames, one second; the nearest mean is kept because the burst may move on
        // after it.
        for (var i = 0; i < 60 && effect.particles.particleCount > 0; i++)
        {
            Runtime.Step(1f / 60f);
            closest = Math.Min(closest, MeanDistance(effect.particles, target.position));
        }

        Assert.True(closest < startDistance * 0.5f, $"the burst came no closer than {closest}");
    }

    /// <summary>
    /// Returns 0 for an empty burst, so particles that all vanish during a step count as having
    /// arrived.
    /// </summary>
    private static float MeanDistance(ParticleBurst burst, Vector3 target)
    {
        var particles = burst.particles;
        if (particles.Length == 0)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var p in particles)
        {
            sum += Vector3.Distance(p.position, target);
        }

        return sum / particles.Length;
    }
}
