using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Bench.Shell;

/// <summary>
/// The gallery's sample club on the real game screen, headless, in a throw-away data folder, with the 10-second
/// save stopped (it is the store's benchmark, not a frame's). Disposing tears the runtime down and removes the folder.
/// </summary>
internal sealed class SampleClubSession : IDisposable
{
    private readonly string _dataRoot;

    public SampleClubSession(string name)
    {
        _dataRoot = Path.Combine(Path.GetTempPath(), $"pitchside-bench-{name}-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataRoot);
        AppPaths.DataRoot = _dataRoot;
        Host = ShellGalleryScreens.StartSampleClub();
        Host.GameController.CancelInvoke();
    }

    public GameHost Host { get; }

    public void Dispose()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
        // A save queued by what was measured lands before its folder goes.
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        Directory.Delete(_dataRoot, recursive: true);
    }
}
