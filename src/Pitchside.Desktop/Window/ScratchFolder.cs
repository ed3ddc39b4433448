using Pitchside.Platform;

namespace Pitchside.Desktop.Window;

/// <summary>
/// A private working folder for the window's life. raylib writes a picture of its own into the working folder on
/// every F12 (and a recording on Ctrl+F12), which would scatter "screenshot000.png" files wherever the game was
/// started from, overwriting any of that name. Every path the game uses is absolute, so it does not mind; the
/// game's own screenshot goes to the data folder. The folder is removed and the working folder given back on dispose.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly string _previous;
    private readonly string _folder;

    private ScratchFolder(string previous, string folder)
    {
        _previous = previous;
        _folder = folder;
    }

    public static ScratchFolder? Enter()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pitchside-workdir-{Environment.ProcessId}");
        try
        {
            var previous = Environment.CurrentDirectory;
            Directory.CreateDirectory(folder);
            Environment.CurrentDirectory = folder;
            return new ScratchFolder(previous, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The window keeps the working folder: {folder} cannot be used ({e.Message})");
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            Environment.CurrentDirectory = _previous;
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The window's working folder {_folder} could not be removed: {e.Message}");
        }
    }
}
