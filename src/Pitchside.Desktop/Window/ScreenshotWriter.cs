using System.Globalization;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>Writes a canvas texture, or the window as shown, as a PNG.</summary>
internal static unsafe class ScreenshotWriter
{
    /// <summary>Where the next F12 shot goes: a time-stamped file in the data folder's screenshots folder, not taken yet.</summary>
    public static string TimestampedFile()
    {
        var folder = Path.Combine(AppPaths.DataRoot, "screenshots");

        // The wall clock, not the game's: a gallery or test run may hold the game clock still.
        var stamp = new SystemClock().LocalNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var file = Path.Combine(folder, $"pitchside-{stamp}.png");
        for (var n = 2; File.Exists(file); n++)
        {
            file = Path.Combine(folder, $"pitchside-{stamp}-{n}.png");
        }

        return file;
    }

    /// <summary>The window as last presented, border included (to check the letterbox).</summary>
    public static bool WriteWindow(string file)
    {
        if (!MakeFolder(file))
        {
            return false;
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Report(ok, file);
        return ok;
    }

    public static bool Write(RenderTexture2D canvas, string file)
    {
        if (!MakeFolder(file))
        {
            return false;
        }

        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        var ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Report(ok, file);
        return ok;
    }

    private static bool MakeFolder(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GameLog.Error($"Screenshot folder for \"{file}\" could not be made: {e.Message}");
            return false;
        }

        return true;
    }

    private static void Report(bool ok, string file)
    {
        if (ok)
        {
            GameLog.Info($"Screenshot written: {file}");
        }
        else
        {
            GameLog.Error($"Screenshot could not be written: {file}");
        }
    }
}
