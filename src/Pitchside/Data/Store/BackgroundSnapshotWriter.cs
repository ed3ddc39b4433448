using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The one thread that puts snapshots on disk, so the game never waits for the device's flushes. Snapshots are
/// written one at a time in the order they were taken; a snapshot taken while another waits replaces the waiting
/// one, since only the newest state matters. A failed write is logged here and reported to the saving thread the
/// next time it saves or flushes; nothing is ever thrown on this thread.
/// Smaller files that change often (the settings, the analytics log) are written here too, coalesced: a change
/// schedules its file, which is written once <see cref="CoalescingWindow"/> after the first unwritten change, or at
/// once when anyone flushes (going to the background, closing, the process ending).
/// </summary>
internal static class BackgroundSnapshotWriter
{
    /// <summary>Reused snapshots kept beyond this many are left to the collector: only a burst of threads needs them.</summary>
    private const int KeptSpares = 4;

    /// <summary>The longest a scheduled file waits before it is written: what a crash can lose of it.</summary>
    public static readonly TimeSpan CoalescingWindow = TimeSpan.FromSeconds(1);

    private static readonly object Gate = new();
    private static readonly Stack<PendingSnapshot> Spares = new();
    private static readonly List<ICoalescedFile> Scheduled = new(4);
    private static ICoalescedFile[] _writingFiles = [];
    private static int _writingFileCount;
    private static long _scheduledDue;
    private static int _flushers;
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

    /// <summary>The number of the newest snapshot queued; 0 before the first.</summary>
    public static long LastQueued => Interlocked.Read(ref _lastSequence);

    /// <summary>A snapshot to fill; hand it to <see cref="Enqueue"/> or give it back with <see cref="Return"/>.</summary>
    public static PendingSnapshot Rent()
    {
        lock (Gate)
        {
            return Spares.Count > 0 ? Spares.Pop() : new PendingSnapshot();
        }
    }

    /// <summary>
    /// Keeps two spare snapshots (one being written while the next is taken) with buffers of
    /// <paramref name="bytes"/> for each of <paramref name="files"/> files.
    /// </summary>
    public static void Reserve(int files, int bytes)
    {
        lock (Gate)
        {
            while (Spares.Count < 2)
            {
                Spares.Push(new PendingSnapshot());
            }

            foreach (var spare in Spares)
            {
                spare.Reserve(files, bytes);
            }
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

    /// <summary>
    /// Asks for <paramref name="file"/> to be written on this thread within <see cref="CoalescingWindow"/>; changes
    /// made meanwhile go into the same write. Allocates nothing once the writer runs.
    /// </summary>
    public static void Schedule(ICoalescedFile file)
    {
        lock (Gate)
        {
            if (Scheduled.Contains(file))
            {
                return;
            }

            if (Scheduled.Count == 0)
            {
                _scheduledDue = Environment.TickCount64 + (long)CoalescingWindow.TotalMilliseconds;
            }

            Scheduled.Add(file);
            EnsureThread();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>
    /// Writes the scheduled files now and waits until nothing is queued, scheduled or being written; false when the
    /// time ran out first.
    /// </summary>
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
            _flushers++;
            Monitor.PulseAll(Gate);
            try
            {
                while (_queued != null || _writing != null || Scheduled.Count > 0 || _writingFileCount > 0)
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
            finally
            {
                _flushers--;
            }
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
            PendingSnapshot? snapshot = null;
            lock (Gate)
            {
                while (_queued == null && !ScheduledAreDue())
                {
                    Monitor.Wait(Gate, Scheduled.Count == 0 ? Timeout.Infinite : (int)Math.Max(1, _scheduledDue - Environment.TickCount64));
                }

                if (_queued != null)
                {
                    snapshot = _queued;
                    _queued = null;
                    _writing = snapshot;
                }
                else
                {
                    TakeScheduled();
                }
            }

            if (snapshot is null)
            {
                WriteScheduled();
                continue;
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

    private static bool ScheduledAreDue() =>
        Scheduled.Count > 0 && (_flushers > 0 || Environment.TickCount64 >= _scheduledDue);

    private static void TakeScheduled()
    {
        if (_writingFiles.Length < Scheduled.Count)
        {
            _writingFiles = new ICoalescedFile[Scheduled.Count * 2];
        }

        Scheduled.CopyTo(_writingFiles);
        _writingFileCount = Scheduled.Count;
        Scheduled.Clear();
    }

    private static void WriteScheduled()
    {
        for (var i = 0; i < _writingFileCount; i++)
        {
            try
            {
                _writingFiles[i].WritePending();
            }
            catch (Exception e)
            {
                GameLog.Error($"Writing {_writingFiles[i]} failed on the save writer: {e.GetType().Name}: {e.Message}; the game goes on");
            }
        }

        lock (Gate)
        {
            Array.Clear(_writingFiles, 0, _writingFileCount);
            _writingFileCount = 0;
            Monitor.PulseAll(Gate);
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
