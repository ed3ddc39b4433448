namespace Pitchside.Desktop.Commands;

/// <summary>
/// The gallery's data folder: a throw-away one of its own unless one is given, and never one that holds a game,
/// since every sample screen writes its sample club's save and settings.
/// </summary>
internal static class GalleryFolder
{
    private const string Prefix = "pitchside-gallery-";

    /// <summary>The throw-away folder of this process in the temporary folder; removed when the run ends.</summary>
    public static string ForThisProcess() => Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);

    /// <summary>True when <paramref name="folder"/> has saves or settings of a game: a sample run would overwrite them.</summary>
    public static bool HoldsAGame(string folder)
    {
        var saves = Path.Combine(folder, "Data");
        return File.Exists(Path.Combine(folder, "settings"))
            || File.Exists(saves)
            || (Directory.Exists(saves) && Directory.EnumerateFileSystemEntries(saves).Any());
    }

    public static void Remove(string folder)
    {
        // Only ever the folder this process named for itself in the temp folder.
        if (!Path.GetFileName(folder).StartsWith(Prefix, StringComparison.Ordinal) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the gallery's sample folder {folder} could not be removed: {e.Message}");
        }
    }
}
