namespace Pitchside.Platform;

/// <summary>
/// The game's uniform random numbers. One shared generator that tests and the simulation can seed,
/// so that draws are repeatable; <see cref="CreateTimeSeeded"/> makes the fresh generators some rules ask for.
/// </summary>
public static class GameRandom
{
    private static Random _random = new(Environment.TickCount);

    /// <summary>Restarts the shared generator from a seed.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)_random.NextDouble());

    /// <summary>An int in [min, max): the upper bound is excluded, as for every integer draw of the game.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A new generator seeded from the shared one, so a seeded run stays repeatable.</summary>
    public static Random CreateTimeSeeded() => new(_random.Next());
}
