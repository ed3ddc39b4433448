/*
 * Turns the play options into a running session and its exit code. Run checks the script, the
 * gallery name and the bench club first, so a wrong option ends the command before a window
 * appears. It then starts the font and world loading in the background, opens the window and hands
 * everything to a DesktopSession, whose Run supplies the exit code.
 */
using Pitchside.Desktop.Host;
using Pitchside.Desktop.Scripting;
using Pitchside.Desktop.Window;

namespace Pitchside.Desktop.Commands;

/// <summary>Opens the game window and plays (optionally a gallery screen, a bench or a script).</summary>
internal sealed class WindowCommand(PlayOptions options) : IDesktopCommand
{
    public int Run()
    {
        IReadOnlyList<ScriptStep>? script = null;
        if (options.ScriptFile != null && !TryReadScript(options.ScriptFile, out script))
        {
            return ExitCodes.Usage;
        }

        GalleryRegistry.Entry? gallery = null;
        if (options.GalleryName != null && !GalleryRegistry.TryGet(options.GalleryName, out gallery))
        {
            Console.Error.WriteLine($"pitchside: the gallery has no screen \"{options.GalleryName}\"; `gallery --list` shows them");
            return ExitCodes.Usage;
        }

        if (options.BenchClub != null && !Bench.BenchClub.TryWrite(options.BenchClub, Pitchside.Platform.AppPaths.DataRoot))
        {
            return ExitCodes.Failed;
        }

        // The glyphs are rasterised, and the club's scene and the authored records read (for the game screen and its
        // models), on worker threads while the window opens.
        var fonts = Text.FontLibrary.Prepare();
        // A gallery screen skips this reading ahead, which serves the game screen.
        if (options.GalleryName == null)
        {
            Pitchside.Data.Records.DataController.ReadAuthoredRecordsInBackground();
            Pitchside.World.Scene.WorldScene.ReadAheadInBackground();
            Pitchside.World.Scene.WorldScene.ReadAheadInBackground();
        }

        using var window = GameWindow.TryOpen(WindowPlace.Settings(options), out var error);
        if (window == null)
        {
            Console.Error.WriteLine($"pitchside: {error}");
            return ExitCodes.NoWindow;
        }

        // Declared after the window, so it is disposed before it; the session, in the inner using,
        // goes before both.
        using var signals = ShutdownSignals.Listen();
        DesktopSession? session;
        try
        {
            session = DesktopSession.Create(window, options, script, gallery, signals, fonts);
        }
        catch (Pitchside.Data.Configuration.ConfigurationRefusedException e)
        {
            return ExitCodes.ConfigurationRefused(e);
        }

        using (session)
        {
            // A null session counts as a failure; the using block accepts null and disposes
            // nothing.
            var code = session == null ? ExitCodes.Failed : session.Run();
            // Has to come while the window is still open, since leaving Run disposes it.
            WindowPlace.Keep(window);
            return code;
        }
    }

    /// <summary>
    /// Returns true only for a script that was read and parsed without errors; the reasons for a
    /// refusal are already on the error stream by then.
    /// </summary>
    private static bool TryReadScript(string file, out IReadOnlyList<ScriptStep>? script)
    {
        script = null;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"pitchside: the script \"{file}\" cannot be read: {e.Message}");
            return false;
        }

        var errors = new List<string>();
        // The full path is taken first so that a bare file name yields the current folder instead
        // of an empty one; a path without a parent falls back to ".".
        var folder = Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".";
        script = ScriptParser.Parse(text, folder, errors);
        // The parser collects its errors in the list, so one start reports them all.
        foreach (var error in errors)
        {
            Console.Error.WriteLine($"pitchside: {file}: {error}");
        }

        return errors.Count == 0;
    }
}
