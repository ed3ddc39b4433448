namespace Pitchside.Platform;

/// <summary>
/// The resource store: authored text data by resource path ("Info/ConfigurationInfo", "Graphs/Stadium1",
/// "Localization/en-US"), read from the assets folder. A path may name the file with or without its extension.
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

    /// <summary>Reads a text resource; false (and no exception) when it does not exist or cannot be read.</summary>
    public static bool TryReadText(string resourcePath, out string text)
    {
        text = "";
        if (!IsSafeResourcePath(resourcePath))
        {
            GameLog.Error($"Resource path rejected: \"{resourcePath}\"");
            return false;
        }

        foreach (var ext in Extensions)
        {
            var file = Path.Combine(AppPaths.AssetsRoot, resourcePath + ext);
            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                text = File.ReadAllText(file);
                return true;
            }
            catch (IOException e)
            {
                GameLog.Error($"Resource \"{resourcePath}\" could not be read: {e.Message}");
                return false;
            }
            catch (UnauthorizedAccessException e)
            {
                GameLog.Error($"Resource \"{resourcePath}\" could not be read: {e.Message}");
                return false;
            }
        }

        return false;
    }

    /// <summary>Resource paths are relative, forward-slashed and never climb out of the assets folder.</summary>
    public static bool IsSafeResourcePath(string resourcePath) =>
        !string.IsNullOrWhiteSpace(resourcePath)
        && !Path.IsPathRooted(resourcePath)
        && !resourcePath.Contains('\\')
        && !resourcePath.Split('/').Any(part => part is ".." or "." or "");
}
