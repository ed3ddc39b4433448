using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Pitchside.Data.Store;
using Pitchside.Desktop.Rendering;

namespace Pitchside.Desktop.Bench;

/// <summary>
/// The bench mode: after a warm-up (first layouts, JIT, texture uploads) it measures each whole frame (game step,
/// drawing and presenting, uncapped), the managed bytes the main thread allocated in it, the renderer's draw
/// counts and what else happened in it (a save, code compiled on first use, a collection), then prints the figures.
/// A bench of the game goes on past its frames until <paramref name="saves"/> saves fall inside the measured frames.
/// Each frame plays <see cref="GameStep"/> of game time, so the frames measured show the same game on a fast
/// machine and a busy one.
/// </summary>
internal sealed class BenchRecorder(int frames, int warmUpFrames = 120, int saves = 0)
{
    /// <summary>The game time each bench frame plays, whatever the frame took.</summary>
    public const float GameStep = 1f / 60f;

    /// <summary>Frames measured at most beyond the asked-for ones while waiting for the saves (a few minutes uncapped).</summary>
    private const int MostExtraFrames = 60_000;

    private readonly FrameStatistics _stats = new(frames + (saves > 0 ? MostExtraFrames : 0));
    private long _frameStart;
    private long _bytesAtStart;
    private long _snapshotAtStart;
    private long _compiledAtStart;
    private TimeSpan _compileTimeAtStart;
    private int _collectionsAtStart;
    private int _seen;

    // The process's CPU time over the measured frames (every thread: renderer, game, audio), read only where the
    // measuring starts and ends so the reading itself costs no measured frame anything.
    private TimeSpan _cpuAtStart;
    private TimeSpan _cpuMeasured;

    public bool Done => _stats.IsFull || (_stats.Count >= frames && _stats.Saves >= saves);

    /// <summary>The 95th percentile of the measured frame times, in milliseconds.</summary>
    public double P95 => _stats.Percentile(95);

    public void BeginFrame()
    {
        _snapshotAtStart = SaverLoader.LastQueuedSnapshot;
        _compiledAtStart = JitInfo.GetCompiledMethodCount(currentThread: true);
        _compileTimeAtStart = JitInfo.GetCompilationTime(currentThread: true);
        _collectionsAtStart = GC.CollectionCount(0);
        _frameStart = Stopwatch.GetTimestamp();
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        var ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        if (_seen++ < warmUpFrames)
        {
            if (_seen == warmUpFrames)
            {
                _cpuAtStart = ProcessCpu();
            }

            return;
        }

        var cause = FrameCause.None;
        cause |= SaverLoader.LastQueuedSnapshot != _snapshotAtStart ? FrameCause.Save : FrameCause.None;
        cause |= JitInfo.GetCompiledMethodCount(currentThread: true) != _compiledAtStart ? FrameCause.FirstUse : FrameCause.None;
        cause |= GC.CollectionCount(0) != _collectionsAtStart ? FrameCause.Collection : FrameCause.None;
        var compiling = (JitInfo.GetCompilationTime(currentThread: true) - _compileTimeAtStart).TotalMilliseconds;
        _stats.Add(ms, bytes, DrawStats.Commands, DrawStats.Batches, cause, compiling);
        if (Done && _cpuMeasured == TimeSpan.Zero)
        {
            _cpuMeasured = ProcessCpu() - _cpuAtStart;
        }
    }

    public string Report(int windowWidth, int windowHeight, string what)
    {
        var c = CultureInfo.InvariantCulture;
        var median = _stats.Percentile(50);
        var (longestFrame, longestMs, longestCause) = _stats.Longest();
        var lines = new List<string>
        {
            string.Format(c, "bench: {0} at {1} x {2}, {3} frames after {4} warm-up frames", what, windowWidth, windowHeight, _stats.Count, warmUpFrames),
            string.Format(c, "frame time ms: p50 {0:F2}  p95 {1:F2}  max {2:F2}", median, _stats.Percentile(95), _stats.MaxMilliseconds),
            string.Format(c, "process CPU ms per frame: {0:F2}", _stats.Count == 0 ? 0 : _cpuMeasured.TotalMilliseconds / _stats.Count),
            string.Format(c, "longest frame: {0:F2} ms (frame {1}): {2}", longestMs, longestFrame, longestCause),
            string.Format(c, "draw commands per frame: {0:F0}  batches per frame: {1:F0}", _stats.MeanDrawCommands, _stats.MeanBatches),
            string.Format(c, "managed bytes allocated per frame: mean {0:F1}  max {1}  total {2}", _stats.MeanBytes, _stats.MaxBytes, _stats.TotalBytes),
            string.Format(c, "frames that allocated: {0} of {1}; {2} besides saves and first uses", _stats.AllocatingFrames, _stats.Count, _stats.AllocatingSteadyFrames),
            "largest allocating frames (frame: bytes, cause): "
                + string.Join("; ", _stats.LargestAllocations(5).Select(f => string.Format(c, "{0}: {1}, {2}", f.Frame, f.Bytes, _stats.CauseOf(f.Frame)))),
        };
        if (saves > 0)
        {
            var saveFrames = _stats.SaveFrames();
            var longestSave = saveFrames.Count == 0 ? 0 : saveFrames.Max(f => f.Milliseconds);
            lines.Add(string.Format(
                c,
                "save frames: {0} (frame: ms, bytes) {1}; longest {2:F2} ms, {3:F2} times the median frame",
                saveFrames.Count,
                string.Join(", ", saveFrames.Select(f => string.Format(c, "{0}: {1:F2}, {2}", f.Frame, f.Milliseconds, f.Bytes))),
                longestSave,
                median > 0 ? longestSave / median : 0));
        }

        return string.Join(Environment.NewLine, lines);
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
