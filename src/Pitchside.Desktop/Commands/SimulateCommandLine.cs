/*
 * Declares the simulate command, its options and its merge subcommand, and turns a parse into one
 * of three commands. Read returns a SimulationMerge when merge was named, a SimulationSweep when
 * several runs, a grid or a shard were asked for, and a single SimulateCommand otherwise. The
 * custom parsers judge single values, and Check looks at the configuration file and the plot's
 * file name; both add errors to the parse. Read loads the configuration file itself, so it relies
 * on Check having accepted that file.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pitchside.Simulation;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// <c>simulate [--days N] [strategy switches] [--seed S] [--config FILE] [--report FILE] [--csv FILE] [--plot FILE.png]</c>:
/// one balancing run of the real game, played by the scripted agent. Every bad value is refused before anything runs.
/// </summary>
internal sealed class SimulateCommandLine : ICommandLineEntry
{
    private readonly Option<int> _days = new("--days")
    {
        Description = "Simulated days the run lasts (default 7)",
        HelpName = "N",
        DefaultValueFactory = _ => 7,
        CustomParser = ParseDays,
    };

    private readonly Option<bool> _efficient = new("--efficient") { Description = "Buy the facility levels that add the most income per money (otherwise at random)" };
    private readonly Option<bool> _watchAd = new("--watch-ad") { Description = "Answer the helicopter's ad contracts" };
    private readonly Option<bool> _doQuest = new("--do-quest") { Description = "Collect quests and the free chest" };
    private readonly Option<bool> _buyMoney = new("--buy-money") { Description = "Buy the prestige stars with gold when stuck" };
    private readonly Option<bool> _useTimewarp = new("--use-timewarp") { Description = "Spend gold on time warps after a reset" };
    private readonly Option<bool> _spendPrestige = new("--spend-prestige") { Description = "Take a free prestige with gold when stuck" };

    private readonly Option<int> _seed = new("--seed")
    {
        Description = "The seed of the run's random draws (default 1); the same seed plays the same run",
        HelpName = "S",
        DefaultValueFactory = _ => 1,
        CustomParser = ParseSeed,
    };

    private readonly Option<string?> _config = new("--config")
    {
        Description = "Balance this configuration (a complete ConfigurationInfo JSON file) instead of the authored one",
        HelpName = "FILE",
        CustomParser = SharedOptions.Text,
    };

    private readonly Option<string?> _report = new("--report") { Description = "Write the statistics report to FILE (otherwise to the output)", HelpName = "FILE", CustomParser = SharedOptions.Text };
    private readonly Option<string?> _csv = new("--csv") { Description = "Write one row per simulated hour to FILE", HelpName = "FILE", CustomParser = SharedOptions.Text };
    private readonly Option<string?> _plot = new("--plot") { Description = "Draw money, income, tournament level and resets over time to FILE.png", HelpName = "FILE.png", CustomParser = SharedOptions.Text };

    /// <summary>
    /// One run is not a sweep by itself; from 2 on Read builds one. The lambda passes the option's
    /// name and a noun for the message, so that ParseCount can serve --jobs too.
    /// </summary>
    private readonly Option<int> _runs = new("--runs")
    {
        Description = "Sweep K seeds from --seed on, one summary row per run",
        HelpName = "K",
        DefaultValueFactory = _ => 1,
        CustomParser = r => ParseCount(r, "--runs", "runs"),
    };

    /// <summary>
    /// Six on/off switches make 2 x 2 x 2 x 2 x 2 x 2 = 64 combinations. The flag alone is enough
    /// for Read to build a sweep.
    /// </summary>
    private readonly Option<bool> _grid = new("--grid") { Description = "Sweep every combination of the six strategy switches" };

    /// <summary>
    /// Read passes this on only to a sweep; giving it does not turn a single run into one.
    /// </summary>
    private readonly Option<int> _jobs = new("--jobs")
    {
        Description = "Worker processes a sweep runs at once (default: the number of cores)",
        HelpName = "J",
        DefaultValueFactory = _ => Environment.ProcessorCount,
        CustomParser = r => ParseCount(r, "--jobs", "worker processes"),
    };

    /// <summary>
    /// Null means the option was left out, and a sweep then gets (1, 1), the whole as its only
    /// part. Giving it, even as 1/1, makes the run a sweep.
    /// </summary>
    private readonly Option<(int Index, int Count)?> _shard = new("--shard")
    {
        Description = "Run only the I-th of N equal parts of the sweep (for a batch scheduler's array job)",
        HelpName = "I/N",
        CustomParser = ParseShard,
    };

    /// <summary>
    /// Makes SimulateCommand leave out the printed report and tell each simulated day on the error
    /// stream. Hidden keeps it out of the help text.
    /// </summary>
    private readonly Option<bool> _summaryOnly = new("--summary-only") { Description = "Print only the run's summary row (a sweep's workers)", Hidden = true };

    private readonly Argument<string[]> _mergeFiles = new("FILES") { Description = "The summaries of a sweep's shards", Arity = ArgumentArity.OneOrMore };

    public SimulateCommandLine()
    {
        Command = new Command("simulate", "Play a balancing run of the game with the scripted agent and report its economy");
        Command.Add(_days);
        Command.Add(_efficient);
        Command.Add(_watchAd);
        Command.Add(_doQuest);
        Command.Add(_buyMoney);
        Command.Add(_useTimewarp);
        Command.Add(_spendPrestige);
        Command.Add(_seed);
        Command.Add(_config);
        Command.Add(_report);
        Command.Add(_csv);
        Command.Add(_plot);
        Command.Add(_runs);
        Command.Add(_grid);
        Command.Add(_jobs);
        Command.Add(_shard);
        Command.Add(_summaryOnly);
        Command.Validators.Add(Check);
        // As a subcommand, merge has its own arguments. The parent needs an action of its own to
        // be accepted without a subcommand; that action does no work, since what runs is built in
        // Read.
        var merge = new Command("merge", "Join the summaries of a sweep's shards into the summary of the whole sweep");
        merge.Add(_mergeFiles);
        Command.Add(merge);
        // simulate runs by itself as well as through merge.
        Command.SetAction(_ => ExitCodes.Ok);
    }

    public Command Command { get; }

    public ParsedCommandLine Read(ParseResult result)
    {
        // CommandResult is the innermost command named, so anything other than simulate itself is
        // merge, and the run's options are not read for it.
        if (result.CommandResult.Command != Command)
        {
            return new ParsedCommandLine { Kind = CommandKind.Simulate, Command = new SimulationMerge(result.GetValue(_mergeFiles)!) };
        }

        // Without --config both the text and the path stay null, which stands for the authored
        // configuration. A given file is read into memory here and its path made absolute, so
        // neither depends on the current folder later.
        var configPath = result.GetValue(_config);
        var options = new SimulationOptions
        {
            Days = result.GetValue(_days),
            IsEfficient = result.GetValue(_efficient),
            WatchAd = result.GetValue(_watchAd),
            DoQuest = result.GetValue(_doQuest),
            BuyMoney = result.GetValue(_buyMoney),
            UseTimewarp = result.GetValue(_useTimewarp),
            SpendPrestige = result.GetValue(_spendPrestige),
            Seed = result.GetValue(_seed),
            ConfigurationText = configPath == null ? null : File.ReadAllText(configPath),
            ConfigurationPath = configPath == null ? null : Path.GetFullPath(configPath),
        };
        var shard = result.GetValue(_shard);
        var runs = result.GetValue(_runs);
        // Any one of the three is enough: "--shard 2/4" with a single run and no grid still goes
        // to the sweep.
        if (runs > 1 || result.GetValue(_grid) || shard != null)
        {
            var sweep = new SimulationSweep(options, runs, result.GetValue(_grid), result.GetValue(_jobs), shard ?? (1, 1), SweepProgress.ForErrorStream(), Console.Out);
            return new ParsedCommandLine { Kind = CommandKind.Simulate, Command = sweep };
        }

        // These outputs belong to a single run; the sweep above returns before they are read. A
        // null entry means not asked for, except that a null report is printed to the console
        // unless --summary-only is set.
        var outputs = new SimulationOutputs(result.GetValue(_report), result.GetValue(_csv), result.GetValue(_plot));
        return new ParsedCommandLine { Kind = CommandKind.Simulate, Command = new SimulateCommand(options, outputs, result.GetValue(_summaryOnly)) };
    }

    private void Check(CommandResult result)
    {
        // An empty file name was already refused by SharedOptions.Text, which returns null, so the
        // file is not looked at and no second error is added. Problem returns null for a file it
        // accepts and otherwise the reason shown to the user.
        if (result.GetResult(_config) != null && result.GetValue(_config) is { } path && SimulationConfigurationFile.Problem(path) is { } problem)
        {
            result.AddError($"--config {path}: {problem}");
        }

        // Only the ending counts and its case does not: "run.PNG" passes, "run.png.txt" is
        // refused.
        if (result.GetValue(_plot) is { } plot && !plot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            result.AddError($"--plot writes a PNG picture: give a file name ending in .png, not \"{plot}\"");
        }
    }

    private static int ParseDays(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        // The sign is allowed so that "-3" parses and then fails the range test; "+7" is accepted
        // as 7, while "7.5" and " 7" are not numbers here. The number is returned even after an
        // error, so callers must go by the error and not by the value.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var days) || days < 1 || days > 3650)
        {
            result.AddError($"--days needs a whole number of simulated days from 1 to 3650, not \"{text}\"");
        }

        return days;
    }

    private static int ParseCount(ArgumentResult result, string option, string what)
    {
        var text = SharedOptions.Value(result);
        // Both limits are allowed. Thousands separators are not, so "100,000" is refused while
        // "100000" passes.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count) || count < 1 || count > 100_000)
        {
            result.AddError($"{option} needs a whole number of {what} from 1 to 100000, not \"{text}\"");
        }

        return count;
    }

    private static (int, int)? ParseShard(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        var parts = text.Split('/');
        // The length is tested first because parts[1] does not exist for a text such as "3". "2/4"
        // gives (2, 4); "0/4" and "5/4" fail because parts count from 1 to N, and "1/2/3" fails
        // for having three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            || count < 1 || index < 1 || index > count)
        {
            result.AddError($"--shard needs I/N with 1 <= I <= N (the I-th of N parts), not \"{text}\"");
            return null;
        }

        return (index, count);
    }

    private static int ParseSeed(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        // There is no range test: 0 and negative seeds are valid, and only text that is no whole
        // number or does not fit an int is refused.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            result.AddError($"--seed needs a whole number, not \"{text}\"");
        }

        return seed;
    }
}
