/*
 * Checks a log file that shifts to numbered older files when it is full, and that reports an
 * unusable folder without throwing. Both tests work in a temporary data root and go through
 * AppendLine.
 */
using Pitchside.Analytics;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Analytics;

public sealed class RotatingLogFileTests
{
    [Fact]
    public void A_full_file_moves_down_the_line_and_only_the_newest_few_are_kept()
    {
        using var data = new TempDataRoot();
        var log = new RotatingLogFile(data.Path, "events.jsonl", maxBytes: 20, keepFiles: 2);

        // Each line is 10 bytes with its line feed: two fit in a file, the third starts a new one.
        for (var i = 0; i < 7; i++)
        {
            log.AppendLine($"line-{i}...");
        }

        Assert.Equal(["line-6..."], File.ReadAllLines(log.CurrentPath));
        Assert.Equal(["line-4...", "line-5..."], File.ReadAllLines(log.RotatedPath(1)));
        Assert.Equal(["line-2...", "line-3..."], File.ReadAllLines(log.RotatedPath(2)));
        Assert.False(File.Exists(log.RotatedPath(3)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_and_does_not_stop_the_game()
    {
        using var data = new TempDataRoot();
        // A plain file takes the name the log folder needs, so the folder cannot be created.
        var blocker = Path.Combine(data.Path, "logs");
        File.WriteAllText(blocker, "a file where the folder should be");
        var lines = new List<string>();
        using var _ = Pitchside.Platform.GameLog.AddSink((_, l) => lines.Add(l));

        var log = new RotatingLogFile(blocker, "events.jsonl");
        log.AppendLine("one");
        log.AppendLine("two");

        // Two failed appends give one report, so a lasting fault does not flood the development
        // log.
        Assert.Single(lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
    }
}
