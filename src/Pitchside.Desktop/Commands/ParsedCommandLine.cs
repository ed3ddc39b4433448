namespace Pitchside.Desktop.Commands;

/// <summary>The command line read into a command and its options, or the reason it could not be read.</summary>
internal sealed record ParsedCommandLine
{
    public CommandKind Kind { get; init; } = CommandKind.Play;

    public PlayOptions Play { get; init; } = new();

    public string? DataDir { get; init; }

    /// <summary>Game seconds a headless run lasts.</summary>
    public double HeadlessSeconds { get; init; }

    /// <summary>Set when the arguments were not understood; the command is then not run.</summary>
    public string? Error { get; init; }

    public static ParsedCommandLine Fail(string error) => new() { Error = error };
}
