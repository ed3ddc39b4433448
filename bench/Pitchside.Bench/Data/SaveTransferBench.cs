using BenchmarkDotNet.Attributes;
using Pitchside.Data.Store;
using Pitchside.Data.Transfer;

namespace Pitchside.Bench.Data;

/// <summary>
/// Exporting a mid-game save into one file, and importing it back: the whole check, the backup of the save it
/// replaces and the durable snapshot with the settings. Both run on the machine's disk, flushes included.
/// </summary>
[MemoryDiagnoser]
public class SaveTransferBench
{
    private string _root = "";
    private string _file = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = RegistryBench.StartMidGame(Path.GetTempPath());
        _file = Path.Combine(_root, "mid-game.pitchside");
        SaveTransfer.Export(_file);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark]
    public string Export() => SaveTransfer.Export(_file);

    [Benchmark]
    public SaveBackup? Import() => SaveTransfer.Replace(SaveTransfer.ReadFile(_file), SaveTransfer.BeforeImport);

    // Each import keeps a backup; a folder of thousands would make the next one list them all.
    [IterationSetup(Target = nameof(Import))]
    public void ClearBackups()
    {
        if (Directory.Exists(SaveBackups.Root))
        {
            Directory.Delete(SaveBackups.Root, recursive: true);
        }
    }
}
