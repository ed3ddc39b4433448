/*
 * Gives each store test its own data folder, a clock that moves only when told to, and a list of
 * the log lines written.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;

namespace Pitchside.Tests.Data.Store;

/// <summary>A fresh data folder for one test, with the store's process state reset and the log captured.</summary>
internal sealed class StoreFixture : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new ManualClock(new DateTime(2026, 12, 23, 9, 30, 15)));
    private readonly IDisposable _sink;

    public StoreFixture()
    {
        _sink = GameLog.AddSink((level, line) =>
        {
            // Log lines can come from the background writer's thread, so adding and searching both
            // take this lock.
            lock (Log)
            {
                Log.Add((level, line));
            }
        });
    }

    public string Root => _game.DataRoot;

    public string SaveFolder => Path.Combine(Root, "Data");

    public List<(LogLevel Level, string Line)> Log { get; } = [];

    public bool Logged(LogLevel level, string fragment)
    {
        lock (Log)
        {
            return Log.Any(l => l.Level == level && l.Line.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public string File(string name) => Path.Combine(SaveFolder, name);

    public void Dispose()
    {
        _sink.Dispose();
        // These hooks are static; left set, they would act on the next test's saves.
        DurableFile.Checkpoint = null;
        DurableFile.OpenForWrite = null;
        DurableFile.BeforeChange = null;
        _game.Dispose();
    }
}
