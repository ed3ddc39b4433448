/*
 * Tests the simulate command at two depths: CommandLineParser is called in process for refusals
 * and option values, while whole runs start the program as a child process and are judged by exit
 * code, output and files. Sharding is checked as plain arithmetic through
 * SimulationSweep.ShardRange and then end to end, by merging the shards' CSV and comparing it with
 * an unsharded sweep. Each test has its own temporary folder, deleted in Dispose.
 */
using Pitchside.Desktop.Commands;
using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.Simulation;

/// <summary>The simulate command: what it refuses before running, and the same files from the same seed.</summary>
public sealed class SimulateCommandTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private readonly string _dir = Directory.CreateTempSubdirectory("pitchside-simulate-test-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("--days 0", "--days needs a whole number")]
    [InlineData("--days -3", "--days needs a whole number")]
    [InlineData("--days many", "--days needs a whole number")]
    [InlineData("--seed x1", "--seed needs a whole number")]
    [InlineData("--greedy", "--greedy")]
    [InlineData("--plot out.jpg", "ending in .png")]
    [InlineData("--config {dir}/broken.json", "is not valid JSON")]
    [InlineData("--config {dir}/partial.json", "lacks the fields")]
    [InlineData("--config {dir}/absent.json", "cannot be read")]
    [InlineData("--shard 3/2", "--shard needs I/N")]
    [InlineData("--shard 0/2", "--shard needs I/N")]
    [InlineData("--runs 0", "--runs needs a whole number")]
    public void Bad_input_is_refused_with_the_reason(string arguments, string reason)
    {
        // One file breaks off in mid-object and the other is valid but has a single field;
        // absent.json is never written.
        File.WriteAllText(Path.Combine(_dir, "broken.json"), "{ \"facilityCount\": ");
        File.WriteAllText(Path.Combine(_dir, "partial.json"), "{ \"facilityCount\": 6 }");
        // Attribute arguments must be constants, so {dir} is filled in here. Splitting comes
        // after, so the folder path must contain no spaces.
        var parsed = CommandLineParser.Parse(["simulate", .. arguments.Replace("{dir}", _dir, StringComparison.Ordinal).Split(' ')]);

        Assert.Null(parsed.Command);
        Assert.Contains(reason, parsed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_switches_and_values_reach_the_run()
    {
        // The seed of -4 checks that a value with a leading dash is not taken for a switch.
        var parsed = CommandLineParser.Parse(["simulate", "--days", "3", "--efficient", "--use-timewarp", "--seed", "-4", "--csv", "h.csv"]);

        var command = Assert.IsType<SimulateCommand>(parsed.Command);
        Assert.Equal(CommandKind.Simulate, parsed.Kind);
        Assert.Equal((3, -4, "efficient+use-timewarp"), (command.Options.Days, command.Options.Seed, command.Options.StrategyName));
        Assert.Equal(new SimulationOutputs(null, "h.csv", null), command.Outputs);
    }

    [Fact]
    public void A_refused_run_exits_with_the_usage_status_and_writes_nothing_while_the_same_seed_writes_the_same_files()
    {
        // Returns exit code, standard error, report and CSV in that order, with an empty string
        // for a file that does not exist. The extra arguments come last, so the refused run
        // carries both --days 1 and --days 0.
        string[] Run(string name, params string[] extra)
        {
            var report = Path.Combine(_dir, name + ".txt");
            var csv = Path.Combine(_dir, name + ".csv");
            var result = GameProcess.Run(display: null, Timeout, ["simulate", "--days", "1", "--efficient", "--do-quest", "--seed", "11", "--report", report, "--csv", csv, .. extra]);
            return [result.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture), result.Stderr, File.Exists(report) ? File.ReadAllText(report) : "", File.Exists(csv) ? File.ReadAllText(csv) : ""];
        }

        var refused = Run("refused", "--days", "0");
        Assert.Equal("2", refused[0]);
        Assert.Contains("--days", refused[1], StringComparison.Ordinal);
        Assert.Equal(["", ""], refused[2..]);

        var first = Run("first");
        var second = Run("second");
        Assert.Equal("0", first[0]);
        Assert.Equal(first[2..], second[2..]);
        Assert.StartsWith("Printing Statistics : ", first[2], StringComparison.Ordinal);
        var rows = first[3].TrimEnd('\n').Split('\n');
        Assert.Equal(SimulationCsv.Header, rows[0]);
        // One day gives 24 rows, and the header makes 25.
        Assert.Equal(25, rows.Length);
        Assert.StartsWith("24,", rows[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(64, 7)]
    [InlineData(3, 5)]
    public void Shards_split_a_sweep_into_equal_parts_that_cover_every_run_once(int total, int count)
    {
        var parts = Enumerable.Range(1, count).Select(i => SimulationSweep.ShardRange(total, i, count)).ToList();

        // First is inclusive and End exclusive. Joined in shard order the ranges must give 0 to
        // total - 1 exactly, so a gap, an overlap or a wrong order fails; 3 runs over 5 shards
        // leave some of them empty.
        Assert.Equal(Enumerable.Range(0, total), parts.SelectMany(p => Enumerable.Range(p.First, p.End - p.First)));
        Assert.True(parts.Max(p => p.End - p.First) - parts.Min(p => p.End - p.First) <= 1);
    }

    [Fact]
    public void The_merged_summaries_of_a_sharded_sweep_are_the_unsharded_summary()
    {
        string Sweep(params string[] extra)
        {
            var result = GameProcess.Run(display: null, Timeout, ["simulate", "--days", "1", "--runs", "3", "--jobs", "2", .. extra]);
            Assert.True(result.ExitCode == 0, result.Describe());
            return result.Stdout;
        }

        var whole = Sweep();
        // The second shard is passed to the merge first, so the merge has to restore the run order
        // itself.
        File.WriteAllText(Path.Combine(_dir, "b.csv"), Sweep("--shard", "2/2"));
        File.WriteAllText(Path.Combine(_dir, "a.csv"), Sweep("--shard", "1/2"));
        var merged = GameProcess.Run(display: null, Timeout, "simulate", "merge", Path.Combine(_dir, "b.csv"), Path.Combine(_dir, "a.csv"));

        Assert.Equal(whole, merged.Stdout);
        Assert.Equal(4, whole.TrimEnd('\n').Split('\n').Length);
        // Two sweeps that failed alike would also compare equal; this rules that out.
        Assert.DoesNotContain(",failed,", whole, StringComparison.Ordinal);
    }
}
