using Spectre.Console;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// Shows a sweep's progress while it runs: a live bar on an interactive terminal, plain lines otherwise (a log, a
/// pipe, a batch scheduler's output file), where a redrawn bar would only be noise.
/// </summary>
internal abstract class SweepProgress
{
    /// <summary>The live bar when <paramref name="console"/> writes to an interactive terminal that understands ANSI; lines to <paramref name="lines"/> otherwise.</summary>
    public static SweepProgress For(IAnsiConsole console, TextWriter lines) =>
        IsLive(console) ? new LiveSweepProgress(console) : new PlainSweepProgress(lines);

    /// <summary>
    /// The progress of the error stream, where the summary on the output stays clean. Whether it is a terminal decides;
    /// the library's own guess at interactivity says no whenever the output is redirected, as a sweep's summary is.
    /// </summary>
    public static SweepProgress ForErrorStream() =>
        For(AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error), Interactive = InteractionSupport.Yes }), Console.Error);

    public static bool IsLive(IAnsiConsole console) =>
        console.Profile.Out.IsTerminal && console.Profile.Capabilities.Interactive && console.Profile.Capabilities.Ansi;

    /// <summary>Runs <paramref name="sweep"/> to its end while showing <paramref name="tally"/>.</summary>
    public abstract void Show(SweepTally tally, Action sweep);
}
