/*
 * Keeps scheduled calls in one list and runs the due ones by repeatedly picking the earliest.
 * Finished and cancelled entries are only marked by Retire, so positions stay fixed while Run
 * scans; Sweep removes them afterwards and recycles them through the spare stack. Each owner's
 * invokeCount tracks its live entries.
 */
namespace Pitchside.Engine;

/// <summary>
/// Delayed and repeating calls. A long frame makes up every call that fell due during it, in the order they
/// fell due; calls scheduled while the pass runs wait for the next frame. One per runtime, on that runtime's clock.
/// </summary>
internal sealed class InvokeScheduler
{
    /// <summary>
    /// Absorbs rounding in the clock: at time 1.0, a call due at 1.000005 still runs.
    /// </summary>
    private const double TimeSlack = 1e-5;
    private const float SmallestRate = 0.00001f;

    private readonly FrameClock _clock;
    private readonly List<PendingInvoke> _pending = [];
    private readonly Stack<PendingInvoke> _spare = new();
    private bool _needsSweep;

    internal InvokeScheduler(FrameClock clock)
    {
        _clock = clock;
    }

    public int Count => _pending.Count;

    public void Add(Component owner, Action action, float delay, float rate, bool repeating)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (owner.isDestroyed)
        {
            return;
        }

        // The negated test also rejects NaN. A rate of zero would leave the due time in place and
        // Run would never finish.
        if (repeating && !(rate >= SmallestRate))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeating call needs a rate of at least 0.00001 s.");
        }

        // A recycled entry carries old values, so every field is assigned again.
        var entry = _spare.Count > 0 ? _spare.Pop() : new PendingInvoke();
        entry.owner = owner;
        entry.action = action;
        entry.due = _clock.time + Math.Max(0f, delay);
        entry.rate = rate;
        entry.repeating = repeating;
        entry.cancelled = false;
        _pending.Add(entry);
        owner.invokeCount++;
    }

    /// <summary>
    /// A null action cancels all of the owner's calls. The scan stops early once invokeCount
    /// reaches zero.
    /// </summary>
    public void Cancel(Component owner, Action? action)
    {
        for (var i = 0; i < _pending.Count && owner.invokeCount > 0; i++)
        {
            var entry = _pending[i];
            if (!entry.cancelled && entry.owner == owner && (action is null || entry.action == action))
            {
                Retire(entry);
            }
        }
    }

    public bool IsInvoking(Component owner, Action action)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var entry = _pending[i];
            if (!entry.cancelled && entry.owner == owner && entry.action == action)
            {
                return true;
            }
        }

        return false;
    }

    public void Run()
    {
        var now = _clock.time + TimeSlack;
        // Add appends, so entries scheduled by callbacks land beyond this bound and stay out of
        // this pass.
        var known = _pending.Count;
        while (true)
        {
            // The earliest due call goes first; ties keep the order the calls were scheduled in.
            PendingInvoke? next = null;
            for (var i = 0; i < known; i++)
            {
                var entry = _pending[i];
                if (!entry.cancelled && entry.due <= now && !entry.owner!.pendingDestroy && (next is null || entry.due < next.due))
                {
                    next = entry;
                }
            }

            if (next is null)
            {
                break;
            }

            var action = next.action!;
            var owner = next.owner!;
            if (next.repeating)
            {
                // Moved on before the call, and stepped from the due time, not from now. With rate
                // 0.5, due 1.0 and time 2.1, it runs for 1.0, 1.5 and 2.0, then waits at 2.5.
                next.due += next.rate;
            }
            else
            {
                Retire(next);
            }

            Runtime.Guard(owner, action);
        }
    }

    public void Sweep()
    {
        if (!_needsSweep)
        {
            return;
        }

        _needsSweep = false;
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var entry = _pending[i];
            if (entry.cancelled)
            {
                // Dropping the references keeps a spare entry from holding its old owner and
                // action in memory.
                entry.owner = null;
                entry.action = null;
                _spare.Push(entry);
            }
            else
            {
                // Compacts in place and preserves order, which Run relies on to break ties.
                _pending[kept++] = entry;
            }
        }

        _pending.RemoveRange(kept, _pending.Count - kept);
    }


    /// <summary>
    /// Callers pass only entries not yet cancelled, so the owner's count drops once per entry.
    /// </summary>
    private void Retire(PendingInvoke entry)
    {
        entry.cancelled = true;
        entry.owner!.invokeCount--;
        _needsSweep = true;
    }

    private sealed class PendingInvoke
    {
        public Component? owner;
        public Action? action;
        public double due;
        public float rate;
        public bool repeating;
        public bool cancelled;
    }
}
