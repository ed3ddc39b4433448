using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Platform;

namespace Pitchside.Tests.Data;

/// <summary>
/// One test's own data folder and clock, with the store, settings, event bus and registry reset as a fresh
/// process would find them, and the development log captured (analytics error events are logged too).
/// </summary>
internal sealed class RegistryFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 23, 9, 30, 15);

    private readonly TestGame _game = TestGame.Start(new ManualClock(Start));
    private readonly IDisposable _sink;

    public RegistryFixture()
    {
        _sink = GameLog.AddSink((level, line) =>
        {
            lock (Log)
            {
                Log.Add((level, line));
            }
        });
    }

    public string Root => _game.DataRoot;

    public ManualClock Clock => (ManualClock)_game.Clock;

    public string SaveFolder => Path.Combine(Root, "Data");

    public List<(LogLevel Level, string Line)> Log { get; } = [];

    public string File(string name) => Path.Combine(SaveFolder, name);

    public List<string> Errors()
    {
        lock (Log)
        {
            return [.. Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Line)];
        }
    }

    public bool Logged(LogLevel level, string fragment)
    {
        lock (Log)
        {
            return Log.Any(l => l.Level == level && l.Line.Contains(fragment, StringComparison.Ordinal));
        }
    }

    /// <summary>A save that is on disk when it returns, for a test that looks at or changes the files next.</summary>
    public void SaveToDisk()
    {
        Xunit.Assert.True(DataController.SaveDataDurably(false), "the save did not reach the disk");
    }

    /// <summary>Starts the registry as a new launch of the game would, after the previous process ended.</summary>
    public void Launch()
    {
        _game.Relaunch();
        lock (Log)
        {
            Log.Clear();
        }

        DataController.Restart();
    }

    public void Dispose()
    {
        _sink.Dispose();
        _game.Dispose();
    }
}
