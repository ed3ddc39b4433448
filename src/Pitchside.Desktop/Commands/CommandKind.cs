namespace Pitchside.Desktop.Commands;

/// <summary>What the command line asked for.</summary>
public enum CommandKind
{
    Play,
    HeadlessPlay,
    Gallery,
    GalleryList,
    Author,
    Icon,
    Export,
    Import,
    Backups,
    RestoreBackup,
    Help,
    Version,
    Simulate,
}
