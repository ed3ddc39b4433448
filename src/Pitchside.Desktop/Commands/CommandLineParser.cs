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
        var result = new ParsedCommandLine();
        var play = new PlayOptions();
        bool headless = false;
        double? seconds = null;
        for (; index < args.Count; index++)
        {
            var arg = args[index];
            string? value = null;
            if (arg is "--data-dir" or "--seconds" or "--bench-frames" or "--script" or "--window")
            {
                if (!TryTakeValue(args, ref index, out value))
                {
                    return ParsedCommandLine.Fail($"{arg} needs a value");
                }
            }

            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--data-dir":
                    result = result with { DataDir = value };
                    break;
                case "--seconds":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0) || double.IsInfinity(s))
                    {
                        return ParsedCommandLine.Fail($"--seconds needs a positive number of seconds, not \"{value}\"");
                    }

                    seconds = s;
                    break;
                case "--bench-frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        return ParsedCommandLine.Fail($"--bench-frames needs a positive whole number, not \"{value}\"");
                    }

                    play = play with { BenchFrames = frames };
                    break;
                case "--script":
                    play = play with { ScriptFile = value };
                    break;
                case "--window":
                    if (!TryParseSize(value!, out var w, out var h))
                    {
                        return ParsedCommandLine.Fail($"--window needs a size such as 540x960, not \"{value}\"");
                    }

                    play = play with { WindowWidth = w, WindowHeight = h };
                    break;
                default:
                    return ParsedCommandLine.Fail($"unknown option \"{arg}\"");
            }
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

        if (play.BenchFrames > 0 && play.ScriptFile != null)
        {
            return ParsedCommandLine.Fail("--bench-frames and --script cannot run together");
        }

        return result with { Kind = CommandKind.Play, Play = play };
    }

    private static ParsedCommandLine ParseGallery(IReadOnlyList<string> args, int index)
    {
        string? name = null;
        string? dataDir = null;
        bool list = false;
        var play = new PlayOptions();
        for (; index < args.Count; index++)
        {
            var arg = args[index];
            switch (arg)
            {
                case "--list":
                    list = true;
                    break;
                case "--data-dir" or "--window":
                    if (!TryTakeValue(args, ref index, out var value))
                    {
                        return ParsedCommandLine.Fail($"{arg} needs a value");
                    }

                    if (arg == "--data-dir")
                    {
                        dataDir = value;
                    }
                    else if (TryParseSize(value, out var w, out var h))
                    {
                        play = play with { WindowWidth = w, WindowHeight = h };
                    }
                    else
                    {
                        return ParsedCommandLine.Fail($"--window needs a size such as 540x960, not \"{value}\"");
                    }

                    break;
                default:
                    if (arg.StartsWith('-'))
                    {
                        return ParsedCommandLine.Fail($"unknown option \"{arg}\"");
                    }

                    if (name != null)
                    {
                        return ParsedCommandLine.Fail("gallery opens one screen at a time");
                    }

                    name = arg;
                    break;
            }
        }

        if (list == (name != null))
        {
            return ParsedCommandLine.Fail("gallery needs either a screen name or --list");
        }

        return list
            ? new ParsedCommandLine { Kind = CommandKind.GalleryList, DataDir = dataDir }
            : new ParsedCommandLine { Kind = CommandKind.Gallery, DataDir = dataDir, Play = play with { GalleryName = name } };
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
