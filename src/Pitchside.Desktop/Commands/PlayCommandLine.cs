/*
 * Declares the options of play, checks which of them may go together and turns a parse into a
 * window run or a headless run. The custom parsers judge one value each and Check judges
 * combinations; both report by adding errors to the parse. Read gathers the PlayOptions in either
 * case and then lets --headless choose between WindowCommand and HeadlessPlayCommand.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pitchside.Shell.Start;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// <c>play</c>, the default command: the game window, a bench or a script run in it, or a headless run. Every
/// slip (a bad value, options that cannot go together) is an error rather than a guess, so a mistyped bench or
/// script run never quietly starts plain play.
/// </summary>
internal sealed class PlayCommandLine : ICommandLineEntry
{
    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run the game without a window for --seconds N of game time, save and exit",
    };

    private readonly Option<double?> _seconds = new("--seconds")
    {
        Description = "The game time a headless run lasts",
        HelpName = "N",
        CustomParser = ParseSeconds,
    };

    private readonly Option<string?> _benchClub = new("--bench-club")
    {
        Description = $"Bench on a throw-away sample club ({Bench.BenchClub.Largest}: every facility at its last stage)",
        HelpName = "NAME",
        CustomParser = ParseClub,
    };

    private readonly Option<bool> _benchWithoutAgents = new("--bench-without-agents-too")
    {
        Description = "Bench the club with its cars and fans and, in alternate blocks of the same run, without them",
    };

    private readonly Option<bool> _instantBreaks = new("--instant-sponsor-breaks")
    {
        Description = "Sponsor breaks start, load and pay at once, with no card (scripted and tested runs)",
    };

    private readonly Option<bool> _assistant = new("--assistant")
    {
        Description = "The assistant's tutorials and hints run in a scripted run or bench too (plain play always has them)",
    };

    /// <summary>
    /// Stays null when left out, so that PlayOptions.NewClub can choose: Preset when a script or
    /// bench frames are given, Setup otherwise.
    /// </summary>
    private readonly Option<NewClubPath?> _newClub = new("--new-club")
    {
        Description = "A new player's club: setup (the first-run setup; plain play's default) or preset (the ready club at once; scripted runs' default)",
        HelpName = "setup|preset",
        CustomParser = ParseNewClub,
    };

    public PlayCommandLine()
    {
        Command = new Command("play", "Open the game window (the default command)");
        // Also adds a validator that refuses --bench-frames together with --script, which is why
        // Check does not test that pair.
        SharedOptions.AddWindowOptions(Command);
        Command.Add(_headless);
        Command.Add(_seconds);
        Command.Add(_benchClub);
        Command.Add(_benchWithoutAgents);
        Command.Add(_instantBreaks);
        Command.Add(_newClub);
        Command.Add(_assistant);
        Command.Validators.Add(Check);
    }

    public Command Command { get; }

    public ParsedCommandLine Read(ParseResult result)
    {
        var headless = result.GetValue(_headless);
        // ReadWindow fills in the window size, bench frames and script; the with expression copies
        // that record and adds what only play has.
        var play = SharedOptions.ReadWindow(result) with
        {
            InstantSponsorBreaks = result.GetValue(_instantBreaks),
            BenchClub = result.GetValue(_benchClub),
            BenchWithoutAgentsToo = result.GetValue(_benchWithoutAgents),
            NewClubGiven = result.GetValue(_newClub),
            AssistantGiven = result.GetValue(_assistant),
        };
        if (!headless)
        {
            return SharedOptions.ReadCommon(result, CommandKind.Play) with { Play = play, Command = new WindowCommand(play) };
        }

        // Check refuses --headless without --seconds, and ParseSeconds refuses 0, so in a parse
        // without errors the fallback is not reached.
        var seconds = result.GetValue(_seconds) ?? 0;
        return SharedOptions.ReadCommon(result, CommandKind.HeadlessPlay) with
        {
            Play = play,
            HeadlessSeconds = seconds,
            Command = new HeadlessPlayCommand(seconds, play.InstantSponsorBreaks),
        };
    }

    private void Check(CommandResult r)
    {
        // Asks whether the option has a result in the parse, not what its value is.
        var given = (Option option) => r.GetResult(option) != null;
        if (given(_benchWithoutAgents) && !given(SharedOptions.BenchFrames))
        {
            r.AddError("--bench-without-agents-too goes with --bench-frames N");
        }

        // "--bench-club NAME" alone fails the first half of the test; adding "--bench-frames 100
        // --data-dir DIR" passes that half and fails the second.
        if (given(_benchClub) && (!given(SharedOptions.BenchFrames) || given(SharedOptions.DataDir)))
        {
            // The sample club lives in a folder of its own, so it can never be written over a player's save.
            r.AddError("--bench-club goes with --bench-frames N and makes its own throw-away data folder (no --data-dir)");
        }

        // This reads the flag's value, not its presence, so "--headless false" counts as a window
        // run and --seconds is then refused.
        if (r.GetValue(_headless))
        {
            // A clash with a bench or script is reported first; a missing --seconds is reported
            // only when there is no such clash.
            if (given(SharedOptions.BenchFrames) || given(SharedOptions.Script))
            {
                r.AddError("--headless cannot be combined with --bench-frames or --script");
            }
            else if (!given(_seconds))
            {
                r.AddError("--headless needs --seconds N");
            }
        }
        else if (given(_seconds))
        {
            r.AddError("--seconds only applies to --headless");
        }
    }

    private static double? ParseSeconds(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        // Fractions and exponents are accepted, so "1.5" and "2e3" both pass. The test is written
        // as !(seconds > 0) because comparisons with NaN are false: "seconds <= 0" would let "NaN"
        // through. Text such as "1e999" parses to infinity and is caught by the last test.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0) || double.IsInfinity(seconds))
        {
            result.AddError($"--seconds needs a positive number of seconds, not \"{text}\"");
            return null;
        }

        return seconds;
    }

    /// <summary>
    /// The match is exact and minds the case, so "Setup" is refused.
    /// </summary>
    private static NewClubPath? ParseNewClub(ArgumentResult result) =>
        SharedOptions.Value(result) switch
        {
            "setup" => NewClubPath.Setup,
            "preset" => NewClubPath.Preset,
            var text => Refuse(result, text),
        };

    /// <summary>
    /// Adds the error and returns null in one call, so that a bad word fits in a single arm of the
    /// switch above.
    /// </summary>
    private static NewClubPath? Refuse(ArgumentResult result, string text)
    {
        result.AddError($"--new-club needs setup or preset, not \"{text}\"");
        return null;
    }

    private static string? ParseClub(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        if (!Bench.BenchClub.IsKnown(text))
        {
            result.AddError($"--bench-club needs the name of a sample club: {Bench.BenchClub.Largest}");
            return null;
        }

        return text;
    }
}
