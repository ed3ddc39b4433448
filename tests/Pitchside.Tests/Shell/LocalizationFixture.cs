using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Tests.Shell;

/// <summary>A throw-away assets folder holding the localisation files a test writes, plus a capture of the log.</summary>
internal sealed class LocalizationFixture : IDisposable
{
    private readonly string _previousAssets = AppPaths.AssetsRoot;
    private readonly IDisposable _sink;

    public LocalizationFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "pitchside-loc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Localization"));
        AppPaths.AssetsRoot = Root;
        _sink = GameLog.AddSink((_, line) => Log.Add(line));
        LocalizationManager.Reset();
    }

    public string Root { get; }

    public List<string> Log { get; } = [];

    public LocalizationFixture WithFile(string lang, string json)
    {
        File.WriteAllText(Path.Combine(Root, "Localization", lang + ".json"), json);
        return this;
    }

    public LocalizationFixture WithItems(string lang, string itemsJson) => WithFile(lang, "{\"items\":{" + itemsJson + "}}");

    public void Dispose()
    {
        _sink.Dispose();
        AppPaths.AssetsRoot = _previousAssets;
        LocalizationManager.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
