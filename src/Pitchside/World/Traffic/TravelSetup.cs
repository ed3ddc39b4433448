using Pitchside.Engine;
using Pitchside.World.Scene;

namespace Pitchside.World.Traffic;

/// <summary>Gives the built club its traffic, listening before the facilities place their first models.</summary>
public static class TravelSetup
{
    /// <summary>The traffic of the club ground, under its root.</summary>
    public static TravelController Attach(ClubGround ground, WorldScene scene)
    {
        var traffic = new GameObject("Traffic", ground.Root.transform).AddComponent<TravelController>();
        traffic.Init(scene);
        return traffic;
    }
}
