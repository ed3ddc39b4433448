using System.Globalization;
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class PrefsControllerTests
{
    private static string SettingsText(StoreFixture store) => File.ReadAllText(Path.Combine(store.Root, "settings"));

    [Fact]
    public void Values_of_every_type_survive_a_restart()
    {
        using var store = new StoreFixture();
        PrefsController.SetInt("NUMBER_REPRESENTATION", -42);
        PrefsController.SetFloat("VOLUME", 0.1f);
        PrefsController.SetString("Localization", "tr-TR \"ğ\"");
        PrefsController.SetBool("SOUND_ON", false);
        PrefsController.SetRawInt("Frw12ioowr", 1);

        PrefsController.Reload();

        Assert.Equal(-42, PrefsController.GetInt("NUMBER_REPRESENTATION", 1));
        Assert.Equal(0.1f, PrefsController.GetFloat("VOLUME", 1));
        Assert.Equal("tr-TR \"ğ\"", PrefsController.GetString("Localization", "en-US"));
        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.True(PrefsController.HasRawKey("Frw12ioowr"));
    }

    [Fact]
    public void A_position_set_soon_waits_in_memory_until_the_next_write_of_the_file()
    {
        using var store = new StoreFixture();
        PrefsController.SetRawInt("gameTeamNameIndex", 3);
        var text = SettingsText(store);

        PrefsController.SetRawIntSoon("gameTeamNameIndex", 4);
        Assert.Equal(4, PrefsController.GetRawInt("gameTeamNameIndex", 0));
        Assert.Equal(text, SettingsText(store));

        Assert.True(PrefsController.SaveIfChanged());
        PrefsController.Reload();
        Assert.Equal(4, PrefsController.GetRawInt("gameTeamNameIndex", 0));

        // Lost if the game ends before a write: the file still holds the last written value.
        PrefsController.SetRawIntSoon("gameTeamNameIndex", 5);
        PrefsController.Reload();
        Assert.Equal(4, PrefsController.GetRawInt("gameTeamNameIndex", 0));
    }

    [Fact]
    public void Keys_are_scrambled_in_the_file_while_raw_keys_are_in_clear()
    {
        using var store = new StoreFixture();
        PrefsController.SetBool("SOUND_ON", true);
        PrefsController.SetString("Localization", "en-US");
        PrefsController.SetRawInt("Frw12ioowr", 1);

        var text = SettingsText(store);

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
        PrefsController.SetString("GAME_STARTED", "");

        Assert.True(PrefsController.GetBool("ASSISTANT_ON", true));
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

        Assert.Equal(expected, PrefsController.GetBool("MUSIC_ON", !expected));
    }

    [Fact]
    public void Values_that_do_not_parse_are_logged_and_give_the_default()
    {
        using var store = new StoreFixture();
        PrefsController.SetString("SOUND_ON", "yes");
        PrefsController.SetString("GRAPHICS_QUALITY", "high");
        PrefsController.SetString("VOLUME", "loud");
        PrefsController.SetString("BIG", "99999999999");

        Assert.True(PrefsController.GetBool("SOUND_ON", true));
        Assert.Equal(2, PrefsController.GetInt("GRAPHICS_QUALITY", 2));
        Assert.Equal(0.5f, PrefsController.GetFloat("VOLUME", 0.5f));
        Assert.Equal(7, PrefsController.GetInt("BIG", 7));
        Assert.True(store.Logged(LogLevel.Warning, "\"GRAPHICS_QUALITY\" holds \"high\""));
        Assert.Equal(4, store.Log.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_float_written_under_one_language_reads_the_same_under_another()
    {
        using var store = new StoreFixture();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            PrefsController.SetFloat("VOLUME", 0.75f);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            PrefsController.Reload();

            Assert.Equal(0.75f, PrefsController.GetFloat("VOLUME", 0));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Delete_key_removes_one_scrambled_key_and_delete_all_empties_everything()
    {
        using var store = new StoreFixture();
        PrefsController.SetBool("SOUND_ON", false);
        PrefsController.SetBool("MUSIC_ON", false);
        PrefsController.SetRawInt("SOUND_ON", 3);

        PrefsController.DeleteKey("SOUND_ON");
        PrefsController.Reload();
        Assert.True(PrefsController.GetBool("SOUND_ON", true));
        Assert.False(PrefsController.GetBool("MUSIC_ON", true));
        Assert.Equal(3, PrefsController.GetRawInt("SOUND_ON", 0));

        PrefsController.DeleteAll();
        PrefsController.Reload();
        Assert.True(PrefsController.GetBool("MUSIC_ON", true));
        Assert.False(PrefsController.HasRawKey("SOUND_ON"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"keys\":[\"a\"],\"values\":[]}")]
    [InlineData("{\"keys\":null,\"values\":[]}")]
    [InlineData("{\"rawKeys\":[\"Frw12ioowr\"],\"rawValues\":[\"one\"]}")]
    public void A_damaged_settings_file_is_moved_aside_and_the_previous_version_is_used(string damage)
    {
        using var store = new StoreFixture();
        PrefsController.SetRawInt("Frw12ioowr", 1);
        PrefsController.SetBool("SOUND_ON", false);
        File.WriteAllText(Path.Combine(store.Root, "settings"), damage);

        PrefsController.Reload();

        // The previous version predates the last change only.
        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.Equal(damage, File.ReadAllText(Path.Combine(store.Root, "settings-unreadable-20261223-093015")));
        Assert.True(store.Logged(LogLevel.Error, "The settings file could not be read"));
    }

    [Fact]
    public void With_no_good_version_the_store_starts_empty_and_writes_a_new_file()
    {
        using var store = new StoreFixture();
        File.WriteAllText(Path.Combine(store.Root, "settings"), "\u0001\u0002");

        PrefsController.Reload();
        Assert.Equal(0, PrefsController.GetRawInt("Frw12ioowr", 0));
        PrefsController.SetRawInt("Frw12ioowr", 1);
        PrefsController.Reload();

        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.True(store.Logged(LogLevel.Error, "The settings start empty"));
    }

    [Fact]
    public void An_unwritable_data_folder_keeps_the_values_for_the_run_and_says_so_once()
    {
        using var store = new StoreFixture();
        var blocker = Path.Combine(store.Root, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        AppPaths.DataRoot = Path.Combine(blocker, "data");

        PrefsController.SetBool("SOUND_ON", false);
        PrefsController.SetBool("MUSIC_ON", false);

        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        Assert.False(PrefsController.Save());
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
        SimulatedCrash.At(crashAt);

        Assert.Throws<SimulatedCrash>(() => PrefsController.SetBool("MUSIC_ON", false));
        DurableFile.Checkpoint = null;
        PrefsController.Reload();

        Assert.Equal(1, PrefsController.GetRawInt("Frw12ioowr", 0));
        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        Assert.True(PrefsController.GetBool("MUSIC_ON", true));
    }
}
