using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Tests.Traffic;

/// <summary>A clean runtime and a new game's records in memory, with the draws seeded, for tests of loose agents and models.</summary>
public abstract class ClubRecordsTest : IDisposable
{
    protected ClubRecordsTest(int seed)
    {
        Runtime.Reset();
        Pitchside.Game.Facilities.InMemoryClub.Start();
        GameRandom.Seed(seed);
    }

    public void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }
}
