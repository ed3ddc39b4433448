using Pitchside.Desktop.Host;
using Pitchside.Desktop.Window;

namespace Pitchside.Desktop.Commands;

/// <summary>Opens the game window and plays (optionally a gallery screen, a bench or a script).</summary>
internal sealed class WindowCommand(PlayOptions options) : IDesktopCommand
{
    public int Run()
    {
        var settings = new WindowSettings(options.WindowWidth, options.WindowHeight, CapFrameRate: options.BenchFrames == 0);
        using var window = GameWindow.TryOpen(settings, out var error);
        if (window == null)
        {
            Console.Error.WriteLine($"pitchside: {error}");
            return ExitCodes.NoWindow;
        }

        using var session = DesktopSession.Create(window, options);
        if (session == null)
        {
            return ExitCodes.Failed;
        }

        return session.Run();
    }
}
