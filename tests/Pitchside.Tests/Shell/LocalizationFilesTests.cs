using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Shell;

/// <summary>
/// Both shipped languages carry every text the code looks up, with the same placeholders, so no player ever sees
/// the missing-text text or a format error. Keys are found in the game's sources: literal GetLocalizedText keys and
/// the three-part names ("Text_settingsTitle_U") of objects given a localised label (on a line that adds one, or
/// anywhere when the name ends in a casing letter U, L, T or N).
/// </summary>
public partial class LocalizationFilesTests
{
    private static readonly string RepoRoot = FindRepoRoot();

    public static TheoryData<string> Languages => new() { "en-US", "tr-TR" };

    [Theory]
    [InlineData("var t = LocalizationManager.GetLocalizedText(\"settingsTitle\", TextType.UPPER);", "settingsTitle")]
    [InlineData("GetLocalizedText( \"yes\")", "yes")]
    [InlineData("UiKit.LocalizedLabel(root, \"Text_settingsSound_U\", 40);", "settingsSound")]
    [InlineData("var b = new GameObject(\"Button_settingsMusic\"); // Localized", "")]
    [InlineData("(\"TabButton1\", \"Text_tabTournament_U\", \"Icons/Trophy\"),", "tabTournament")]
    [InlineData("Choice(card, 0, \"Choice_settingsQualityLow_N\", null)", "settingsQualityLow")]
    [InlineData("var go = new GameObject(\"Tab_world_Root\");", "")]
    public void Scanner_finds_looked_up_keys(string line, string expected)
    {
        Assert.Equal(expected, string.Join(",", KeysIn(line)));
    }

    [Fact]
    public void Both_languages_have_the_same_keys_and_placeholders()
    {
        var english = LoadItems("en-US");
        var turkish = LoadItems("tr-TR");

        Assert.Empty(english.Keys.Except(turkish.Keys).Order());
        Assert.Empty(turkish.Keys.Except(english.Keys).Order());
        var mismatched = english.Keys
            .Where(key => Placeholders(english[key]) != Placeholders(turkish[key]))
            .Select(key => $"{key}: \"{english[key]}\" / \"{turkish[key]}\"")
            .ToList();
        Assert.Empty(mismatched);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_code_looks_up_is_in_the_file(string lang)
    {
        var items = LoadItems(lang);
        var used = Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "Pitchside"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).SelectMany(KeysIn).Select(key => (key, file: Path.GetFileName(file))))
            .ToList();

        var missing = used.Where(u => !items.ContainsKey(u.key)).Select(u => $"{u.key} ({u.file})")
            .Concat(KeysLookedUpIndirectly.Where(key => !items.ContainsKey(key)))
            .Distinct().ToList();

        Assert.Contains("missingTextString", items.Keys);
        Assert.Contains(used, u => u.key == "settingsTitle");
        Assert.True(missing.Count == 0, $"{lang} lacks:\n" + string.Join('\n', missing));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_formatted_text_fits_the_values_its_callers_put_in(string lang)
    {
        var items = LoadItems(lang);
        var formats = DeclaredFormats();

        Assert.Contains(formats, f => f.Key == "highlightsPositionInfo" && f.ValueCount == 2);
        var misfits = formats.Where(f => items.ContainsKey(f.Key) && Misfits(items[f.Key], f.ValueCount))
            .Select(f => $"{f.Key} ({f.ValueCount} values): \"{items[f.Key]}\"");
        Assert.Empty(misfits);

        // A text with placeholders that no declaration names is formatted somewhere its values are not known.
        var undeclared = items.Where(i => PlaceholderPattern().IsMatch(i.Value) && formats.All(f => f.Key != i.Key)).Select(i => i.Key);
        Assert.Empty(undeclared);
    }

    [Theory]
    [InlineData("{0} for {1}", 2, false)]
    [InlineData("{1} vs {0}", 2, false)]
    [InlineData("{0:0.00} of {{braces}}", 1, false)]
    [InlineData("{0} for {2}", 2, true)]
    [InlineData("Full time {0} : {1}", 1, true)]
    [InlineData("Full time {0 : {1}", 2, true)]
    public void The_fit_check_tells_a_text_its_values_cannot_fill(string text, int values, bool misfits)
    {
        Assert.Equal(misfits, Misfits(text, values));
    }

    // Looked up through tables rather than literal calls (reminders, time units), so the scan cannot see them.
    private static readonly string[] KeysLookedUpIndirectly =
    [
        "shortDays", "shortHours", "shortMinutes", "shortSeconds",
        "notificationWeNeedYou", "notificationCantProgress", "notificationOfflineTitle", "notificationOfflineText",
        "notificationChestTitle", "notificationChestText", "notificationQuestTitle", "notificationQuestText",
        "notificationFreeChestTitle", "notificationFreeChestText", "notificationDoubleTimeTitle", "notificationDoubleTimeText",
        "notificationFastForwardTitle", "notificationFastForwardText",
    ];

    private static IEnumerable<string> KeysIn(string line)
    {
        foreach (Match m in LookupPattern().Matches(line))
        {
            yield return m.Groups[1].Value;
        }

        // Any three-part name on a line that adds a localised label; anywhere, one that ends in a casing letter.
        var localizedLine = line.Contains("Localized", StringComparison.Ordinal);
        foreach (Match m in LabelNamePattern().Matches(line))
        {
            if (localizedLine || m.Groups[2].Value is "U" or "L" or "T" or "N")
            {
                yield return m.Groups[1].Value;
            }
        }
    }

    // Every format the game and its desktop front end declare beside their callers, found in their static fields
    // (one format, or a table of them).
    private static List<LocalizedFormat> DeclaredFormats() =>
        new[] { typeof(LocalizedFormat).Assembly, typeof(Pitchside.Desktop.Text.FontLibrary).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => typeof(LocalizedFormat).IsAssignableFrom(f.FieldType) || typeof(LocalizedFormat[]).IsAssignableFrom(f.FieldType))
            .SelectMany(f => f.GetValue(null) switch
            {
                LocalizedFormat one => [one],
                LocalizedFormat[] table => table,
                _ => Array.Empty<LocalizedFormat>(),
            })
            .ToList();

    // Formatted as the game formats it, with as many values as the callers pass.
    private static bool Misfits(string text, int values)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object?>("v", values).ToArray());
            return false;
        }
        catch (FormatException)
        {
            return true;
        }
    }

    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order());

    private static Dictionary<string, string> LoadItems(string lang)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot, "assets", "Localization", lang + ".json")));
        return doc.RootElement.GetProperty("items").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    private static string FindRepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pitchside.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    [GeneratedRegex("GetLocalizedText\\(\\s*\"([^\"]+)\"")]
    private static partial Regex LookupPattern();

    [GeneratedRegex("\"[A-Za-z0-9]+_([a-z][A-Za-z0-9]*)_([A-Za-z0-9]*)\"")]
    private static partial Regex LabelNamePattern();

    [GeneratedRegex("\\{(\\d+)(?:[,:][^}]*)?\\}")]
    private static partial Regex PlaceholderPattern();
}
