using System.Runtime.InteropServices;

namespace Pitchside.Data.Store;

/// <summary>
/// Whole-file writes that reach the disk before the call returns, and the folder flush that makes a rename last.
/// </summary>
internal static class DurableFile
{
    /// <summary>A seam for tests: called at each step of a durable write so a crash can be staged between any two.</summary>
    internal static Action<string>? Checkpoint { get; set; }

    /// <summary>Opens a file for writing; tests point it at a device that is always full.</summary>
    internal static Func<string, FileStream?>? OpenForWrite { get; set; }

    /// <summary>
    /// A seam for tests: called with the path before each change the store makes in its folder (a file written,
    /// moved or removed, a folder created, moved or removed). Throwing from it stands for a file held open by a
    /// scanner or a folder made read-only, which a test run as root cannot stage with permissions.
    /// </summary>
    internal static Action<string>? BeforeChange { get; set; }

    public const string WritingSuffix = ".writing";

    public static void Step(string step) => Checkpoint?.Invoke(step);

    /// <summary>Writes the bytes to a new file (replacing one left behind) and flushes them to the disk.</summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        var name = Path.GetFileName(path);
        BeforeChange?.Invoke(path);
        using var stream = OpenForWrite?.Invoke(path)
            ?? new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        var half = bytes.Length / 2;
        stream.Write(bytes[..half]);
        stream.Flush();
        Step("half-written " + name);
        stream.Write(bytes[half..]);
        stream.Flush(flushToDisk: true);
        Step("flushed " + name);
    }

    /// <summary>Replaces a file in one rename: a crash leaves either the old file or the new one, never a part.</summary>
    public static void ReplaceAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + WritingSuffix;
        try
        {
            WriteFlushed(temp, bytes);
            Move(temp, path);
            FlushFolder(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Makes the folder's entries (new names, renames, removals) durable.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            // NTFS journals its metadata; a moved file's name is durable once the move returns.
            return;
        }

        var fd = Open(folder, 0);
        if (fd < 0)
        {
            throw new IOException($"folder {folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()})");
        }

        try
        {
            if (Fsync(fd) != 0)
            {
                throw new IOException($"folder {folder} could not be flushed (error {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    /// <summary>Moves a file over any file of that name.</summary>
    public static void Move(string from, string to)
    {
        BeforeChange?.Invoke(from);
        File.Move(from, to, overwrite: true);
    }

    public static void Delete(string path)
    {
        BeforeChange?.Invoke(path);
        File.Delete(path);
    }

    public static void CreateFolder(string path)
    {
        if (!Directory.Exists(path))
        {
            BeforeChange?.Invoke(path);
            Directory.CreateDirectory(path);
        }
    }

    public static void MoveFolder(string from, string to)
    {
        BeforeChange?.Invoke(from);
        Directory.Move(from, to);
    }

    public static void DeleteFolder(string path)
    {
        BeforeChange?.Invoke(path);
        Directory.Delete(path, recursive: true);
    }

    public static void TryDelete(string path)
    {
        try
        {
            Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.GameLog.Warning($"Could not remove {path}: {e.Message}");
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
