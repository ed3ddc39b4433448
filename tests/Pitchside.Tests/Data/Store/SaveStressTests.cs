using System.Globalization;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Data.Store;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(SaveStressTests))]
public class SaveStressTests(ITestOutputHelper output)
{
    private static int Number(string line) => int.Parse(line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);

    [Fact]
    public void A_process_killed_while_saving_always_restarts_on_one_whole_snapshot_no_older_than_its_last_save()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pitchside-stress-" + Guid.NewGuid().ToString("N"));
        var random = new Random(20261223);
        var lastSaved = 0;
        var killsAfterASave = 0;
        try
        {
            for (var run = 0; run < 120; run++)
            {
                using var stress = SaveStressProcess.Start("loop", folder);
                var loaded = stress.WaitForLine(l => l.StartsWith("LOADED ", StringComparison.Ordinal) || l.StartsWith("BROKEN", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
                Assert.True(loaded?.StartsWith("LOADED ", StringComparison.Ordinal) == true, $"run {run}: {string.Join(" / ", stress.Lines)}");

                // A save reported durable is on disk; later ones may have landed without being reported yet.
                var found = Number(loaded!);
                Assert.True(found >= lastSaved, $"run {run} found snapshot {found} after snapshot {lastSaved} was reported saved");

                // Half the kills land anywhere from the first save after the restart on, half once a save has completed,
                // so a slow machine still has kills in the middle of later saves.
                if (run % 2 == 1)
                {
                    stress.WaitForLine(l => l.StartsWith("SAVED ", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
                }

                Thread.Sleep(random.Next(0, 60));
                stress.Kill();
                var saved = stress.Lines.Where(l => l.StartsWith("SAVED ", StringComparison.Ordinal)).Select(Number).ToList();
                // The writer never puts an older snapshot down after a newer one.
                Assert.True(saved.Zip(saved.Skip(1)).All(p => p.First < p.Second), $"run {run} saved out of order: {string.Join(",", saved)}");
                Assert.True(saved.Count == 0 || saved[0] > found, $"run {run} reported {saved.FirstOrDefault()} after loading {found}");
                Assert.DoesNotContain(stress.Lines, l => l.StartsWith("BROKEN", StringComparison.Ordinal) || l.StartsWith("SAVEFAILED", StringComparison.Ordinal));
                if (saved.Count > 0)
                {
                    killsAfterASave++;
                    lastSaved = saved[^1];
                }
                else
                {
                    lastSaved = found;
                }
            }

            output.WriteLine($"120 kills, {killsAfterASave} of them after at least one reported save; last reported snapshot {lastSaved}");
            Assert.True(killsAfterASave >= 60, $"only {killsAfterASave} kills came after a save had completed");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void On_a_full_disk_the_save_fails_with_a_log_line_and_the_previous_snapshot_stays()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pitchside-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            SaveStressProcess stress;
            try
            {
                stress = SaveStressProcess.StartOnTinyDisk(folder, "fulldisk");
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                throw new SkipException("unshare cannot be started here: " + e.Message);
            }

            using var running = stress;
            stress.WaitForExit(TimeSpan.FromSeconds(60));
            var lines = stress.Lines;
            if (!lines.Contains("SAVED 1"))
            {
                // Neither root nor user namespaces here: the in-process test on /dev/full still covers the failure path.
                throw new SkipException("a private mount namespace is not permitted here: " + string.Join(" / ", lines));
            }

            // The writer's failure reaches the saving thread as an event, and its log line names the cause.
            Assert.Equal(["SAVED 1", "FULL"], lines.Take(2));
            Assert.StartsWith("REPORTED ", lines[2], StringComparison.Ordinal);
            Assert.Equal("SAVEFAILED 2", lines[3]);
            Assert.Contains("No space left on device", lines[4], StringComparison.Ordinal);
            Assert.Contains("the previous save is kept", lines[4], StringComparison.Ordinal);
            Assert.Equal(["LOADED 1", "SAVED 3", "LOADED 3"], lines.Skip(5));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
