namespace Pitchside.Shell.Host;

/// <summary>
/// One screen or pop-up the gallery can open: its name on the command line, a line saying what it shows, and the
/// routine that builds it with sample state (called with the runtime reset and a throw-away data folder).
/// </summary>
public sealed record GalleryEntry(string Name, string Description, Action Open);
