using System.Collections;

namespace Pitchside.Engine;

/// <summary>
/// A running routine: a C# iterator that the runtime resumes according to what it yields. Yielding another
/// iterator runs it as a nested routine and waits for it; yielding a <see cref="Routine"/> waits for that one.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, Routine? parent)
    {
        this.owner = owner;
        this.body = body;
        this.parent = parent;
    }

    internal readonly Component owner;
    internal readonly IEnumerator body;
    internal readonly Routine? parent;
    internal RoutineWait wait;
    internal double resumeAt;
    internal long waitFrame;
    internal long waitStamp;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal List<Routine>? waiters;
    internal bool launchingChild;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone { get; internal set; }

    /// <summary>True when it was stopped (by its owner, <see cref="Component.StopRoutine"/>, deactivation or destruction) rather than finishing.</summary>
    public bool wasStopped { get; internal set; }
}

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
    EndOfFrame,
    FixedStep,
    Routine,
}
