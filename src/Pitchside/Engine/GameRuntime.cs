using Pitchside.Platform;

namespace Pitchside.Engine;

/// <summary>
/// The state of one game process: the frame clock, the routine and invoke schedulers, the loaded scenes, the
/// live components and the input queues, plus the frame's destroy queues; the interface's pointer state and any
/// other layer's state that must be new with each runtime sit in its <see cref="RuntimeSlot{T}"/>s. The static
/// front doors (<see cref="Runtime"/>, <see cref="GameTime"/>, <see cref="SceneManager"/>, <see cref="Input"/>,
/// UiEventSystem) read <see cref="Current"/> once per call.
/// Layers above the engine keep their own process state (registry, settings store, texts, event bus, service
/// locator) and hang its reset on <see cref="AddProcessReset"/>, so <see cref="Start"/> gives every layer the
/// state a freshly launched process has, in one call.
/// </summary>
public sealed class GameRuntime
{
    // Read on every frame pass and clock read: a plain field, so the front doors cost one load.
    private static GameRuntime _current = new();

    private static readonly List<(string Name, Action Reset)> ProcessResets = [];

    private static int _slotCount;

    private object?[] _slots = [];

    private GameRuntime()
    {
        routines = new RoutineScheduler(clock);
        invokes = new InvokeScheduler(clock);
    }

    /// <summary>The runtime the static front doors use.</summary>
    public static GameRuntime Current => _current;

    /// <summary>The current runtime's clock, kept beside it so a clock read is one load like any static.</summary>
    internal static FrameClock CurrentClock { get; private set; } = _current.clock;

    internal FrameClock clock { get; } = new();

    internal RoutineScheduler routines { get; }

    internal InvokeScheduler invokes { get; }

    internal ComponentRegistry components { get; } = new();

    internal SceneSet scenes { get; } = new();

    internal InputState input { get; } = new();

    internal List<GameObject> destroyQueue { get; } = [];

    internal List<Component> componentDestroyQueue { get; } = [];

    internal bool catchExceptions { get; set; }

    internal int caughtExceptionCount { get; set; }

    internal bool inFrame { get; set; }

    internal static int TakeSlotIndex() => Interlocked.Increment(ref _slotCount) - 1;

    internal T SlotValue<T>(RuntimeSlot<T> slot)
        where T : class
    {
        var slots = _slots;
        var i = slot.index;
        if (i < slots.Length && slots[i] is { } value)
        {
            return System.Runtime.CompilerServices.Unsafe.As<T>(value);
        }

        return CreateSlotValue(slot);
    }

    /// <summary>
    /// Adds a layer's own reset of its process state (its name says whose it is). <see cref="Start"/> calls them
    /// in the order they were added, after the engine's state is new. Adding a name twice keeps the first.
    /// </summary>
    public static void AddProcessReset(string name, Action reset)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(reset);
        lock (ProcessResets)
        {
            if (!ProcessResets.Exists(r => r.Name == name))
            {
                ProcessResets.Add((name, reset));
            }
        }
    }

    /// <summary>
    /// Ends the current runtime (every object is destroyed, with its OnDestroy) and makes a new one current, on
    /// <paramref name="clock"/> (the system clock when null) and, when given, the data folder
    /// <paramref name="dataRoot"/>; then every layer's process reset runs. The one call that gives a launch or a
    /// test a fresh process.
    /// </summary>
    public static GameRuntime Start(IClock? clock = null, string? dataRoot = null)
    {
        if (dataRoot != null)
        {
            AppPaths.DataRoot = dataRoot;
        }

        Clocks.Current = clock ?? new SystemClock();
        Runtime.Reset();
        (string Name, Action Reset)[] resets;
        lock (ProcessResets)
        {
            resets = [.. ProcessResets];
        }

        foreach (var (_, reset) in resets)
        {
            reset();
        }

        return _current;
    }

    private T CreateSlotValue<T>(RuntimeSlot<T> slot)
        where T : class
    {
        if (slot.index >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(slot.index + 1, _slotCount));
        }

        var value = slot.Create();
        _slots[slot.index] = value;
        return value;
    }

    /// <summary>Destroys everything of the current runtime and puts a new, empty one in its place (the engine only).</summary>
    internal static void Renew()
    {
        var old = _current;
        old.inFrame = false;
        old.destroyQueue.Clear();
        old.componentDestroyQueue.Clear();
        // The objects die in the runtime they lived in, so their OnDestroy still sees it.
        old.scenes.DestroyAll();
        _current = new GameRuntime();
        CurrentClock = _current.clock;
    }
}
