namespace Pitchside.Desktop.Commands;

/// <summary>The command line read into a command and its options, or the reason it could not be read.</summary>
internal sealed record ParsedCommandLine
{
    public CommandKind Kind { get; init; } = CommandKind.Play;

    public PlayOptions Play { get; init; } = new();

    public string? DataDir { get; init; }

    /// <summary>The language asked for with --lang ("en-US", "tr-TR"); null follows the system.</summary>
    public string? Language { get; init; }

    /// <summary>Game seconds a headless run lasts.</summary>
    public double HeadlessSeconds { get; init; }

    /// <summary>What runs once the data folder and the logs are set up; null when the arguments were not understood.</summary>
    public IDesktopCommand? Command { get; init; }

    /// <summary>Set when the arguments were not understood; the command is then not run.</summary>
    public string? Error { get; init; }

    /// <summary>The command whose help the "try --help" hint points at ("pitchside", "pitchside gallery").</summary>
    public string HelpFor { get; init; } = CommandLineParser.ProgramName;
}
