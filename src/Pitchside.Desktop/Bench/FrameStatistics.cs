namespace Pitchside.Desktop.Bench;

/// <summary>
/// Frame samples of a bench run, kept in arrays sized up front so that recording them allocates nothing.
/// Percentiles are nearest-rank: p95 of 100 frames is the 95th slowest-but-five, a frame that really happened.
/// </summary>
internal sealed class FrameStatistics(int capacity)
{
    private readonly double[] _milliseconds = new double[capacity];
    private readonly long[] _bytes = new long[capacity];
    private readonly int[] _drawCommands = new int[capacity];
    private readonly int[] _batches = new int[capacity];
    private readonly FrameCause[] _causes = new FrameCause[capacity];
    private readonly double[] _compileMilliseconds = new double[capacity];

    public int Count { get; private set; }

    public bool IsFull => Count == _milliseconds.Length;

    /// <summary>How many of the kept frames took a save's snapshot.</summary>
    public int Saves { get; private set; }

    public void Add(double milliseconds, long allocatedBytes, int drawCommands, int batches, FrameCause cause = FrameCause.None, double compileMilliseconds = 0)
    {
        if (IsFull)
        {
            return;
        }

        _milliseconds[Count] = milliseconds;
        _bytes[Count] = allocatedBytes;
        _drawCommands[Count] = drawCommands;
        _batches[Count] = batches;
        _causes[Count] = cause;
        _compileMilliseconds[Count] = compileMilliseconds;
        Saves += cause.HasFlag(FrameCause.Save) ? 1 : 0;
        Count++;
    }

    public double Percentile(double p) => Percentile(_milliseconds.AsSpan(0, Count), p);

    public double MaxMilliseconds => Count == 0 ? 0 : _milliseconds.AsSpan(0, Count).ToArray().Max();

    public double MeanBytes => Count == 0 ? 0 : _bytes.AsSpan(0, Count).ToArray().Average();

    public long MaxBytes => Count == 0 ? 0 : _bytes.AsSpan(0, Count).ToArray().Max();

    public long TotalBytes => _bytes.AsSpan(0, Count).ToArray().Sum();

    /// <summary>Frames that allocated anything: in steady state only the periodic save should.</summary>
    public int AllocatingFrames => _bytes.AsSpan(0, Count).ToArray().Count(b => b > 0);

    /// <summary>The frames that allocated most, largest first (frame number after the warm-up, bytes), at most <paramref name="count"/>.</summary>
    public IReadOnlyList<(int Frame, long Bytes)> LargestAllocations(int count) =>
        [.. _bytes.AsSpan(0, Count).ToArray().Select((bytes, frame) => (Frame: frame, Bytes: bytes)).Where(f => f.Bytes > 0)
            .OrderByDescending(f => f.Bytes).ThenBy(f => f.Frame).Take(count)];

    /// <summary>Frames that allocated and neither took a save nor compiled code used for the first time.</summary>
    public int AllocatingSteadyFrames =>
        Enumerable.Range(0, Count).Count(i => _bytes[i] > 0 && (_causes[i] & (FrameCause.Save | FrameCause.FirstUse)) == 0);

    /// <summary>What happened in a kept frame: "save", "first use" or "other", with any compiling time and collection.</summary>
    public string CauseOf(int frame) => Describe(_causes[frame], _compileMilliseconds[frame]);

    /// <summary>The frames that took a save's snapshot, in order: frame number, time and main-thread bytes.</summary>
    public IReadOnlyList<(int Frame, double Milliseconds, long Bytes)> SaveFrames() =>
        [.. Enumerable.Range(0, Count).Where(i => _causes[i].HasFlag(FrameCause.Save)).Select(i => (i, _milliseconds[i], _bytes[i]))];

    /// <summary>The slowest frame (the first of equals) and what happened in it; frame -1 when there is none.</summary>
    public (int Frame, double Milliseconds, string Cause) Longest()
    {
        if (Count == 0)
        {
            return (-1, 0, "");
        }

        var frame = 0;
        for (var i = 1; i < Count; i++)
        {
            frame = _milliseconds[i] > _milliseconds[frame] ? i : frame;
        }

        return (frame, _milliseconds[frame], CauseOf(frame));
    }

    public double MeanDrawCommands => Count == 0 ? 0 : _drawCommands.AsSpan(0, Count).ToArray().Average();

    public double MeanBatches => Count == 0 ? 0 : _batches.AsSpan(0, Count).ToArray().Average();

    /// <summary>Nearest-rank percentile (p in 0..100) of the values; 0 for none.</summary>
    public static double Percentile(ReadOnlySpan<double> values, double p)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    /// <summary>A save first, as it is the frame's own work; then code compiled on first use; anything else is other.</summary>
    private static string Describe(FrameCause cause, double compileMilliseconds)
    {
        var main = cause.HasFlag(FrameCause.Save) ? "save" : cause.HasFlag(FrameCause.FirstUse) ? "first use" : "other";
        var details = new List<string>();
        if (cause.HasFlag(FrameCause.FirstUse))
        {
            details.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{compileMilliseconds:F2} ms compiling code used for the first time"));
        }

        if (cause.HasFlag(FrameCause.Collection))
        {
            details.Add("a garbage collection");
        }

        return details.Count == 0 ? main : $"{main} ({string.Join(", ", details)})";
    }
}
