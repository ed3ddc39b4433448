using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

/// <summary>A save folder that refuses changes for a while, or holds entries of the wrong kind.</summary>
public class BlockedFolderTests
{
    private static readonly string[] FileNames = ["WrOreEj", "TkeElO", "NjyMdr"];

    private static (string, object)[] Snapshot(int number) =>
        [.. FileNames.Select(name => (name, (object)new NumberedRecord { snapshot = number, file = name }))];

    private static int[] LoadAll() => [.. FileNames.Select(name => SaverLoader.Load<NumberedRecord>(name, null)?.snapshot ?? -1)];

    private static int[] OnDisk(string folder) =>
        [.. FileNames.Select(name => RecordJson.Deserialize<NumberedRecord>(SaverLoader.Decrypt(File.ReadAllBytes(Path.Combine(folder, name)))).snapshot)];

    /// <summary>A rename the system refuses (a scanner holding the file), or every change refused (a read-only folder).</summary>
    private static Action<string> Blocking(string how) => how switch
    {
        "locked record" => path =>
        {
            if (path.EndsWith("TkeElO.pending", StringComparison.Ordinal))
            {
                throw new IOException("The process cannot access the file because it is being used by another process");
            }
        },
        _ => _ => throw new UnauthorizedAccessException("Read-only file system"),
    };

    [Theory]
    [InlineData("locked record")]
    [InlineData("read-only folder")]
    public void A_committed_snapshot_that_cannot_be_put_in_place_at_start_up_is_still_loaded_whole(string how)
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
        // The game died after the first record of snapshot 2 went into place: the files on disk are a mix.
        SimulatedCrash.At("moved WrOreEj");
        Assert.Throws<SimulatedCrash>(() => SaverLoader.SaveSnapshot(Snapshot(2)));
        DurableFile.Checkpoint = null;

        // The next start-up, while the folder refuses the roll-forward.
        SaverLoader.Reset();
        DurableFile.BeforeChange = Blocking(how);
        SaverLoader.RecoverPendingSnapshot();

        Assert.Equal([2, 2, 2], LoadAll());
        Assert.True(store.Logged(LogLevel.Error, "An interrupted save could not be finished"));
        // A save now cannot go through; the committed snapshot stays on disk for the next try.
        Assert.False(SaverLoader.SaveSnapshot(Snapshot(3)));
        Assert.Equal([2, 2, 2], LoadAll());

        DurableFile.BeforeChange = null;
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(3)));
        Assert.Equal([3, 3, 3], OnDisk(store.SaveFolder));
        Assert.Equal([2, 2, 2], OnDisk(store.File("backup")));
        Assert.Empty(Directory.GetFiles(store.SaveFolder, "*.pending"));
    }

    [Theory]
    [InlineData("Data", "file")]
    [InlineData("Data/backup", "file")]
    [InlineData("Data/backup.next", "file")]
    [InlineData("Data/backup.old", "file")]
    [InlineData("Data/unreadable", "file")]
    [InlineData("Data/snapshot.commit", "folder")]
    [InlineData("Data/TkeElO", "folder")]
    [InlineData("Data/TkeElO.pending", "folder")]
    [InlineData("Data/backup/TkeElO", "folder")]
    public void An_entry_of_the_wrong_kind_is_moved_aside_and_every_save_goes_through(string entry, string kind)
    {
        using var store = new StoreFixture();
        var path = Path.Combine(store.Root, entry);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "file")
        {
            File.WriteAllText(path, "kept");
        }
        else
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), "kept");
        }

        for (var n = 1; n <= 3; n++)
        {
            Assert.True(SaverLoader.SaveSnapshot(Snapshot(n)), $"save {n}");
        }

        Assert.Equal([3, 3, 3], LoadAll());
        Assert.Equal([2, 2, 2], OnDisk(store.File("backup")));
        // Nothing the player had is deleted: the obstacle's content is kept beside the save or in "unreadable".
        var kept = Directory.GetFiles(store.Root, "*", SearchOption.AllDirectories).Where(f => File.ReadAllText(f) == "kept");
        Assert.Single(kept);
        Assert.True(store.Logged(LogLevel.Error, "it was moved to"));
    }

    [Fact]
    public void A_folder_in_place_of_a_record_file_is_read_as_an_unreadable_record()
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(2)));
        File.Delete(store.File("TkeElO"));
        Directory.CreateDirectory(store.File("TkeElO"));
        // Even the folder unreadable records go to is a file: it is renamed, and the record folder still goes there.
        File.WriteAllText(store.File("unreadable"), "kept");
        var failures = new List<string>();
        SaverLoader.LoadFailed += (file, reason) => failures.Add($"{file}: {reason}");

        Assert.Equal([2, 1, 2], LoadAll());

        Assert.Equal(["TkeElO: a folder stands where the record file should be"], failures);
        Assert.Single(Directory.GetDirectories(store.File("unreadable"), "TkeElO-*"));
        Assert.Equal("kept", File.ReadAllText(Assert.Single(Directory.GetFiles(store.SaveFolder, "unreadable-*"))));
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(3)));
        Assert.Equal([3, 3, 3], LoadAll());
    }
}
