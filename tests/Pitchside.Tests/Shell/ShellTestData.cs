using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Localization;

namespace Pitchside.Tests.Shell;

/// <summary>
/// A clean slate for one shell test: runtime, event bus and loaded texts reset, an empty data folder (so the
/// settings start at their defaults), a recording audio device, and a capture of the log.
/// </summary>
internal class ShellTestData : IDisposable
{
    private readonly IDisposable _sink;
    private readonly System.Globalization.CultureInfo _uiCulture = System.Globalization.CultureInfo.CurrentUICulture;

    public ShellTestData()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();

        // Start-up stores the system's language; the tests read English unless they say otherwise.
        System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        DataRoot = Path.Combine(Path.GetTempPath(), "pitchside-shell-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataRoot);
        AppPaths.DataRoot = DataRoot;
        PrefsController.Reload();
        LocalizationManager.Reset();
        AudioDevices.Current = Audio;
        _sink = GameLog.AddSink((_, line) => Log.Add(line));
    }

    public string DataRoot { get; }

    public RecordingAudioDevice Audio { get; } = new();

    public List<string> Log { get; } = [];

    public virtual void Dispose()
    {
        _sink.Dispose();
        System.Globalization.CultureInfo.CurrentUICulture = _uiCulture;
        Runtime.Reset();
        EventManager.ClearAllEvent();
        AudioDevices.Current = null!;
        AudioVolumes.Music = 1f;
        AudioVolumes.Effects = 1f;
        LocalizationManager.Reset();
        // Saves are written in the background; one still landing would put files back into the folder being removed.
        Pitchside.Data.Store.SaverLoader.Flush(Pitchside.Data.Store.SaverLoader.DefaultFlushTimeout);
        Directory.Delete(DataRoot, recursive: true);
    }
}
