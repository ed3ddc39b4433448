/*
 * Maps a parsed command line's kind to a new command object, handing each the parsed values it
 * needs.
 */
namespace Pitchside.Desktop.Commands;

/// <summary>Turns the parsed command line into the command that runs it.</summary>
internal static class CommandFactory
{
    /// <summary>
    /// Kinds that share an arm get the same command type; a kind without an arm, such as Export or
    /// Backups, throws ArgumentOutOfRangeException.
    /// </summary>
    public static IDesktopCommand Create(ParsedCommandLine parsed) => parsed.Kind switch
    {
        CommandKind.Help or CommandKind.Version => new HelpCommand(parsed.Result!),
        CommandKind.Play or CommandKind.Gallery => new WindowCommand(parsed.Play),
        CommandKind.GalleryList => new GalleryListCommand(),
        CommandKind.HeadlessPlay => new HeadlessPlayCommand(parsed.HeadlessSeconds, parsed.Play.InstantSponsorBreaks),
        CommandKind.Author => new AuthorCommand(parsed.Authoring!),
        _ => throw new ArgumentOutOfRangeException(nameof(parsed)),
    };
}
