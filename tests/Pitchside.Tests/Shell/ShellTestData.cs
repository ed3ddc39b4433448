using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Tests.Shell;

/// <summary>
/// A clean slate for one shell test: runtime, event bus and loaded texts reset, an empty data folder (so the
/// settings start at their defaults), a recording audio device, and a capture of the log.
/// </summary>
internal class ShellTestData : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly IDisposable _sink;

    public ShellTestData()
    {
        AudioDevices.Current = Audio;
        _sink = GameLog.AddSink((_, line) => Log.Add(line));
    }

    public string DataRoot => _game.DataRoot;

    public RecordingAudioDevice Audio { get; } = new();

    public List<string> Log { get; } = [];

    public virtual void Dispose()
    {
        _sink.Dispose();
        _game.Dispose();
        AudioDevices.Current = null!;
        AudioVolumes.Music = 1f;
        AudioVolumes.Effects = 1f;
    }
}
