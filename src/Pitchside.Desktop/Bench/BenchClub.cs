using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Desktop.Notifications;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Desktop.Bench;

/// <summary>
/// The sample clubs a bench can run on (<c>--bench-club NAME</c>), written into a throw-away data folder by the
/// game itself: a headless launch makes the new game, the records are set, and the way out saves them.
/// </summary>
internal static class BenchClub
{
    /// <summary>Every facility open and at the last authored stage (level 1000), with its players and income.</summary>
    public const string Largest = "largest";

    /// <summary>The level the largest club stands at: well past the last milestone stage of every facility.</summary>
    public const int LargestLevel = 1000;

    public static bool IsKnown(string name) => name == Largest;

    /// <summary>Writes the named club into <paramref name="dataDir"/>; false (with a message) when it could not be saved.</summary>
    public static bool TryWrite(string name, string dataDir)
    {
        if (!IsKnown(name))
        {
            Console.Error.WriteLine($"pitchside: there is no bench club \"{name}\"");
            return false;
        }

        // The window's own start resets the runtime, the bus and the store after this launch has shut down.
        var host = GameHost.Start(new GameHostOptions { DataDir = dataDir, Clock = new ManualClock(new SystemClock().LocalNow), Notifier = DesktopNotifier.ForThisSystem(dataDir) });
        AllFacilitiesAt(LargestLevel);
        var saved = host.Shutdown();

        if (!saved)
        {
            Console.Error.WriteLine($"pitchside: the bench club could not be saved in {dataDir}");
        }

        return saved;
    }

    /// <summary>Puts every facility at <paramref name="level"/> as if bought there: stage, multiplier, players, income and power.</summary>
    public static void AllFacilitiesAt(int level)
    {
        DataController.facilityData.AvailableFacilityCount = FacilityData.SavedFacilityCount;
        for (var id = 0; id < FacilityData.SavedFacilityCount; id++)
        {
            SetLevel(id, level);
        }

        DataController.facilityData.ReCalculateMPS();
        DataController.teamData.CalculatePower(-1, 1, false);
    }

    /// <summary>One facility at <paramref name="level"/> with its stage (already reported), multiplier and internal players.</summary>
    public static void SetLevel(int id, int level) => Pitchside.Game.Facilities.InMemoryClub.SetFacilityLevel(id, level);
}
