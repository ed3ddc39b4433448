using System.Diagnostics;
using System.Globalization;
using Pitchside.Desktop.Rendering;

namespace Pitchside.Desktop.Bench;

/// <summary>
/// The bench mode: after a warm-up (first layouts, JIT, texture uploads) it measures each whole frame (game step,
/// drawing and presenting, uncapped), the managed bytes the main thread allocated in it and the renderer's draw
/// counts, then prints the figures.
/// </summary>
internal sealed class BenchRecorder(int frames, int warmUpFrames = 120)
{
    private readonly FrameStatistics _stats = new(frames);
    private long _frameStart;
    private long _bytesAtStart;
    private int _seen;

    // The process's CPU time over the measured frames (every thread: renderer, game, audio), read only where the
    // measuring starts and ends so the reading itself costs no measured frame anything.
    private TimeSpan _cpuAtStart;
    private TimeSpan _cpuMeasured;

    public bool Done => _stats.IsFull;

    public void BeginFrame()
    {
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

        _stats.Add(ms, bytes, DrawStats.Commands, DrawStats.Batches);
        if (_stats.IsFull && _cpuMeasured == TimeSpan.Zero)
        {
            _cpuMeasured = ProcessCpu() - _cpuAtStart;
        }
    }

    public string Report(int windowWidth, int windowHeight, string what)
    {
        var c = CultureInfo.InvariantCulture;
        return string.Join(
            Environment.NewLine,
            string.Format(c, "bench: {0} at {1} x {2}, {3} frames after {4} warm-up frames", what, windowWidth, windowHeight, _stats.Count, warmUpFrames),
            string.Format(c, "frame time ms: p50 {0:F2}  p95 {1:F2}  max {2:F2}", _stats.Percentile(50), _stats.Percentile(95), _stats.MaxMilliseconds),
            string.Format(c, "process CPU ms per frame: {0:F2}", _stats.Count == 0 ? 0 : _cpuMeasured.TotalMilliseconds / _stats.Count),
            string.Format(c, "draw commands per frame: {0:F0}  batches per frame: {1:F0}", _stats.MeanDrawCommands, _stats.MeanBatches),
            string.Format(c, "managed bytes allocated per frame: mean {0:F1}  max {1}  total {2}", _stats.MeanBytes, _stats.MaxBytes, _stats.TotalBytes),
            string.Format(c, "frames that allocated: {0} of {1}", _stats.AllocatingFrames, _stats.Count),
            "largest allocating frames (frame: bytes): " + string.Join(", ", _stats.LargestAllocations(5).Select(f => string.Format(c, "{0}: {1}", f.Frame, f.Bytes))));
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
