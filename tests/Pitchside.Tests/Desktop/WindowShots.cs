using System.Globalization;

namespace Pitchside.Tests.Desktop;

/// <summary>Where a window test leaves its screenshots for a person to look at: one folder per kind and test run.</summary>
internal static class WindowShots
{
    /// <summary>/tmp/pitchside-<paramref name="kind"/>-shots/PID, created; runs side by side never overwrite each other's pictures.</summary>
    public static string Folder(string kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pitchside-{kind}-shots", Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
