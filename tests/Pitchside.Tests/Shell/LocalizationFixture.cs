/*
 * Points the shared AppPaths.AssetsRoot at a folder inside the test's data folder, so lookups read
 * only the files a test has written. No language file exists until WithFile or WithItems adds one.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Settings;

namespace Pitchside.Tests.Shell;

/// <summary>A throw-away assets folder holding the localisation files a test writes, on a clean data folder.</summary>
internal sealed class LocalizationFixture : ShellTestData
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path as it was before
    /// the switch.
    /// </summary>
    private readonly string _previousAssets = AppPaths.AssetsRoot;

    public LocalizationFixture()
    {
        Root = Path.Combine(DataRoot, "assets");
        Directory.CreateDirectory(Path.Combine(Root, "Localization"));
        AppPaths.AssetsRoot = Root;
    }

    public string Root { get; }

    public LocalizationFixture WithFile(string lang, string json)
    {
        File.WriteAllText(Path.Combine(Root, "Localization", lang + ".json"), json);
        return this;
    }

    /// <summary>
    /// Takes only the members, such as "city":"x", without the braces around them.
    /// </summary>
    public LocalizationFixture WithItems(string lang, string itemsJson) => WithFile(lang, "{\"items\":{" + itemsJson + "}}");

    public LocalizationFixture Speaking(string lang)
    {
        PrefsController.SetString(SettingsKeys.Localization, lang);
        return this;
    }

    public override void Dispose()
    {
        // The path is process-wide, so later tests would otherwise look in this test's folder.
        AppPaths.AssetsRoot = _previousAssets;
        base.Dispose();
    }
}
