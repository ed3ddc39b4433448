using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The one thread that puts snapshots on disk, so the game never waits for the device's flushes. Snapshots are
/// written one at a time in the order they were taken; a snapshot taken while another waits replaces the waiting
/// one, since only the newest state matters. A failed write is logged here and reported to the saving thread the
/// next time it saves or flushes; nothing is ever thrown on this thread.
/// </summary>
internal static class BackgroundSnapshotWriter
{
    /// <summary>Reused snapshots kept beyond this many are left to the collector: only a burst of threads needs them.</summary>
    private const int KeptSpares = 4;

    private static readonly object Gate = new();
    private static readonly Stack<PendingSnapshot> Spares = new();
    private static PendingSnapshot? _queued;
    private static PendingSnapshot? _writing;
    private static Thread? _thread;
    private static long _lastSequence;
    private static long _lastDurable;
    private static long _lastFinished;
    private static bool _lastFailed;
    private static string? _unreportedFailure;

    [ThreadStatic]
    private static bool _onWriterThread;

    /// <summary>The number of the newest snapshot that is durable on disk; 0 before the first.</summary>
    public static long LastDurable => Interlocked.Read(ref _lastDurable);

    public static bool OnWriterThread => _onWriterThread;

    /// <summary>A snapshot to fill; hand it to <see cref="Enqueue"/> or give it back with <see cref="Return"/>.</summary>
    public static PendingSnapshot Rent()
    {
        lock (Gate)
        {
            return Spares.Count > 0 ? Spares.Pop() : new PendingSnapshot();
        }
    }

    public static void Return(PendingSnapshot snapshot)
    {
        lock (Gate)
        {
            if (Spares.Count < KeptSpares)
            {
                Spares.Push(snapshot);
            }
        }
    }

    /// <summary>Queues a filled snapshot for writing and returns its number.</summary>
    public static long Enqueue(PendingSnapshot snapshot)
    {
        lock (Gate)
        {
            snapshot.Sequence = ++_lastSequence;
            if (_queued != null)
            {
                if (Spares.Count < KeptSpares)
                {
                    Spares.Push(_queued);
                }
            }

            _queued = snapshot;
            EnsureThread();
            Monitor.PulseAll(Gate);
            return snapshot.Sequence;
        }
    }

    /// <summary>Waits until nothing is queued or being written; false when the time ran out first.</summary>
    public static bool WaitUntilIdle(TimeSpan timeout)
    {
        if (_onWriterThread)
        {
            return false;
        }

        var forever = timeout == Timeout.InfiniteTimeSpan;
        var deadline = forever ? long.MaxValue : Environment.TickCount64 + (long)Math.Max(0, timeout.TotalMilliseconds);
        lock (Gate)
        {
            while (_queued != null || _writing != null)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(Gate, forever ? Timeout.Infinite : (int)Math.Min(left, int.MaxValue));
            }

            return true;
        }
    }

    /// <summary>
    /// What happened since the last call: whether any write finished, whether the newest finished one failed, and
    /// the reason of a failure not reported yet (null when there is none).
    /// </summary>
    public static (bool AnyFinished, bool LastFailed, string? Failure) TakeResults(ref long seenFinished)
    {
        lock (Gate)
        {
            var anyFinished = _lastFinished != seenFinished;
            seenFinished = _lastFinished;
            var failure = _unreportedFailure;
            _unreportedFailure = null;
            return (anyFinished, _lastFailed, failure);
        }
    }

    /// <summary>Forgets the results of earlier writes; tests start each case as a fresh process would.</summary>
    public static void ForgetResults()
    {
        lock (Gate)
        {
            _lastFailed = false;
            _unreportedFailure = null;
        }
    }

    private static void EnsureThread()
    {
        if (_thread != null)
        {
            return;
        }

        _thread = new Thread(Run) { IsBackground = true, Name = "Pitchside save writer" };
        _thread.Start();
        // A process that ends without flushing (an exit path that forgot) still gets its last snapshot written.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitUntilIdle(TimeSpan.FromSeconds(5));
    }

    private static void Run()
    {
        _onWriterThread = true;
        while (true)
        {
            PendingSnapshot snapshot;
            lock (Gate)
            {
                while (_queued == null)
                {
                    Monitor.Wait(Gate);
                }

                snapshot = _queued;
                _queued = null;
                _writing = snapshot;
            }

            var failure = Write(snapshot);
            lock (Gate)
            {
                _writing = null;
                _lastFinished = snapshot.Sequence;
                _lastFailed = failure != null;
                if (failure != null)
                {
                    _unreportedFailure = failure;
                }
                else
                {
                    Interlocked.Exchange(ref _lastDurable, snapshot.Sequence);
                }

                if (Spares.Count < KeptSpares)
                {
                    Spares.Push(snapshot);
                }

                Monitor.PulseAll(Gate);
            }
        }
    }

    private static string? Write(PendingSnapshot snapshot)
    {
        try
        {
            return SaverLoader.WriteQueued(snapshot);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the thread lives on: the next snapshot finishes or discards what this one left.
            GameLog.Error($"Saving a snapshot failed on the save writer: {e.GetType().Name}: {e.Message}; the game goes on");
            return e.Message;
        }
    }
}
