namespace Pitchside.Desktop.Window;

/// <summary>
/// How the window opens. Bench runs turn the frame cap off so they measure the work, not the wait. A window with a
/// <paramref name="Place"/> opens there (its size already in Width and Height), and one that remembers its place
/// keeps track of it for <see cref="WindowStateFile"/>.
/// </summary>
internal sealed record WindowSettings(int Width, int Height, bool CapFrameRate, string Title = "Pitchside", WindowState? Place = null, bool RemembersPlace = false);
