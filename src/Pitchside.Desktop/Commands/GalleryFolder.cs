namespace Pitchside.Desktop.Commands;

/// <summary>The throw-away data folder a gallery run uses when none is given; removed when the run ends.</summary>
internal static class GalleryFolder
{
    public static void Remove(string folder)
    {
        // Only ever the folder this process named for itself in the temp folder.
        if (!Path.GetFileName(folder).StartsWith("pitchside-gallery-", StringComparison.Ordinal) || !Directory.Exists(folder))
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
