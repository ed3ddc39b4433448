using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell.Host;

namespace Pitchside.Tests.EconomyWindow;

/// <summary>
/// A data folder for a window run, written by the game itself: a headless launch makes the new game, the records
/// are changed in place, and the way out saves them as a closing window would.
/// </summary>
internal static class PreparedClub
{
    /// <summary>A new club with this much money and nothing built.</summary>
    public static string WithMoney(InfNumberC money) => Prepare(() =>
    {
        DataController.generalData.money = money;
        DataController.generalData.mps = InfNumberC.Zero;
    });

    /// <summary>A club where every facility is open and at <paramref name="level"/>, as the bench's largest club is made.</summary>
    public static string AllFacilitiesAt(int level) => Prepare(() => Pitchside.Desktop.Bench.BenchClub.AllFacilitiesAt(level));

    /// <summary>A new club with whatever <paramref name="change"/> does to its records.</summary>
    public static string Prepared(Action change) => Prepare(change);

    /// <summary>Something read from the records saved in <paramref name="dir"/>, through a headless launch of the game.</summary>
    public static T Read<T>(string dir, Func<T> read)
    {
        var value = default(T)!;
        Launch(dir, () => value = read());
        return value;
    }

    /// <summary>A new club changed by <paramref name="change"/> and saved.</summary>
    public static string Prepare(Action change)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pitchside-econ-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        Launch(dir, change);
        return dir;
    }

    private static void Launch(string dir, Action inside)
    {
        var clock = Clocks.Current;
        try
        {
            var host = GameHost.Start(new GameHostOptions { DataDir = dir, Clock = new ManualClock(new SystemClock().LocalNow) });
            inside();
            if (!host.Shutdown())
            {
                throw new IOException($"the prepared club could not be saved in {dir}");
            }
        }
        finally
        {
            GameRuntime.Start(clock);
        }
    }
}
