using System.Globalization;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// Reads the arguments. Every slip (an unknown word, a missing or bad value, options that cannot go together)
/// is an error rather than a guess, so a mistyped bench or script run never quietly starts plain play.
/// </summary>
internal static class CommandLineParser
{
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        if (args.Any(a => a is "--help" or "-h" or "help"))
        {
            return new ParsedCommandLine { Kind = CommandKind.Help };
        }

        var index = 0;
        var command = "play";
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            command = args[0];
            index = 1;
        }

        return command switch
        {
            "play" => ParsePlay(args, index),
            "gallery" => ParseGallery(args, index),
            _ => ParsedCommandLine.Fail($"unknown command \"{command}\""),
        };
    }

    private static ParsedCommandLine ParsePlay(IReadOnlyList<string> args, int index)
    {
        var window = new WindowOptionsReader();
        bool headless = false;
        bool instantBreaks = false;
        double? seconds = null;
        string? benchClub = null;
        for (; index < args.Count; index++)
        {
            var arg = args[index];
            if (window.TryRead(args, ref index, out var windowError))
            {
                if (windowError != null)
                {
                    return ParsedCommandLine.Fail(windowError);
                }

                continue;
            }

            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--instant-sponsor-breaks":
                    instantBreaks = true;
                    break;
                case "--bench-club":
                    if (!TryTakeValue(args, ref index, out var club) || !Bench.BenchClub.IsKnown(club))
                    {
                        return ParsedCommandLine.Fail($"--bench-club needs the name of a sample club: {Bench.BenchClub.Largest}");
                    }

                    benchClub = club;
                    break;
                case "--seconds":
                    if (!TryTakeValue(args, ref index, out var value))
                    {
                        return ParsedCommandLine.Fail("--seconds needs a value");
                    }

                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0) || double.IsInfinity(s))
                    {
                        return ParsedCommandLine.Fail($"--seconds needs a positive number of seconds, not \"{value}\"");
                    }

                    seconds = s;
                    break;
                default:
                    return ParsedCommandLine.Fail($"unknown option \"{arg}\"");
            }
        }

        var play = window.Play with { InstantSponsorBreaks = instantBreaks, BenchClub = benchClub };
        var result = new ParsedCommandLine { DataDir = window.DataDir };
        if (benchClub != null && (play.BenchFrames == 0 || window.DataDir != null))
        {
            // The sample club lives in a folder of its own, so it can never be written over a player's save.
            return ParsedCommandLine.Fail("--bench-club goes with --bench-frames N and makes its own throw-away data folder (no --data-dir)");
        }

        if (headless)
        {
            if (play.BenchFrames > 0 || play.ScriptFile != null)
            {
                return ParsedCommandLine.Fail("--headless cannot be combined with --bench-frames or --script");
            }

            if (seconds == null)
            {
                return ParsedCommandLine.Fail("--headless needs --seconds N");
            }

            return result with { Kind = CommandKind.HeadlessPlay, HeadlessSeconds = seconds.Value, Play = play };
        }

        if (seconds != null)
        {
            return ParsedCommandLine.Fail("--seconds only applies to --headless");
        }

        return window.Conflict() is { } conflict ? ParsedCommandLine.Fail(conflict) : result with { Kind = CommandKind.Play, Play = play };
    }

    private static ParsedCommandLine ParseGallery(IReadOnlyList<string> args, int index)
    {
        string? name = null;
        bool list = false;
        var window = new WindowOptionsReader();
        for (; index < args.Count; index++)
        {
            var arg = args[index];
            if (window.TryRead(args, ref index, out var windowError))
            {
                if (windowError != null)
                {
                    return ParsedCommandLine.Fail(windowError);
                }

                continue;
            }

            if (arg == "--list")
            {
                list = true;
            }
            else if (arg.StartsWith('-'))
            {
                return ParsedCommandLine.Fail($"unknown option \"{arg}\"");
            }
            else if (name != null)
            {
                return ParsedCommandLine.Fail("gallery opens one screen at a time");
            }
            else
            {
                name = arg;
            }
        }

        if (list == (name != null))
        {
            return ParsedCommandLine.Fail("gallery needs either a screen name or --list");
        }

        if (window.Conflict() is { } conflict)
        {
            return ParsedCommandLine.Fail(conflict);
        }

        return list
            ? new ParsedCommandLine { Kind = CommandKind.GalleryList, DataDir = window.DataDir }
            : new ParsedCommandLine { Kind = CommandKind.Gallery, DataDir = window.DataDir, Play = window.Play with { GalleryName = name } };
    }

    /// <summary>The options every windowed run shares: data folder, window size, bench and script.</summary>
    private sealed class WindowOptionsReader
    {
        public PlayOptions Play { get; private set; } = new();

        public string? DataDir { get; private set; }

        /// <summary>True when the argument was one of these options; <paramref name="error"/> is set if its value was bad.</summary>
        public bool TryRead(IReadOnlyList<string> args, ref int index, out string? error)
        {
            error = null;
            var arg = args[index];
            if (arg is not ("--data-dir" or "--bench-frames" or "--script" or "--window"))
            {
                return false;
            }

            if (!TryTakeValue(args, ref index, out var value))
            {
                error = $"{arg} needs a value";
                return true;
            }

            switch (arg)
            {
                case "--data-dir":
                    DataDir = value;
                    break;
                case "--script":
                    Play = Play with { ScriptFile = value };
                    break;
                case "--bench-frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = $"--bench-frames needs a positive whole number, not \"{value}\"";
                    }
                    else
                    {
                        Play = Play with { BenchFrames = frames };
                    }

                    break;
                default:
                    if (!TryParseSize(value, out var w, out var h))
                    {
                        error = $"--window needs a size such as 540x960, not \"{value}\"";
                    }
                    else
                    {
                        Play = Play with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
                    }

                    break;
            }

            return true;
        }

        public string? Conflict() =>
            Play.BenchFrames > 0 && Play.ScriptFile != null ? "--bench-frames and --script cannot run together" : null;
    }

    private static bool TryTakeValue(IReadOnlyList<string> args, ref int index, out string value)
    {
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            return false;
        }

        value = args[++index];
        return true;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 160 and <= 8192 && height is >= 160 and <= 8192;
    }
}
