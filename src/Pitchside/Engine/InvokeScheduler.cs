namespace Pitchside.Engine;

/// <summary>
/// Delayed and repeating calls. A long frame makes up every call that fell due during it, in the order they
/// fell due; calls scheduled while the pass runs wait for the next frame.
/// </summary>
internal static class InvokeScheduler
{
    private const double TimeSlack = 1e-5;
    private const float SmallestRate = 0.00001f;

    private static readonly List<PendingInvoke> Pending = [];
    private static readonly Stack<PendingInvoke> Spare = new();
    private static bool _needsSweep;

    public static int Count => Pending.Count;

    public static void Add(Component owner, Action action, float delay, float rate, bool repeating)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (owner.isDestroyed)
        {
            return;
        }

        if (repeating && !(rate >= SmallestRate))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeating call needs a rate of at least 0.00001 s.");
        }

        var entry = Spare.Count > 0 ? Spare.Pop() : new PendingInvoke();
        entry.owner = owner;
        entry.action = action;
        entry.due = GameTime.time + Math.Max(0f, delay);
        entry.rate = rate;
        entry.repeating = repeating;
        entry.cancelled = false;
        Pending.Add(entry);
        owner.invokeCount++;
    }

    public static void Cancel(Component owner, Action? action)
    {
        for (var i = 0; i < Pending.Count && owner.invokeCount > 0; i++)
        {
            var entry = Pending[i];
            if (!entry.cancelled && entry.owner == owner && (action is null || entry.action == action))
            {
                Retire(entry);
            }
        }
    }

    public static bool IsInvoking(Component owner, Action action)
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var entry = Pending[i];
            if (!entry.cancelled && entry.owner == owner && entry.action == action)
            {
                return true;
            }
        }

        return false;
    }

    public static void Run()
    {
        var now = GameTime.time + TimeSlack;
        var known = Pending.Count;
        while (true)
        {
            // The earliest due call goes first; ties keep the order the calls were scheduled in.
            PendingInvoke? next = null;
            for (var i = 0; i < known; i++)
            {
                var entry = Pending[i];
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
                next.due += next.rate;
            }
            else
            {
                Retire(next);
            }

            Runtime.Guard(owner, action);
        }
    }

    public static void Sweep()
    {
        if (!_needsSweep)
        {
            return;
        }

        _needsSweep = false;
        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            var entry = Pending[i];
            if (entry.cancelled)
            {
                entry.owner = null;
                entry.action = null;
                Spare.Push(entry);
            }
            else
            {
                Pending[kept++] = entry;
            }
        }

        Pending.RemoveRange(kept, Pending.Count - kept);
    }

    public static void Clear()
    {
        Pending.Clear();
        Spare.Clear();
        _needsSweep = false;
    }

    private static void Retire(PendingInvoke entry)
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
