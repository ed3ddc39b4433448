namespace Pitchside.Desktop.Window;

/// <summary>How the window opens. Bench runs turn the frame cap off so they measure the work, not the wait.</summary>
internal sealed record WindowSettings(int Width, int Height, bool CapFrameRate, string Title = "Pitchside");
