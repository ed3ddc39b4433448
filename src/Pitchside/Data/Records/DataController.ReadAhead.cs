using System.Collections.Concurrent;
using Pitchside.Data.Configuration;
using Pitchside.World;

namespace Pitchside.Data.Records;

/// <content>
/// The authored records read ahead. They come from the game's own assets and never change while it runs, so a copy
/// read on a worker thread while the window opens is the very copy the start-up would read. The save's records are
/// not: their after-reading steps belong to the start-up's own moment (the analytics dimensions, the cost curves).
/// </content>
public static partial class DataController
{
    // Each copy goes to exactly one start-up, so none is ever shared between two.
    private static readonly ConcurrentQueue<Task<AuthoredRecords>> AuthoredReadAhead = new();

    /// <summary>
    /// Starts reading the authored records (assets/Info) on a worker thread; the next start-up takes them, waiting
    /// if they are still being read, instead of reading them itself. A balancing run's own configuration still wins.
    /// </summary>
    public static void ReadAuthoredRecordsInBackground() =>
        AuthoredReadAhead.Enqueue(Task.Run(() => ReadAuthoredRecords(ConfigurationLoader.LoadAuthoredConfiguration)));

    // The copy read ahead is always the authored file's: a balancing run may set its own configuration while the
    // copy is still being read, and then reads that itself.
    private static AuthoredRecords TakeAuthoredRecords() =>
        ConfigurationLoader.ConfigurationOverride == null && AuthoredReadAhead.TryDequeue(out var copy)
            ? copy.GetAwaiter().GetResult()
            : ReadAuthoredRecords(ConfigurationLoader.LoadConfiguration);

    private static AuthoredRecords ReadAuthoredRecords(Func<ConfigurationInfo> configuration) =>
        new(ConfigurationLoader.LoadGameInfo(), configuration(), ConfigurationLoader.Load<GraphInfo>("Info/GraphInfo"));

    private sealed record AuthoredRecords(GameInfo GameInfo, ConfigurationInfo Configuration, GraphInfo Graphs);
}
