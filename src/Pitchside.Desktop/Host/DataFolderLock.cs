using Pitchside.Platform;

namespace Pitchside.Desktop.Host;

/// <summary>
/// One game per data folder: a lock file in the folder, opened for the whole run with no sharing. The system
/// lets go of it when the process ends, however it ends, so a game that was killed never leaves the folder locked.
/// Two games on one folder would each resume the same session and the last one closed would overwrite the other.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pitchside.lock";

    // How a lock held elsewhere is reported: Windows's sharing violation, and on Unix the errno of a lock that would
    // block (EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs), which .NET passes on as the HResult.
    private const int SharingViolation = 32;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>For a command that leaves the data folder alone.</summary>
    public static DataFolderLock NotTaken { get; } = new(null);

    /// <summary>
    /// Takes the folder, or returns null when another game holds it. A folder where no lock file can be made (read
    /// only, a path that cannot be created) is not refused here: the game's own saving says what is wrong with it.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return new DataFolderLock(file);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GameLog.Warning($"The data folder {folder} cannot be locked ({e.Message}); another game could use it at the same time");
            return new DataFolderLock(null);
        }
    }

    /// <summary>Takes the data folder of this run, or says on the error stream that another game holds it and returns null.</summary>
    public static DataFolderLock? TakeOrExplain()
    {
        var folderLock = TryTake(AppPaths.DataRoot);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"pitchside: the data folder {AppPaths.DataRoot} is in use by another Pitchside game. Close that game first, or give this one another folder with --data-dir DIR.");
        }

        return folderLock;
    }

    public void Dispose() => _file?.Dispose();

    private static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) == SharingViolation
        : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);
}
