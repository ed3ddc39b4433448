using Pitchside.Data.Store;
using Pitchside.Platform;
using Pitchside.SaveStress;

// Saves numbered snapshots of eleven small records for the crash-consistency tests, which kill it at random moments.
//   loop DIR       finish or discard an interrupted save, report the snapshot found ("LOADED n" or "BROKEN ..."),
//                  then save n+1, n+2, ... reporting each completed one ("SAVED k") until killed.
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
        errors.Add(line);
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
    for (var n = found + 1; n < found + 100_000; n++)
    {
        Console.WriteLine(SaverLoader.SaveSnapshot(Snapshot(n)) ? $"SAVED {n}" : $"SAVEFAILED {n}");
    }

    return 0;
}

int FullDisk()
{
    if (!SaverLoader.SaveSnapshot(Snapshot(1)))
    {
        Console.WriteLine("SAVEFAILED 1");
        return 1;
    }

    Console.WriteLine("SAVED 1");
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

    var saved = SaverLoader.SaveSnapshot(Snapshot(2));
    Console.WriteLine(saved ? "SAVED 2" : "SAVEFAILED 2");
    Console.WriteLine("ERRORLOG " + string.Join(" | ", errors));
    SaverLoader.RecoverPendingSnapshot();
    Console.WriteLine($"LOADED {LoadSnapshot()}");
    File.Delete(filler);
    Console.WriteLine(SaverLoader.SaveSnapshot(Snapshot(3)) ? "SAVED 3" : "SAVEFAILED 3");
    Console.WriteLine($"LOADED {LoadSnapshot()}");
    return 0;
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
