/*
 * Feeds hand-made frames to FrameStatistics and checks the figures it reports. Each Add takes
 * milliseconds, allocated bytes, draw commands and batches, and optionally a cause and the compile
 * time. Frames are numbered from 0 in the order they were added.
 */
using Pitchside.Desktop.Bench;
using Xunit;

namespace Pitchside.Tests.Desktop;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(FrameStatisticsTests))]
public class FrameStatisticsTests
{
    [Theory]
    [InlineData(50, 50)]
    [InlineData(95, 95)]
    [InlineData(100, 100)]
    [InlineData(0, 1)]
    public void Percentiles_are_nearest_rank_frames_that_happened(double p, double expected)
    {
        var stats = new FrameStatistics(100);
        // Times go in from longest to shortest, so the right answer needs sorting. Percentile 0
        // gives the first rank, 1, as there is no rank 0.
        for (var i = 100; i >= 1; i--)
        {
            stats.Add(i, 0, 0, 0);
        }

        Assert.Equal(expected, stats.Percentile(p));
    }

    [Fact]
    public void The_largest_allocating_frames_are_listed_biggest_first_with_their_frame_numbers()
    {
        var stats = new FrameStatistics(6);
        foreach (var bytes in new long[] { 0, 900, 0, 640_000, 900, 12_000 })
        {
            stats.Add(1, bytes, 0, 0);
        }

        // Frames 1 and 4 both allocated 900 bytes; the earlier one takes the last place.
        Assert.Equal([(3, 640_000L), (5, 12_000L), (1, 900L)], stats.LargestAllocations(3));
        Assert.Empty(new FrameStatistics(4).LargestAllocations(5));
    }

    [Fact]
    public void Samples_beyond_the_capacity_are_ignored_and_means_cover_what_was_kept()
    {
        var stats = new FrameStatistics(2);
        stats.Add(10, 100, 40, 3);
        stats.Add(20, 0, 60, 5);
        // The third frame exceeds the capacity of 2. Counting it would raise the maximum to 1000;
        // without it the mean bytes are (100 + 0) / 2 = 50 and the mean batches (3 + 5) / 2 = 4.
        stats.Add(1000, 9999, 1, 1);

        Assert.True(stats.IsFull);
        Assert.Equal(20, stats.MaxMilliseconds);
        Assert.Equal((50.0, 100L, 50.0, 4.0), (stats.MeanBytes, stats.MaxBytes, stats.MeanDrawCommands, stats.MeanBatches));
        Assert.Equal(1, stats.AllocatingFrames);
        Assert.Equal(0, new FrameStatistics(4).Percentile(50));
    }

    [Theory]
    [InlineData((int)(FrameCause.Save | FrameCause.FirstUse), "save (3.25 ms compiling code used for the first time)")]
    [InlineData((int)(FrameCause.FirstUse | FrameCause.Collection), "first use (3.25 ms compiling code used for the first time, a garbage collection)")]
    [InlineData((int)FrameCause.Collection, "other (a garbage collection)")]
    [InlineData((int)FrameCause.None, "other")]
    public void The_longest_frame_is_named_by_its_cause_a_save_before_first_use(int causeFlags, string expected)
    {
        var cause = (FrameCause)causeFlags;
        var stats = new FrameStatistics(4);
        stats.Add(5, 0, 0, 0, FrameCause.Save);
        stats.Add(40, 0, 0, 0, cause, 3.25);
        // This ties with frame 1 at 40 ms but has no cause, so the result also shows that the
        // earlier frame wins.
        stats.Add(40, 0, 0, 0);
        stats.Add(6, 900, 0, 0, FrameCause.Save);

        Assert.Equal((1, 40.0, expected), stats.Longest());
        // Frames 0 and 3 are saves in each case; frame 1 adds a third only when its cause includes
        // Save, so it is filtered out below.
        Assert.Equal(cause.HasFlag(FrameCause.Save) ? 3 : 2, stats.Saves);
        Assert.Equal([(0, 5.0, 0L), (3, 6.0, 900L)], stats.SaveFrames().Where(f => f.Frame != 1));
    }
}
