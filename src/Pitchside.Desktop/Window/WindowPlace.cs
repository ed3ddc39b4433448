using Pitchside.Desktop.Commands;
using Pitchside.Platform;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The window's place between plays: a play opens where the last one closed (size, position, full screen), unless
/// <c>--window WxH</c> names a size. Benches keep their fixed size and leave the remembered place alone.
/// </summary>
internal static class WindowPlace
{
    public static WindowSettings Settings(PlayOptions options)
    {
        var remembers = options.BenchFrames == 0;
        var place = remembers && !options.WindowSizeGiven ? WindowStateFile.Load(AppPaths.DataRoot) : null;
        return new WindowSettings(
            place?.Width ?? options.WindowWidth,
            place?.Height ?? options.WindowHeight,
            CapFrameRate: options.BenchFrames == 0,
            Place: place,
            RemembersPlace: remembers);
    }

    /// <summary>Writes the place of the window that is closing, when it keeps one.</summary>
    public static void Keep(GameWindow window)
    {
        if (window is { RemembersPlace: true, Place: { } place })
        {
            WindowStateFile.Save(AppPaths.DataRoot, place);
        }
    }
}
