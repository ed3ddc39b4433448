/*
 * Times the JSON form of one sample record and the file store that keeps such records. Setup
 * builds the record, its text and a list of eleven named records, points the data root at a fresh
 * temporary folder and saves the list once. The benchmarks reuse those fields without rebuilding
 * them, and Cleanup deletes the folder. BenchRecord and BenchRow supply the data, computed from
 * loop indexes alone, so each run works on equal content.
 */
using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Bench.Store;

/// <summary>Writing and reading records in their JSON form, and a whole durable snapshot of eleven of them.</summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private readonly List<(string FileName, object Record)> _snapshot = [];
    private BenchRecord _record = new();
    private string _text = "";
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _record = BenchRecord.MidGame();
        _text = RecordJson.Serialize(_record);
        _folder = Path.Combine(Path.GetTempPath(), "pitchside-bench-" + Guid.NewGuid().ToString("N"));
        // Has to be set before the first save below; the GUID in the folder name keeps one run's
        // files apart from another's.
        AppPaths.DataRoot = _folder;
        string[] names = ["WrOreEj", "TkeElO", "GoWnnTy", "GNMewtkw", "WEnSAFn", "VnasdJWR", "WRtnkasfI", "DsnrsrR", "NStjer", "NasOadr", "NjyMdr"];
        foreach (var name in names)
        {
            _snapshot.Add((name, BenchRecord.MidGame()));
        }

        // Gives RecoverAndLoadElevenRecords files to read even when it is the only benchmark
        // selected, since nothing in that method saves.
        SaverLoader.SaveSnapshot(_snapshot);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Benchmark]
    public string Serialize() => RecordJson.Serialize(_record);

    [Benchmark]
    public BenchRecord Deserialize() => RecordJson.Deserialize<BenchRecord>(_text);

    [Benchmark]
    public byte[] SerializeAndScramble() => SaverLoader.Encrypt(RecordJson.Serialize(_record));

    [Benchmark]
    public bool DurableSnapshotOfElevenRecords() => SaverLoader.SaveSnapshot(_snapshot);

    /// <summary>What start-up does with the save folder: finish or discard an interrupted save, read all eleven.</summary>
    [Benchmark]
    public int RecoverAndLoadElevenRecords()
    {
        SaverLoader.RecoverPendingSnapshot();
        var loaded = 0;
        foreach (var (name, _) in _snapshot)
        {
            // Counts only records that came back, so the result is 11 when all load; returning it
            // also keeps the reads from being optimised away.
            loaded += SaverLoader.Load<BenchRecord>(name, null) != null ? 1 : 0;
        }

        return loaded;
    }
}

/// <summary>A record about the size of a mid-game save: thirty prestige rows of big numbers, levels, names.</summary>
public class BenchRecord
{
    public int sessionId = 120;
    public string clubName = "Gençlerbirliği Spor";
    public int[] facilityLevels = [];
    public List<InfNumberC> costs = [];
    public List<BenchRow> prestigeRows = [];
    public bool[] flags = [];
    public double playTime = 123456.789;

    [NotStored]
    public int scratch;

    public static BenchRecord MidGame()
    {
        // Index formulas give varied but repeatable values: facility levels run 50, 87 and on to
        // 235, and 6 of the 16 flags are true (0, 3, 6, 9, 12, 15).
        var record = new BenchRecord
        {
            facilityLevels = [.. Enumerable.Range(0, 6).Select(i => 50 + (i * 37))],
            costs = [.. Enumerable.Range(0, 12).Select(i => new InfNumberC(i * 3.0, 1.2345 + i))],
            flags = [.. Enumerable.Range(0, 16).Select(i => i % 3 == 0)],
        };
        for (var i = 0; i < 30; i++)
        {
            // The last row (i = 29) has 4093 seconds and levels 290 to 295.
            record.prestigeRows.Add(new BenchRow
            {
                run = i,
                seconds = 3600 + (i * 17),
                money = new InfNumberC(i * 4.0, 2.5),
                power = new InfNumberC(i * 2.0, 7.125),
                levels = [.. Enumerable.Range(0, 6).Select(j => (i * 10) + j)],
            });
        }

        return record;
    }
}

/// <summary>One prestige row of <see cref="BenchRecord"/>.</summary>
public class BenchRow
{
    public int run;
    public long seconds;
    public InfNumberC money;
    public InfNumberC power;
    public int[] levels = [];
}
