namespace Pitchside.Desktop.Window;

/// <summary>
/// Where the window was and how big when it was last closed (its windowed place, also while full screen), and
/// whether it filled the screen. Positions and sizes are the desktop's screen coordinates of the window's content.
/// </summary>
internal sealed record WindowState(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>The smallest window the game allows (a quarter of the canvas).</summary>
    public const int MinWidth = 270;

    public const int MinHeight = 480;

    /// <summary>Larger than any monitor: a bigger size in the file is damage, not a choice.</summary>
    public const int MaxSide = 16384;

    public bool IsUsable => Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide
        && Math.Abs((long)X) <= MaxSide * 4L && Math.Abs((long)Y) <= MaxSide * 4L;
}

/// <summary>One monitor's place on the desktop.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>Puts a remembered window back on a monitor that is there now.</summary>
internal static class WindowPlacement
{
    /// <summary>
    /// The window's position on the monitor it overlaps most (or, overlapping none, the nearest one), moved just
    /// enough to lie wholly on it; a window larger than the monitor keeps its top left corner on it. Null without
    /// monitors.
    /// </summary>
    public static (int X, int Y)? Clamp(WindowState state, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return null;
        }

        var best = monitors[0];
        var bestOverlap = -1L;
        var bestDistance = long.MaxValue;
        foreach (var monitor in monitors)
        {
            var overlap = Overlap(state.X, state.Width, monitor.X, monitor.Width) * Overlap(state.Y, state.Height, monitor.Y, monitor.Height);
            var distance = Square((state.X + (state.Width / 2L)) - (monitor.X + (monitor.Width / 2L)))
                + Square((state.Y + (state.Height / 2L)) - (monitor.Y + (monitor.Height / 2L)));
            if (overlap > bestOverlap || (overlap == bestOverlap && distance < bestDistance))
            {
                best = monitor;
                bestOverlap = overlap;
                bestDistance = distance;
            }
        }

        return (Inside(state.X, state.Width, best.X, best.Width), Inside(state.Y, state.Height, best.Y, best.Height));
    }

    private static long Overlap(int start, int length, int areaStart, int areaLength) =>
        Math.Max(0L, Math.Min((long)start + length, (long)areaStart + areaLength) - Math.Max(start, areaStart));

    private static long Square(long value) => value * value;

    private static int Inside(int start, int length, int areaStart, int areaLength) =>
        length >= areaLength ? areaStart : Math.Clamp(start, areaStart, areaStart + areaLength - length);
}
