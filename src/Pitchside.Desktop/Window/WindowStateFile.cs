using System.Text.Json;
using Pitchside.Platform;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The window's place between runs: <c>window.json</c> in the data folder, replaced whole when the window closes.
/// A missing, damaged or impossible file is ignored (with a log line for the last two) and the window opens as new.
/// </summary>
internal static class WindowStateFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static WindowState? Load(string folder)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(file), Json);
            if (state is { IsUsable: true })
            {
                return state;
            }

            GameLog.Warning($"Window place \"{file}\" holds no usable size; the window opens at its default size");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            GameLog.Warning($"Window place \"{file}\" cannot be read ({e.Message}); the window opens at its default size");
        }

        return null;
    }

    public static void Save(string folder, WindowState state)
    {
        var file = Path.Combine(folder, FileName);
        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(state, Json));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"Window place \"{file}\" cannot be written: {e.Message}");
        }
    }
}
