/*
 * Drives C# iterators as cooperative routines kept in one list. Start runs a body to its first
 * wait; Advance calls MoveNext and hands each yielded value to Suspend, which records the wait on
 * the routine, and the Run passes scan the list and advance those whose wait is over. Finish ends
 * a routine and resumes its parent and waiters directly, outside that scan. Runtime.Step runs the
 * passes in frame order and then Sweep, which alone removes entries, so indexes hold while a pass
 * runs routines that add or finish others.
 */
using System.Collections;
using Pitchside.Platform;

namespace Pitchside.Engine;

/// <summary>
/// Resumes routines at their points in the frame: time and condition waits after Update, fixed-step waits
/// after each fixed step, end-of-frame waits after LateUpdate. A wait that begins in a pass never ends in it.
/// One per runtime, on that runtime's clock.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>Slack on time waits so that float frame lengths summing to the wait still count as reaching it.</summary>
    private const double TimeSlack = 1e-5;

    private readonly FrameClock _clock;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Number of the latest pass. Suspend copies it to waitStamp, so a pass can tell older waits
    /// from those begun while it runs.
    /// </summary>
    private long _stamp;
    private bool _needsSweep;

    internal RoutineScheduler(FrameClock clock)
    {
        _clock = clock;
    }

    /// <summary>
    /// Finished routines still count until the next Sweep.
    /// </summary>
    public int Count => _routines.Count;

    /// <summary>
    /// Runs the body up to its first wait before returning, so the routine handed back may already
    /// be done.
    /// </summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.isDestroyed || !owner.HasOwner || !owner.gameObject.activeInHierarchy)
        {
            GameLog.Warning($"Routine not started: {owner.GetType().Name} is destroyed or its object is inactive.");
            // The refused routine comes back already done, so a routine that yields it goes
            // straight on instead of waiting forever.
            return new Routine(owner, body, null) { isDone = true, wasStopped = true };
        }

        var routine = new Routine(owner, body, null);
        Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => Finish(routine, stopped: true);

    /// <summary>
    /// Ends as soon as the owner's routineCount reaches 0. A parent sits before its nested routine
    /// in the list, so it is stopped first and takes the child with it; the other way round, the
    /// child's end would resume the parent.
    /// </summary>
    public void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count && owner.routineCount > 0; i++)
        {
            var routine = _routines[i];
            if (!routine.isDone && routine.owner == owner)
            {
                Finish(routine, stopped: true);
            }
        }
    }

    public void RunAfterUpdate()
    {
        _stamp++;
        var frame = _clock.frameCount;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            // waitFrame is the frame in which the wait began, so even a zero-second wait yielded
            // in frame 10 is first looked at in frame 11.
            if (routine.isDone || routine.waitFrame >= frame || routine.owner.pendingDestroy)
            {
                continue;
            }

            var due = routine.wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledTime => _clock.time >= routine.resumeAt - TimeSlack,
                RoutineWait.RealTime => _clock.unscaledTime >= routine.resumeAt - TimeSlack,
                RoutineWait.Until => Check(routine, expected: true),
                RoutineWait.While => Check(routine, expected: false),
                _ => false,
            };
            // The condition may have thrown or stopped its own routine, so isDone is read again.
            if (due && !routine.isDone)
            {
                Advance(routine);
            }
        }
    }

    public void RunAfterFixedStep() => RunStamped(RoutineWait.FixedStep);

    public void RunEndOfFrame() => RunStamped(RoutineWait.EndOfFrame);

    public void Sweep()
    {
        if (_needsSweep)
        {
            _needsSweep = false;
            _routines.RemoveAll(static r => r.isDone);
        }
    }


    private void RunStamped(RoutineWait wait)
    {
        // With _stamp at 7 this pass becomes 8: matching waits marked 7 or less resume, while a
        // routine that yields the same wait again during the pass is marked 8 and stays for the
        // next one.
        var stamp = ++_stamp;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.isDone && routine.wait == wait && routine.waitStamp < stamp && !routine.owner.pendingDestroy)
            {
                Advance(routine);
            }
        }
    }

    private bool Check(Routine routine, bool expected)
    {
        try
        {
            return routine.condition!() == expected;
        }
        catch (Exception e)
        {
            // Ended before the rethrow or the report, so a failing condition is not asked again
            // next frame.
            Finish(routine, stopped: true);
            if (!Runtime.CatchExceptions)
            {
                throw;
            }

            Runtime.Report(routine.owner, e);
            return false;
        }
    }

    private void Add(Routine routine)
    {
        _routines.Add(routine);
        // Finish takes this back. Lifecycle reads the count to skip StopAll when it is 0, so the
        // two must stay paired.
        routine.owner.routineCount++;
    }

    private void Advance(Routine routine)
    {
        // Goes round again when a yield needs no wait, so the body continues within the same call.
        while (!routine.isDone)
        {
            bool moved;
            try
            {
                moved = routine.body.MoveNext();
            }
            catch (Exception e)
            {
                Finish(routine, stopped: true);
                if (!Runtime.CatchExceptions)
                {
                    throw;
                }

                Runtime.Report(routine.owner, e);
                return;
            }

            if (!moved)
            {
                Finish(routine, stopped: false);
                return;
            }

            // The body may have stopped its own routine during MoveNext; what it yielded then must
            // not be recorded as a new wait.
            if (routine.isDone || Suspend(routine, routine.body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits for; false when the yield is already satisfied and it should go on at once.</summary>
    private bool Suspend(Routine routine, object? yielded)
    {
        routine.waitFrame = _clock.frameCount;
        routine.waitStamp = _stamp;
        routine.condition = null;
        // Finish resumes a parent or waiter only if awaited still names the routine that ended, so
        // the previous wait's value must not linger.
        routine.awaited = null;
        switch (yielded)
        {
            case null:
                routine.wait = RoutineWait.NextFrame;
                return true;
            case WaitSeconds seconds:
                routine.wait = RoutineWait.ScaledTime;
                // Yielding 0.5 seconds at time 2.0 gives 2.5, and TimeSlack makes the routine due
                // from 2.49999.
                routine.resumeAt = _clock.time + Sane(seconds.seconds);
                return true;
            case WaitRealSeconds real:
                routine.wait = RoutineWait.RealTime;
                routine.resumeAt = _clock.unscaledTime + Sane(real.seconds);
                return true;
            case WaitUntil until:
                routine.wait = RoutineWait.Until;
                routine.condition = until.condition;
                return true;
            case WaitWhile whileTrue:
                routine.wait = RoutineWait.While;
                routine.condition = whileTrue.condition;
                return true;
            case WaitEndOfFrame:
                routine.wait = RoutineWait.EndOfFrame;
                return true;
            case WaitFixedStep:
                routine.wait = RoutineWait.FixedStep;
                return true;
            case Routine other:
                if (other.isDone)
                {
                    return false;
                }

                routine.wait = RoutineWait.Routine;
                routine.awaited = other;
                (other.waiters ??= []).Add(routine);
                return true;
            case IEnumerator nested:
                return !RunNested(routine, nested);
            default:
                // A yielded value of no known kind, such as a number, waits one frame just as null
                // does.
                routine.wait = RoutineWait.NextFrame;
                return true;
        }
    }

    /// <summary>A wait of NaN or less than nothing is no wait (it would otherwise never end).</summary>
    private static double Sane(float seconds) => seconds > 0f ? seconds : 0d;

    /// <summary>Runs a nested iterator to its first yield; true when it already finished (the parent then goes on in its own loop).</summary>
    private bool RunNested(Routine parent, IEnumerator nested)
    {
        var child = new Routine(parent.owner, nested, parent);
        parent.wait = RoutineWait.Routine;
        parent.awaited = child;
        Add(child);
        // While this is set, Finish does not advance the parent. A child that ends without waiting
        // would otherwise resume the parent from inside the parent's own Advance, whose loop is
        // about to continue it anyway.
        parent.launchingChild = true;
        Advance(child);
        parent.launchingChild = false;
        return child.isDone;
    }

    private void Finish(Routine routine, bool stopped)
    {
        if (routine.isDone)
        {
            return;
        }

        // Set first, because the code run below (Dispose, the parent, the waiters) can come back
        // here for the same routine and must find it done.
        routine.isDone = true;
        routine.wasStopped = stopped;
        routine.owner.routineCount--;
        _needsSweep = true;
        // Disposing a suspended iterator runs its pending finally blocks; one that reached its end
        // has already run them.
        if (stopped && routine.body is IDisposable disposable)
        {
            disposable.Dispose();
        }

        // A stopped routine takes the nested routine it was running with it.
        if (stopped && routine.awaited is { } child && child.parent == routine)
        {
            Finish(child, stopped: true);
        }

        // The parent goes on even when its child was stopped or threw.
        if (routine.parent is { isDone: false, launchingChild: false } parent && parent.awaited == routine)
        {
            Advance(parent);
        }

        // Waiters resume at once, in the order they began waiting, whether the routine finished or
        // was stopped.
        if (routine.waiters is { } waiters)
        {
            for (var i = 0; i < waiters.Count; i++)
            {
                if (!waiters[i].isDone && waiters[i].awaited == routine)
                {
                    Advance(waiters[i]);
                }
            }
        }
    }
}
