using Pitchside.Platform;

namespace Pitchside.Tests.Game;

/// <summary>A fresh data folder for one test, made the game's data folder; removed afterwards.</summary>
public sealed class TempDataRoot : IDisposable
{
    public TempDataRoot()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pitchside-loop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        AppPaths.DataRoot = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        // Saves are written in the background; one still landing would put files back into the folder being removed.
        Pitchside.Data.Store.SaverLoader.Flush(Pitchside.Data.Store.SaverLoader.DefaultFlushTimeout);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // a test process still holding a file; the temp folder is cleaned by the system later
        }
    }
}
