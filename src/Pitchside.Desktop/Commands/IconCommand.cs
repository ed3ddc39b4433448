/*
 * Opens a hidden window as large as the icon, paints the mark into an image in memory, exports
 * that to the given file and closes the window again. Run goes step by step: a display must be
 * found, then the window must be ready, and only then is anything drawn or written. Without a
 * display or a window it returns NoWindow; a failed write returns Failed.
 */
using Pitchside.Desktop.Window;
using Raylib_cs;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// <c>icon FILE [--size N]</c>: writes the game's mark as a PNG (the desktop entry's picture). Drawing needs the
/// graphics of a window, so a hidden one is opened for the moment it takes.
/// </summary>
internal sealed class IconCommand(string file, int size) : IDesktopCommand
{
    public int Run()
    {
        var noDisplay = DisplayProbe.WhyNoDisplay(out var holdDisplay);
        if (noDisplay != null)
        {
            Console.Error.WriteLine($"pitchside: the icon is drawn with the window's graphics, which could not be opened: {noDisplay}.");
            return ExitCodes.NoWindow;
        }

        using (holdDisplay)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(size, size, "Pitchside");
        }

        // InitWindow returns nothing to test, so success is asked for here. Leaving before the try
        // means CloseWindow runs only for a window that did open.
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("pitchside: the icon is drawn with the window's graphics, which the display or its OpenGL driver refused.");
            return ExitCodes.NoWindow;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var image = WindowIcon.Paint(size);
            var written = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            // ExportImage tells of failure by returning false, while making the folder throws, so
            // both ways need handling. The image is already unloaded here, whichever way the
            // export went.
            if (!written)
            {
                Console.Error.WriteLine($"pitchside: the icon could not be written to {file}");
                return ExitCodes.Failed;
            }

            Console.Out.WriteLine($"icon {size} x {size} written to {file}");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pitchside: the icon could not be written to {file}: {e.Message}");
            return ExitCodes.Failed;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
