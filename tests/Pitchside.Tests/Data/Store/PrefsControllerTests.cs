/*
 * Exercises the static PrefsController against a real settings file: typed values, scrambled and
 * raw keys, defaults, damaged files and interrupted writes. Every test opens a StoreFixture before
 * it touches the settings, since the store, the data folder and the write checkpoint are static
 * state. Setters change the value in memory and queue a write for the save writer, so a test that
 * inspects the file flushes or polls first. Reload plays the part of a restart by reading the
 * stored settings again.
 */
using System.Globalization;
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class PrefsControllerTests
{
    /// <summary>The settings file once everything queued for the save writer is on disk.</summary>
    private static string SettingsText(StoreFixture store)
    {
        // Setters return before their write is on disk, so reading without this flush could find
        // an older file or none.
        Flush();
        return File.ReadAllText(Path.Combine(store.Root, "settings"));
    }

    /// <summary>
    /// Waits for the save writer to finish its queue and fails the test on a timeout, so that a
    /// stuck writer is not mistaken for wrong file content.
    /// </summary>
    private static void Flush() => Assert.True(SaverLoader.Flush(SaverLoader.DefaultFlushTimeout), "the settings did not reach the disk");

    [Fact]
    public void Values_of_every_type_survive_a_restart()
    {
        using var store = new StoreFixture();
        PrefsController.SetInt("NUMBER_REPRESENTATION", -42);
        PrefsController.SetFloat("VOLUME", 0.1f);
        PrefsController.SetString("Localization", "tr-TR \"ğ\"");
        PrefsController.SetBool("SOUND_ON", false);
        PrefsController.SetRawInt("Frw12ioowr", 1);

        // No flush comes first: changes still queued at this point must survive the reload as
        // well.
        PrefsController.Reload();

        Assert.Equal(-42, PrefsController.GetInt("NUMBER_REPRESENTATION", 1));
        Assert.Equal(0.1f, PrefsController.GetFloat("VOLUME", 1));
        Assert.Equal("tr-TR \"ğ\"", PrefsController.GetString("Localization", "en-US"));
        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.True(PrefsController.HasRawKey("Frw12ioowr"));
    }

    [Fact]
    public void Changes_reach_the_file_by_themselves_in_one_coalesced_write_without_a_flush()
    {
        using var store = new StoreFixture();
        var path = Path.Combine(store.Root, "settings");
        PrefsController.SetRawInt("gameTeamNameIndex", 3);
        for (var i = 4; i <= 40; i++)
        {
            PrefsController.SetRawIntSoon("gameTeamNameIndex", i);
        }

        PrefsController.SetBool("SOUND_ON", false);
        // The getter must answer with the newest value at once, whether or not the file has it
        // yet.
        Assert.Equal(40, PrefsController.GetRawInt("gameTeamNameIndex", 0));

        // Nobody flushes: this is what a crash after the coalescing window finds on disk.
        Assert.True(SpinWait.SpinUntil(() => StoredRawValue(path, "gameTeamNameIndex") == 40, TimeSpan.FromSeconds(60)), "the change never reached the file");
        PrefsController.Reload();
        Assert.Equal(40, PrefsController.GetRawInt("gameTeamNameIndex", 0));
        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        // Thirty-eight changes in a burst are one write: the previous version is the file before all of them.
        Assert.False(File.Exists(path + ".bak"));
    }

    [Fact]
    public void Keys_are_scrambled_in_the_file_while_raw_keys_are_in_clear()
    {
        using var store = new StoreFixture();
        PrefsController.SetBool("SOUND_ON", true);
        PrefsController.SetString("Localization", "en-US");
        PrefsController.SetRawInt("Frw12ioowr", 1);

        var text = SettingsText(store);

        // Values are scrambled along with their keys, so neither the name, the text of the bool
        // nor the language code may be readable.
        Assert.DoesNotContain("SOUND_ON", text, StringComparison.Ordinal);
        Assert.DoesNotContain("True", text, StringComparison.Ordinal);
        Assert.DoesNotContain("en-US", text, StringComparison.Ordinal);
        Assert.Contains("\"Frw12ioowr\"", text, StringComparison.Ordinal);
        Assert.All(text, c => Assert.True(c < 0x80));
    }

    [Fact]
    public void Never_written_and_empty_values_give_the_callers_default()
    {
        using var store = new StoreFixture();
        // An empty string is stored here, yet the typed getters must treat it as if nothing had
        // been written.
        PrefsController.SetString("GAME_STARTED", "");

        Assert.True(PrefsController.GetBool("ASSISTANT_ON", true));
        // Asking with both false and true proves that the answer is the caller's default and not a
        // fixed reading of the empty text.
        Assert.False(PrefsController.GetBool("GAME_STARTED", false));
        Assert.True(PrefsController.GetBool("GAME_STARTED", true));
        Assert.Equal("en-US", PrefsController.GetString("GAME_STARTED", "en-US"));
        Assert.Equal(2, PrefsController.GetInt("GRAPHICS_QUALITY", 2));
        Assert.Equal(0, PrefsController.GetRawInt("Wr124Pwrn", 0));
        Assert.False(PrefsController.HasRawKey("Wr124Pwrn"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("False", false)]
    public void Bools_read_in_any_letter_case(string stored, bool expected)
    {
        using var store = new StoreFixture();
        PrefsController.SetString("MUSIC_ON", stored);

        // The default is the opposite of the expected value, so a text that failed to parse would
        // fail the test instead of passing by luck.
        Assert.Equal(expected, PrefsController.GetBool("MUSIC_ON", !expected));
    }

    [Fact]
    public void Values_that_do_not_parse_are_logged_and_give_the_default()
    {
        using var store = new StoreFixture();
        // SetString plants text that the typed setters would not produce; the typed getters read
        // the same entry.
        PrefsController.SetString("SOUND_ON", "yes");
        PrefsController.SetString("GRAPHICS_QUALITY", "high");
        PrefsController.SetString("VOLUME", "loud");
        // This is all digits but larger than int.MaxValue (2,147,483,647), so overflow must give
        // the default like any other unreadable text.
        PrefsController.SetString("BIG", "99999999999");

        Assert.True(PrefsController.GetBool("SOUND_ON", true));
        Assert.Equal(2, PrefsController.GetInt("GRAPHICS_QUALITY", 2));
        Assert.Equal(0.5f, PrefsController.GetFloat("VOLUME", 0.5f));
        Assert.Equal(7, PrefsController.GetInt("BIG", 7));
        Assert.True(store.Logged(LogLevel.Warning, "\"GRAPHICS_QUALITY\" holds \"high\""));
        // Four unreadable entries are each read once, which makes one warning per failed read and
        // none from the setters.
        Assert.Equal(4, store.Log.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_float_written_under_one_language_reads_the_same_under_another()
    {
        using var store = new StoreFixture();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Turkish formatting writes 0.75 with a comma, which would not read back as the same
            // number under en-US; the stored form must therefore not depend on the current
            // culture.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            PrefsController.SetFloat("VOLUME", 0.75f);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            PrefsController.Reload();

            Assert.Equal(0.75f, PrefsController.GetFloat("VOLUME", 0));
        }
        finally
        {
            // Restored even when an assertion throws, so that the changed culture does not leak
            // into whatever runs next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Delete_key_removes_one_scrambled_key_and_delete_all_empties_everything()
    {
        using var store = new StoreFixture();
        PrefsController.SetBool("SOUND_ON", false);
        PrefsController.SetBool("MUSIC_ON", false);
        // The raw entry shares its name with a scrambled one to show that the two sets of keys are
        // separate: DeleteKey must leave this 3 in place, while DeleteAll clears both.
        PrefsController.SetRawInt("SOUND_ON", 3);

        PrefsController.DeleteKey("SOUND_ON");
        PrefsController.Reload();
        // False was stored, so getting true shows that the entry is gone and the default is used.
        Assert.True(PrefsController.GetBool("SOUND_ON", true));
        Assert.False(PrefsController.GetBool("MUSIC_ON", true));
        Assert.Equal(3, PrefsController.GetRawInt("SOUND_ON", 0));

        PrefsController.DeleteAll();
        PrefsController.Reload();
        Assert.True(PrefsController.GetBool("MUSIC_ON", true));
        Assert.False(PrefsController.HasRawKey("SOUND_ON"));
    }

    /// <summary>
    /// The cases are text that is not JSON, one key without a value, a null list, and a raw value
    /// of the wrong type. The second and third are valid JSON, so parsing alone is not enough to
    /// accept a file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"keys\":[\"a\"],\"values\":[]}")]
    [InlineData("{\"keys\":null,\"values\":[]}")]
    [InlineData("{\"rawKeys\":[\"Frw12ioowr\"],\"rawValues\":[\"one\"]}")]
    public void A_damaged_settings_file_is_moved_aside_and_the_previous_version_is_used(string damage)
    {
        using var store = new StoreFixture();
        // Each flush forces a separate write. The first file holds only the raw entry; the second
        // write turns it into the previous version, which is what remains once the current file is
        // damaged.
        PrefsController.SetRawInt("Frw12ioowr", 1);
        Flush();
        PrefsController.SetBool("SOUND_ON", false);
        Flush();
        File.WriteAllText(Path.Combine(store.Root, "settings"), damage);

        PrefsController.Reload();

        // The previous version predates the last change only.
        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        // The damaged text must be kept unchanged under the new name, not deleted or overwritten.
        Assert.Equal(damage, File.ReadAllText(Path.Combine(store.Root, "settings-unreadable-20261223-093015")));
        Assert.True(store.Logged(LogLevel.Error, "The settings file could not be read"));
    }

    [Fact]
    public void With_no_good_version_the_store_starts_empty_and_writes_a_new_file()
    {
        using var store = new StoreFixture();
        // Nothing has been saved in this folder yet, so there is no previous version to fall back
        // on.
        File.WriteAllText(Path.Combine(store.Root, "settings"), "\u0001\u0002");

        PrefsController.Reload();
        Assert.Equal(0, PrefsController.GetRawInt("Frw12ioowr", 0));
        // An empty start must still accept and store changes, which the second reload confirms.
        PrefsController.SetRawInt("Frw12ioowr", 1);
        PrefsController.Reload();

        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.True(store.Logged(LogLevel.Error, "The settings start empty"));
    }

    [Fact]
    public void An_unwritable_data_folder_keeps_the_values_for_the_run_and_says_so_once()
    {
        using var store = new StoreFixture();
        // A plain file stands where a parent folder is needed, so blocker/data cannot be created
        // and every write fails.
        var blocker = Path.Combine(store.Root, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        AppPaths.DataRoot = Path.Combine(blocker, "data");

        PrefsController.SetBool("SOUND_ON", false);
        PrefsController.SetBool("MUSIC_ON", false);

        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        Assert.False(PrefsController.Save());
        // Two setters and an explicit Save all meet the same failure, but only one error line may
        // be logged.
        Assert.Equal(1, store.Log.Count(l => l.Level == LogLevel.Error && l.Line.Contains("settings could not be saved", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("half-written settings.writing")]
    [InlineData("flushed settings.writing")]
    [InlineData("settings moved to settings.bak")]
    public void A_crash_while_the_settings_are_written_leaves_the_old_or_the_new_settings(string crashAt)
    {
        using var store = new StoreFixture();
        PrefsController.SetRawInt("Frw12ioowr", 1);
        PrefsController.SetBool("SOUND_ON", false);
        Flush();
        // Armed only after the first flush, so the simulated crash hits the write of MUSIC_ON and
        // leaves the earlier settings complete on disk.
        SimulatedCrash.At(crashAt);

        // The write stops on the save writer at that step; nothing after it runs.
        PrefsController.SetBool("MUSIC_ON", false);
        // This flush must succeed although the write failed: a crashed write may not leave the
        // queue blocked.
        Flush();
        Assert.True(store.Logged(LogLevel.Error, "failed on the save writer: SimulatedCrash"));
        // Cleared before the reload so that file work after the simulated restart is not stopped
        // at the same step.
        DurableFile.Checkpoint = null;
        PrefsController.Reload();

        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        // MUSIC_ON falls back to its default because all three crashes come before the new file
        // takes its place. In the last case settings has already been moved away, so the reload
        // has to use settings.bak.
        Assert.True(PrefsController.GetBool("MUSIC_ON", true));
    }

    /// <summary>A raw entry as the file on disk holds it now; null when the file is absent, mid-rename or lacks it.</summary>
    private static int? StoredRawValue(string path, string key)
    {
        try
        {
            // Reads the file directly, bypassing the values PrefsController holds in memory.
            // rawKeys and rawValues are parallel lists, so a key's index also finds its value.
            var data = RecordJson.Deserialize<SettingsFileData>(File.ReadAllText(path));
            var at = data.rawKeys.IndexOf(key);
            return at < 0 ? null : data.rawValues[at];
        }
        catch (Exception e) when (e is IOException or RecordFormatException)
        {
            // A missing file raises FileNotFoundException, which is an IOException; returning null
            // lets the polling caller try again.
            return null;
        }
    }
}
