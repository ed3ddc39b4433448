using Pitchside.Engine;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.World.Traffic;

/// <summary>Gives the built club its traffic, listening before the facilities place their first models.</summary>
public static class TravelSetup
{
    private static readonly Type[] Moving =
    [
        typeof(TravelController), typeof(TravelAgent), typeof(Car), typeof(Human), typeof(WorldFacilityCapacityController),
        typeof(StoreCountdown), typeof(Chair), typeof(FacilityNodeMapping), typeof(FacilityTravelNodes), typeof(TravelGraph),
    ];

    private static bool _prepared;

    /// <summary>
    /// The traffic of the club ground, under its root; <paramref name="menuCoversWorld"/> says whether a menu screen
    /// covers the world now (asked whenever the screen changes).
    /// </summary>
    public static TravelController Attach(ClubGround ground, WorldScene scene, Func<bool>? menuCoversWorld = null)
    {
        var traffic = new GameObject("Traffic", ground.Root.transform).AddComponent<TravelController>();
        traffic.menuCoversWorld = menuCoversWorld;
        traffic.Init(scene);
        Prepare();
        return traffic;
    }

    // The traffic's code is compiled while the screen is built, not by the frame in which the first car arrives or
    // the first fan changes clothes: a compile allocates, and the world's frames allocate nothing.
    private static void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        const System.Reflection.BindingFlags All = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var type in Moving)
        {
            foreach (var method in type.GetMethods(All))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                {
                    System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
