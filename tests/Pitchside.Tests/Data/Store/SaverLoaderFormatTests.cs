/*
 * Tests the form a record file has on disk and what SaverLoader.Load gives when a file is missing,
 * damaged or left by an earlier build. Each test makes a StoreFixture, writes through Save or
 * SaveSnapshot or puts raw bytes into the save folder, then checks the loaded record, the files
 * left behind and the log. Load takes the current file name and an optional legacy name. A second
 * SaveSnapshot moves the first one's files into the backup folder, so tests that need a backup
 * save twice. LoadFailed handlers are attached before the load they observe.
 */
using System.Text;
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class SaverLoaderFormatTests
{
    [Fact]
    public void A_saved_record_is_scrambled_one_byte_per_character_and_loads_back()
    {
        using var store = new StoreFixture();
        var record = new SampleRecord { level = 77, name = "Gençlerbirliği" };

        Assert.True(SaverLoader.Save("DsnrsrR", record));

        var bytes = File.ReadAllBytes(store.File("DsnrsrR"));
        var text = RecordJson.Serialize(record);
        // The name holds letters that take two bytes each in UTF-8, so writing them raw in that
        // encoding would make the file longer than the text.
        Assert.Equal(text.Length, bytes.Length);
        Assert.DoesNotContain("level", Encoding.ASCII.GetString(bytes), StringComparison.Ordinal);
        Assert.Equal(text, SaverLoader.Decrypt(bytes));
        Assert.Equal(bytes, SaverLoader.Encrypt(text));
        // Scrambling is an XOR and so its own inverse: applying it twice must give the starting
        // text.
        Assert.Equal(text, SaverLoader.XOREncryptDecrypt(SaverLoader.XOREncryptDecrypt(text)));
        var back = SaverLoader.Load<SampleRecord>("DsnrsrR", "GeneralData");
        Assert.Equal((77, "Gençlerbirliği"), (back!.level, back.name));
        Assert.False(SaverLoader.LastLoadFromBackup);
    }

    [Fact]
    public void A_legacy_plain_file_loads_and_the_next_save_leaves_it_in_place()
    {
        using var store = new StoreFixture();
        Directory.CreateDirectory(store.SaveFolder);
        var legacy = "{\"level\":12,\"name\":\"Old build\"}";
        // Only the legacy name exists at this point, so the load below has to read GeneralData,
        // and as plain text.
        File.WriteAllText(store.File("GeneralData"), legacy);

        var loaded = SaverLoader.Load<SampleRecord>("DsnrsrR", "GeneralData");
        Assert.True(SaverLoader.SaveSnapshot([("DsnrsrR", loaded!)]));

        Assert.Equal((12, "Old build"), (loaded!.level, loaded.name));
        Assert.Equal(legacy, File.ReadAllText(store.File("GeneralData")));
        Assert.Equal(12, SaverLoader.Load<SampleRecord>("DsnrsrR", "GeneralData")!.level);
        // Both files now hold level 12, so the value alone cannot tell them apart. FileInfo.Length
        // throws for an absent file, so this line shows that the save created DsnrsrR, with one
        // byte per character.
        Assert.Equal(RecordJson.Serialize(loaded).Length, new FileInfo(store.File("DsnrsrR")).Length);
    }

    [Fact]
    public void Missing_files_load_as_nothing_without_a_failure()
    {
        using var store = new StoreFixture();
        var failures = new List<string>();
        SaverLoader.LoadFailed += (file, _) => failures.Add(file);

        Assert.Null(SaverLoader.Load<SampleRecord>("DsnrsrR", "GeneralData"));
        Assert.Null(SaverLoader.Load<SampleRecord>("DsnrsrR", null));
        // A missing file is the normal state of a new game, so Load must return null without
        // raising LoadFailed.
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("plain record text where a scrambled one belongs", false)]
    [InlineData("", false)]
    [InlineData("truncated", false)]
    [InlineData("high bytes", false)]
    [InlineData("garbage legacy", true)]
    public void An_unreadable_file_is_moved_aside_reported_and_replaced_by_its_backup(string damage, bool legacy)
    {
        using var store = new StoreFixture();
        // Two saves are needed: the first puts level 1 in place, the second moves it to the backup
        // and leaves level 2 as the current file.
        Assert.True(SaverLoader.SaveSnapshot([("DsnrsrR", new SampleRecord { level = 1 })]));
        Assert.True(SaverLoader.SaveSnapshot([("DsnrsrR", new SampleRecord { level = 2 })]));
        var good = File.ReadAllBytes(store.File("DsnrsrR"));
        // Each case spoils the file differently: half of the good bytes, two bytes above 0x7F
        // inserted after the fourth, no bytes at all, or readable JSON that was never scrambled.
        // The legacy case also lands in the default arm, but its bytes are replaced below.
        var bad = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "high bytes" => [.. good[..4], 0xC3, 0xA7, .. good[4..]],
            "" => [],
            _ => Encoding.ASCII.GetBytes(RecordJson.Serialize(new SampleRecord())),
        };
        var damaged = legacy ? "GeneralData" : "DsnrsrR";
        if (legacy)
        {
            // With the current file gone, Load turns to GeneralData before the backup. That is why
            // the single failure names GeneralData although a good backup of DsnrsrR exists.
            File.Delete(store.File("DsnrsrR"));
            bad = Encoding.UTF8.GetBytes("{\"level\":4,\"name\":\"unterminated");
        }

        File.WriteAllBytes(store.File(damaged), bad);
        var failures = new List<(string File, string Reason)>();
        SaverLoader.LoadFailed += (file, reason) => failures.Add((file, reason));

        var loaded = SaverLoader.Load<SampleRecord>("DsnrsrR", "GeneralData");

        // Level 1 can only come from the backup, because the damaged or deleted current file held
        // level 2.
        Assert.Equal(1, loaded!.level);
        Assert.True(SaverLoader.LastLoadFromBackup);
        Assert.Equal(damaged, Assert.Single(failures).File);
        Assert.False(File.Exists(store.File(damaged)));
        var aside = Assert.Single(Directory.GetFiles(Path.Combine(store.SaveFolder, "unreadable")));
        // The suffix is the fixture's clock as year, month and day, then hour, minute and second,
        // so the test depends on that clock standing still.
        Assert.Equal($"{damaged}-20261223-093015", Path.GetFileName(aside));
        // The file is moved aside byte for byte, so the player's data can still be examined or
        // rescued.
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.True(store.Logged(LogLevel.Error, damaged + " could not be read"));
    }

    [Fact]
    public void Without_a_backup_an_unreadable_file_loads_as_nothing_and_is_still_kept()
    {
        using var store = new StoreFixture();
        Directory.CreateDirectory(store.SaveFolder);
        File.WriteAllText(store.File("DsnrsrR"), "garbage");
        string? reason = null;
        SaverLoader.LoadFailed += (_, r) => reason = r;

        Assert.Null(SaverLoader.Load<SampleRecord>("DsnrsrR", null));
        Assert.False(SaverLoader.LastLoadFromBackup);
        // The reason says where in the text reading stopped, not just that it failed.
        Assert.Contains("position", reason, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.Combine(store.SaveFolder, "unreadable")));
        Assert.True(store.Logged(LogLevel.Error, "no good backup"));
    }

    [Fact]
    public void Without_a_backup_an_unreadable_file_gives_way_to_the_earlier_builds_file()
    {
        using var store = new StoreFixture();
        Directory.CreateDirectory(store.SaveFolder);
        File.WriteAllText(store.File("GeneralData"), "{\"level\":12}");
        File.WriteAllText(store.File("DsnrsrR"), "garbage");

        Assert.Equal(12, SaverLoader.Load<SampleRecord>("DsnrsrR", "GeneralData")!.level);
        // The flag is also true when the record came from the legacy file in place of an
        // unreadable current one, not only when it came from the backup folder.
        Assert.True(SaverLoader.LastLoadFromBackup);
        Assert.True(File.Exists(store.File("GeneralData")));
    }

    [Fact]
    public void A_missing_file_falls_back_to_its_backup_copy()
    {
        using var store = new StoreFixture();
        SaverLoader.SaveSnapshot([("WrOreEj", new SampleRecord { level = 1 })]);
        SaverLoader.SaveSnapshot([("WrOreEj", new SampleRecord { level = 2 })]);
        File.Delete(store.File("WrOreEj"));

        // Neither WrOreEj nor ControllerData exists now, so level 1 comes from the backup made by
        // the second save.
        Assert.Equal(1, SaverLoader.Load<SampleRecord>("WrOreEj", "ControllerData")!.level);
        Assert.True(SaverLoader.LastLoadFromBackup);
    }

    [Fact]
    public void After_a_failed_load_the_next_snapshots_keep_the_last_good_backup()
    {
        using var store = new StoreFixture();
        SaverLoader.SaveSnapshot([("DsnrsrR", new SampleRecord { level = 1 }), ("NStjer", new SampleRecord { level = 10 })]);
        SaverLoader.SaveSnapshot([("DsnrsrR", new SampleRecord { level = 2 }), ("NStjer", new SampleRecord { level = 20 })]);
        File.WriteAllText(store.File("DsnrsrR"), "{");

        var recovered = SaverLoader.Load<SampleRecord>("DsnrsrR", null)!;
        // Normal rotation would put level 20 into the backup on this save and level 30 on the
        // next. After a failed load the backup has to stay at levels 1 and 10, for NStjer too,
        // although its own file was never damaged.
        SaverLoader.SaveSnapshot([("DsnrsrR", recovered), ("NStjer", new SampleRecord { level = 30 })]);
        SaverLoader.SaveSnapshot([("DsnrsrR", recovered), ("NStjer", new SampleRecord { level = 40 })]);

        var backup = Path.Combine(store.SaveFolder, "backup");
        // The backup files are decoded directly because Load would prefer the current ones.
        Assert.Equal(1, RecordJson.Deserialize<SampleRecord>(SaverLoader.Decrypt(File.ReadAllBytes(Path.Combine(backup, "DsnrsrR")))).level);
        Assert.Equal(10, RecordJson.Deserialize<SampleRecord>(SaverLoader.Decrypt(File.ReadAllBytes(Path.Combine(backup, "NStjer")))).level);
        Assert.Equal(40, SaverLoader.Load<SampleRecord>("NStjer", null)!.level);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("..")]
    public void File_names_that_are_paths_are_refused(string name)
    {
        using var store = new StoreFixture();

        Assert.Throws<ArgumentException>(() => SaverLoader.Save(name, new SampleRecord()));
        Assert.Throws<ArgumentException>(() => SaverLoader.Load<SampleRecord>(name, null));
        // The legacy name is checked like the current one. Null means there is no legacy file, but
        // an empty string is refused.
        Assert.Throws<ArgumentException>(() => SaverLoader.Load<SampleRecord>("DsnrsrR", name));
    }

    /// <summary>
    /// Can be written with any level, but throws while being read back if the level is negative.
    /// This gives a file whose JSON is valid and whose load still fails.
    /// </summary>
    public class RecordWithFragileHook : Pitchside.Data.ISerializationHooks
    {
        public int level;

        public void BeforeWrite()
        {
        }

        public void AfterRead()
        {
            if (level < 0)
            {
                throw new IndexOutOfRangeException("no facility with a negative level");
            }
        }
    }

    [Fact]
    public void A_file_whose_after_read_step_fails_is_set_aside_like_an_unreadable_one()
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.Save("GNMewtkw", new RecordWithFragileHook { level = -1 }));
        string? reason = null;
        SaverLoader.LoadFailed += (_, r) => reason = r;

        Assert.Null(SaverLoader.Load<RecordWithFragileHook>("GNMewtkw", null));

        // The reason carries the exception's type and message, so a failing hook can be told from
        // damaged text.
        Assert.Equal("reading it failed with IndexOutOfRangeException: no facility with a negative level", reason);
        Assert.Single(Directory.GetFiles(Path.Combine(store.SaveFolder, "unreadable")));
    }
}
