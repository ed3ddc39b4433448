using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Shell.Localization;

/// <summary>
/// Turns text keys into the current language's texts. The language comes from the "Localization" setting, which
/// start-up writes from the system's language; its texts are the resource "Localization/&lt;code&gt;".
/// </summary>
public static partial class LocalizationManager
{
    // A new process has no language loaded yet: the first lookup reads the setting.
    static LocalizationManager() => GameRuntime.AddProcessReset(nameof(LocalizationManager), Reset);

    public const string English = "en-US";
    public const string Turkish = "tr-TR";
    public const string MissingTextKey = "missingTextString";

    private static LocalizationData? localizationData;
    private static TextInfo? currentTextInfo;
    private static string _language = "";

    // Cased texts are kept, so screens that refresh a label every second allocate nothing after the first time.
    private static readonly Dictionary<string, string>[] CasedCache =
        [new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal)];

    /// <summary>The language whose texts are loaded ("" before first use).</summary>
    public static string CurrentLanguage => _language;

    /// <summary>The language start-up stores for a system language: Turkish gives "tr-TR", anything else "en-US".</summary>
    public static string LanguageForCulture(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "tr" ? Turkish : English;

    /// <summary>
    /// Stores the game's language: the one the player chose in the settings, or with none chosen ("System") the
    /// system's. Start-up calls this at every launch, before the first text is looked up, so the game follows a
    /// change of system language; the settings call it when the choice changes.
    /// </summary>
    public static void StoreSystemLanguage()
    {
        var choice = PrefsController.GetString(SettingsKeys.LanguageChoice, "");
        var lang = choice is English or Turkish ? choice : LanguageForCulture(CultureInfo.CurrentUICulture);
        PrefsController.SetString(SettingsKeys.Localization, lang);
        if (localizationData != null && lang != _language)
        {
            LoadLocalizedText(lang);
        }
    }

    public static string GetLocalizedText(string key, TextType textType = TextType.NORMAL)
    {
        if (localizationData == null)
        {
            LoadLocalizedText(PrefsController.GetString(SettingsKeys.Localization, English));
        }

        var items = localizationData!.items;
        if (!items.TryGetValue(key, out var text))
        {
            GameLog.Warning($"{MissingTextKey}: {key}");
            if (!items.TryGetValue(MissingTextKey, out text))
            {
                text = key;
            }
        }

        if (textType == TextType.NORMAL)
        {
            return text;
        }

        var cache = CasedCache[(int)textType & 3];
        if (!cache.TryGetValue(text, out var cased))
        {
            cased = TextCasing.Apply(text, textType, currentTextInfo!);
            cache[text] = cased;
        }

        return cased;
    }

    /// <summary>
    /// Loads a language's texts and casing rules. A missing or broken file falls back to the other language, so the
    /// game always starts; with neither file readable every lookup shows its key.
    /// </summary>
    public static void LoadLocalizedText(string lang)
    {
        if (!LanguageCodePattern().IsMatch(lang))
        {
            GameLog.Error($"Localization: unknown language code \"{lang}\", using {English}");
            lang = English;
        }

        var data = TryLoadFile(lang);
        if (data == null)
        {
            var other = lang == English ? Turkish : English;
            GameLog.Error($"Localization: falling back from {lang} to {other}");
            data = TryLoadFile(other);
            lang = data == null ? lang : other;
        }

        localizationData = data ?? new LocalizationData();
        _language = lang;
        currentTextInfo = CreateTextInfo(lang);
        NumberCulture.UseLanguage(lang);
        foreach (var cache in CasedCache)
        {
            cache.Clear();
        }
    }

    /// <summary>Forgets the loaded language so the next lookup reads the setting again (tests, a language change).</summary>
    internal static void Reset()
    {
        localizationData = null;
        currentTextInfo = null;
        _language = "";
        NumberCulture.UseLanguage(English);
    }

    private static LocalizationData? TryLoadFile(string lang)
    {
        var path = "Localization/" + lang;
        if (!Resources.TryReadText(path, out var json))
        {
            GameLog.Error($"Localization: {path} is missing");
            return null;
        }

        try
        {
            return Parse(json, path);
        }
        catch (JsonException e)
        {
            GameLog.Error($"Localization: {path} is not valid JSON: {e.Message}");
            return null;
        }
    }

    private static LocalizationData? Parse(string json, string path)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("items", out var items)
            || items.ValueKind != JsonValueKind.Object)
        {
            GameLog.Error($"Localization: {path} has no \"items\" object");
            return null;
        }

        var data = new LocalizationData();
        foreach (var item in items.EnumerateObject())
        {
            if (item.Value.ValueKind == JsonValueKind.String)
            {
                data.items[item.Name] = item.Value.GetString()!;
            }
            else
            {
                GameLog.Warning($"Localization: {path} key \"{item.Name}\" is not a text and was skipped");
            }
        }

        if (!data.items.ContainsKey(MissingTextKey))
        {
            GameLog.Warning($"Localization: {path} has no \"{MissingTextKey}\" text");
        }

        return data;
    }

    private static TextInfo CreateTextInfo(string lang)
    {
        try
        {
            return CultureInfo.GetCultureInfo(lang).TextInfo;
        }
        catch (CultureNotFoundException e)
        {
            // Without the culture the texts still show; only the language's own casing rules are lost.
            GameLog.Error($"Culture info fault: {lang}: {e.Message}");
            return CultureInfo.InvariantCulture.TextInfo;
        }
    }

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCodePattern();
}
