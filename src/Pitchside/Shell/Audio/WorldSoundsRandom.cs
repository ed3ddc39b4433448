namespace Pitchside.Shell.Audio;

/// <summary>
/// The fixed sequence of draws the world's sounds are composed with, so a crowd or a morning chorus sounds the
/// same on every run and never touches the game's own random numbers.
/// </summary>
internal struct WorldSoundsRandom(uint seed)
{
    private uint _state = seed | 1u;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    public int Range(int min, int max) => min + (int)(Next() * (max - min));

    /// <summary>A seed for one noise burst.</summary>
    public uint Seed() => (uint)(Next() * uint.MaxValue) | 1u;
}
