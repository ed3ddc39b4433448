using Pitchside.Data.Store;
using Pitchside.Platform;
using Pitchside.SaveStress;

// Saves numbered snapshots of eleven small records for the crash-consistency tests, which kill it at random moments.
// Saves go through the game's own path: taken here, written by the store's background writer.
//   loop DIR       finish or discard an interrupted save, report the snapshot found ("LOADED n" or "BROKEN ..."),
//                  then queue n+1, n+2, ... at a game-like pace, reporting each one the writer has made durable
//                  ("SAVED k"; snapshots replaced while waiting are never reported) until killed.
//   fulldisk DIR   DIR is a tiny file system: save, fill it, check that the next save fails and changes nothing.
string[] fileNames = ["WrOreEj", "TkeElO", "GoWnnTy", "GNMewtkw", "WEnSAFn", "VnasdJWR", "WRtnkasfI", "DsnrsrR", "NStjer", "NasOadr", "NjyMdr"];

if (args.Length != 2 || args[0] is not ("loop" or "fulldisk"))
{
    Console.Error.WriteLine("usage: Pitchside.SaveStress loop|fulldisk DATA_DIR");
    return 2;
}

AppPaths.DataRoot = args[1];
var errors = new List<string>();
GameLog.AddSink((level, line) =>
{
    if (level == LogLevel.Error)
    {
        // The writer logs from its own thread.
        lock (errors)
        {
            errors.Add(line);
        }
    }
});
SaverLoader.LoadFailed += (file, reason) => Console.WriteLine($"BROKEN {file} failed to load: {reason}");

return args[0] == "loop" ? Loop() : FullDisk();

int Loop()
{
    var found = LoadSnapshot();
    if (found < 0)
    {
        return 1;
    }

    Console.WriteLine($"LOADED {found}");
    var random = new Random();
    var queued = new Dictionary<long, int>();
    long reported = 0;
    for (var n = found + 1; n < found + 100_000; n++)
    {
        var sequence = SaverLoader.QueueSnapshot(Snapshot(n));
        if (sequence == 0 || SaverLoader.LastSaveFailed)
        {
            Console.WriteLine($"SAVEFAILED {n}");
        }

        queued[sequence] = n;

        // Between saves the game plays on; sometimes a save is asked for before the last one is written.
        var until = Environment.TickCount64 + random.Next(0, 4);
        do
        {
            var durable = SaverLoader.LastDurableSnapshot;
            if (durable != reported)
            {
                reported = durable;
                Console.WriteLine($"SAVED {queued[durable]}");
            }

            Thread.Sleep(0);
        }
        while (Environment.TickCount64 < until);
    }

    return 0;
}

int FullDisk()
{
    SaverLoader.SaveFailed += reason => Console.WriteLine("REPORTED " + reason);
    if (!Save(1))
    {
        return 1;
    }

    var filler = Path.Combine(args[1], "filler");
    try
    {
        using var stream = File.Create(filler);
        var block = new byte[4096];
        while (true)
        {
            stream.Write(block);
            stream.Flush();
        }
    }
    catch (IOException)
    {
        Console.WriteLine("FULL");
    }

    Save(2);
    lock (errors)
    {
        Console.WriteLine("ERRORLOG " + string.Join(" | ", errors));
    }

    SaverLoader.RecoverPendingSnapshot();
    Console.WriteLine($"LOADED {LoadSnapshot()}");
    File.Delete(filler);
    Save(3);
    Console.WriteLine($"LOADED {LoadSnapshot()}");
    return 0;
}

bool Save(int n)
{
    var saved = SaverLoader.QueueSnapshot(Snapshot(n)) != 0 && SaverLoader.Flush(TimeSpan.FromSeconds(20));
    Console.WriteLine(saved ? $"SAVED {n}" : $"SAVEFAILED {n}");
    return saved;
}

(string, object)[] Snapshot(int n) => [.. fileNames.Select(name => (name, (object)StressRecord.For(n, name)))];

// The common snapshot number of the eleven files, 0 when there are none, -1 (reported) for anything else.
int LoadSnapshot()
{
    SaverLoader.RecoverPendingSnapshot();
    var records = fileNames.Select(name => SaverLoader.Load<StressRecord>(name, null)).ToList();
    if (records.All(r => r is null))
    {
        return 0;
    }

    var numbers = records.Select(r => r?.snapshot.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "missing").Distinct().ToList();
    if (numbers.Count != 1 || records.Select((r, i) => r!.IsWhole(fileNames[i])).Contains(false))
    {
        Console.WriteLine($"BROKEN snapshots {string.Join(",", numbers)}");
        return -1;
    }

    return records[0]!.snapshot;
}
