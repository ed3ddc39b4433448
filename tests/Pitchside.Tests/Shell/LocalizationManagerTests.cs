/*
 * Checks how LocalizationManager picks a language file, looks up a key and applies the asked
 * casing. Each test writes its own small files through LocalizationFixture and stores a language
 * with Speaking; the next lookup then works from those. The two languages hold different texts
 * under the same keys, so the returned text shows which file was used. Problems are meant to end
 * in a fallback text and a log line, not an exception.
 */
using System.Globalization;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Shell;

public class LocalizationManagerTests
{
    /// <summary>
    /// Bare JSON members for WithItems. The tagged text mixes a colour tag, a number format and a
    /// sprite, all of which casing must leave alone; the loose one has a &lt; and a { that never
    /// close and so count as ordinary text.
    /// </summary>
    private const string English = "\"missingTextString\":\"Text missing\",\"city\":\"istanbul title\",\"tagged\":\"<color=#a1ff00>goal</color> {0:n0} <sprite=0>\",\"loose\":\"less < more {open\"";
    private const string Turkish = "\"missingTextString\":\"Metin eksik\",\"city\":\"istanbul ılık\",\"upperCity\":\"İSTANBUL IŞIK\"";

    [Theory]
    [InlineData("en-US", "city", TextType.NORMAL, "istanbul title")]
    [InlineData("en-US", "city", TextType.UPPER, "ISTANBUL TITLE")]
    [InlineData("en-US", "city", TextType.TITLE, "Istanbul Title")]
    [InlineData("tr-TR", "city", TextType.UPPER, "İSTANBUL ILIK")]
    [InlineData("tr-TR", "city", TextType.TITLE, "İstanbul Ilık")]
    [InlineData("tr-TR", "upperCity", TextType.LOWER, "istanbul ışık")]
    [InlineData("en-US", "tagged", TextType.UPPER, "<color=#a1ff00>GOAL</color> {0:n0} <sprite=0>")]
    [InlineData("en-US", "loose", TextType.UPPER, "LESS < MORE {OPEN")]
    public void Casing_follows_the_language_and_leaves_markup_alone(string lang, string key, TextType type, string expected)
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", English).WithItems("tr-TR", Turkish);
        fixture.Speaking(lang);

        Assert.Equal(expected, LocalizationManager.GetLocalizedText(key, type));
        // Makes sure the text did not come from a fallback to the other language.
        Assert.Equal(lang, LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void Missing_key_logs_it_and_shows_the_missing_text_in_the_asked_casing()
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", English);
        fixture.Speaking("en-US");

        // The key is absent, so the text under missingTextString is fetched instead and then put
        // into upper case like any other.
        Assert.Equal("TEXT MISSING", LocalizationManager.GetLocalizedText("noSuchKey", TextType.UPPER));
        Assert.Contains("missingTextString: noSuchKey", fixture.Log);
    }

    /// <summary>
    /// Null stands for a deleted file. The other contents are JSON that breaks off, an object
    /// without items, and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("en-US", null)]
    [InlineData("en-US", "{\"items\":")]
    [InlineData("en-US", "{\"texts\":{}}")]
    [InlineData("tr-TR", null)]
    [InlineData("tr-TR", "[1,2]")]
    public void Missing_or_broken_file_falls_back_to_the_other_language(string brokenLang, string? content)
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", English).WithItems("tr-TR", Turkish);
        if (content == null)
        {
            File.Delete(Path.Combine(fixture.Root, "Localization", brokenLang + ".json"));
        }
        else
        {
            fixture.WithFile(brokenLang, content);
        }

        fixture.Speaking(brokenLang);
        var other = brokenLang == "en-US" ? "tr-TR" : "en-US";

        // This key is in both files with different texts, so the answer tells which one was
        // loaded.
        var text = LocalizationManager.GetLocalizedText("missingTextString");

        Assert.Equal(other == "en-US" ? "Text missing" : "Metin eksik", text);
        Assert.Equal(other, LocalizationManager.CurrentLanguage);
        Assert.Contains(fixture.Log, line => line.Contains($"falling back from {brokenLang} to {other}"));
    }

    /// <summary>
    /// The first code would lead out of the Localization folder if used as a file name, and the
    /// second contains a space. Both must be turned down and logged before English is loaded.
    /// </summary>
    [Theory]
    [InlineData("../Info/GameInfo")]
    [InlineData("en US")]
    public void Unsafe_or_empty_language_codes_load_english(string stored)
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", English);
        fixture.Speaking(stored);

        Assert.Equal("istanbul title", LocalizationManager.GetLocalizedText("city"));
        Assert.Contains(fixture.Log, line => line.Contains("unknown language code"));
    }

    [Fact]
    public void With_neither_file_readable_lookups_show_the_key_and_the_game_goes_on()
    {
        // No file is written, so the folder exists but is empty.
        using var fixture = new LocalizationFixture();
        fixture.Speaking("en-US");

        // With nothing loaded, even missingTextString cannot be found, so the key itself is the
        // last resort. The asked casing still applies to it.
        Assert.Equal("settingsTitle", LocalizationManager.GetLocalizedText("settingsTitle"));
        Assert.Equal("SETTINGSTITLE", LocalizationManager.GetLocalizedText("settingsTitle", TextType.UPPER));
    }

    [Fact]
    public void Launch_stores_the_system_language_and_switches_the_loaded_texts()
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", English).WithItems("tr-TR", Turkish).Speaking("en-US");
        // Loads English first; without this lookup the last assertion would not show that already
        // loaded texts are replaced.
        Assert.Equal("istanbul title", LocalizationManager.GetLocalizedText("city"));
        var previous = CultureInfo.CurrentUICulture;
        try
        {
            // The culture belongs to the running thread, so it is put back in the finally block
            // before other tests can see it.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("tr-TR");
            LocalizationManager.StoreSystemLanguage();
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }

        Assert.Equal("tr-TR", Pitchside.Data.Store.PrefsController.GetString("Localization", ""));
        Assert.Equal("İSTANBUL ILIK", LocalizationManager.GetLocalizedText("city", TextType.UPPER));
    }

    /// <summary>
    /// A culture without a region, such as tr, still counts as Turkish, while other regions and
    /// languages, such as en-GB and de-DE, go to en-US.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "tr-TR")]
    [InlineData("tr", "tr-TR")]
    [InlineData("en-GB", "en-US")]
    [InlineData("de-DE", "en-US")]
    [InlineData("", "en-US")]
    public void System_language_maps_to_turkish_or_english(string culture, string expected)
    {
        // The culture is passed in, so this test changes no thread state and needs no fixture.
        Assert.Equal(expected, LocalizationManager.LanguageForCulture(CultureInfo.GetCultureInfo(culture)));
    }
}
