/*
 * Pins down how EventManager keeps and calls listeners: duplicates, removal, changes made in the
 * middle of a dispatch, nested raises, exceptions, allocation and clearing. The ordering tests
 * subscribe small listeners that append to _calls, raise an event and compare the recorded
 * sequence. The allocation tests instead run a warm-up, then read the thread's allocated-byte
 * counter before and after a loop. The bus is static and outlives a test, so the constructor
 * empties it first.
 */
using Pitchside.Events;
using Pitchside.Game;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class EventManagerTests
{
    private static readonly GameEvent E = new("E");
    private static readonly GameEvent Never = new("NEVER");
    private static readonly GameEvent Agents = new("AGENTS");
    private static readonly GameEvent Tick = new("TICK");
    private static readonly GameEvent<int> Nobody = new("NOBODY");
    private static readonly GameEvent<(long Amount, string Text)> NobodyPair = new("NOBODY_PAIR");
    private static readonly GameEvent<int> Outer = new("OUTER");
    private static readonly GameEvent<int> Inner = new("INNER");
    private static readonly GameEvent<string> Text = new("TEXT");
    private static readonly GameEvent<string> OtherText = new("OTHER_TEXT");
    private static readonly GameEvent<long> Money = new("MONEY");

    private readonly List<string> _calls = [];
    private int _counted;

    /// <summary>
    /// xUnit creates a new instance for each test, so _calls and _counted start fresh by
    /// themselves; the static bus does not, and listeners left by an earlier test would otherwise
    /// run here.
    /// </summary>
    public EventManagerTests() => EventManager.ClearAllEvent();

    /// <summary>
    /// Passing A as a method group can create a new delegate each time. Two such delegates are
    /// equal when target and method match, which is how StopListening(E, A) finds the earlier
    /// subscription.
    /// </summary>
    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private void Count() => _counted++;

    private void CountTwice() => _counted += 2;

    [Fact]
    public void Subscribing_twice_runs_twice_and_one_unsubscribe_leaves_one()
    {
        EventManager.StartListening(E, A);
        EventManager.StartListening(E, A);
        EventManager.TriggerEvent(E);
        Assert.Equal(["A", "A"], _calls);

        _calls.Clear();
        EventManager.StopListening(E, A);
        EventManager.TriggerEvent(E);
        Assert.Equal(["A"], _calls);
    }

    [Fact]
    public void Unsubscribe_removes_the_last_equal_listener_and_keeps_the_order_of_the_rest()
    {
        EventManager.StartListening(E, A);
        EventManager.StartListening(E, B);
        EventManager.StartListening(E, A);
        EventManager.StopListening(E, A);
        EventManager.TriggerEvent(E);
        // The list was A, B, A. Dropping the last match leaves A, B, while dropping the first
        // would have left B, A.
        Assert.Equal(["A", "B"], _calls);
    }

    [Fact]
    public void An_emptied_list_stays_and_unknown_names_or_listeners_are_ignored()
    {
        EventManager.StopListening(Never, A);
        EventManager.StartListening(E, A);
        EventManager.StopListening(E, B);
        EventManager.StopListening(E, A);
        EventManager.StopListening(E, A);

        // Zero and null mean different things: E still has a list, now empty, while Never has
        // none, and the StopListening call on it did not create one.
        Assert.Equal(0, EventManager.ListenerCount(E));
        Assert.Null(EventManager.ListenerCount(Never));
        EventManager.TriggerEvent(E);
        EventManager.TriggerEvent(Nobody, 5);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_listener_that_unsubscribes_itself_lets_the_rest_of_that_dispatch_run()
    {
        // Declared before it is assigned because the lambda refers to itself; the variable is read
        // only when the listener runs, and by then it is set.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            EventManager.StopListening(E, self!);
        };
        EventManager.StartListening(E, self);
        EventManager.StartListening(E, B);

        EventManager.TriggerEvent(E);
        EventManager.TriggerEvent(E);
        // The first raise gives self and B, although self has already left the list; the second
        // gives B alone. Walking the live list by index would skip B in the first raise.
        Assert.Equal(["self", "B", "B"], _calls);
    }

    [Fact]
    public void A_listener_removed_by_an_earlier_one_still_runs_in_that_dispatch_and_not_after()
    {
        EventManager.StartListening(E, () =>
        {
            _calls.Add("remover");
            EventManager.StopListening(E, B);
        });
        EventManager.StartListening(E, B);

        EventManager.TriggerEvent(E);
        EventManager.TriggerEvent(E);
        // The first raise still reaches B after its removal, because the set of listeners is fixed
        // when a dispatch begins. The second raise finds only the remover.
        Assert.Equal(["remover", "B", "remover"], _calls);
    }

    [Fact]
    public void Subscribing_and_unsubscribing_outside_a_dispatch_allocate_nothing_once_the_list_has_grown()
    {
        // The delegates are created once, here, so the measured loop passes existing objects and
        // adds no delegate allocations of its own.
        Action[] listeners = [Count, CountTwice, Count, CountTwice, Count, CountTwice, Count, CountTwice];
        // One full round of adding and removing lets the list reach its capacity for eight
        // listeners before measuring starts.
        foreach (var l in listeners)
        {
            EventManager.StartListening(Agents, l);
        }

        foreach (var l in listeners)
        {
            EventManager.StopListening(Agents, l);
        }

        // The counter covers the current thread only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
        {
            foreach (var l in listeners)
            {
                EventManager.StartListening(Agents, l);
            }

            EventManager.TriggerEvent(Agents);
            foreach (var l in listeners)
            {
                EventManager.StopListening(Agents, l);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each raise adds 4 × 1 + 4 × 2 = 12, and 100 rounds make 1200. A listener left over or
        // lost in some round would change the total.
        Assert.Equal(1200, _counted);
    }

    [Fact]
    public void A_listener_added_during_dispatch_runs_from_the_next_raise()
    {
        var added = false;
        EventManager.StartListening(E, () =>
        {
            _calls.Add("first");
            // Without the flag, the second raise would subscribe B once more.
            if (!added)
            {
                added = true;
                EventManager.StartListening(E, B);
            }
        });

        EventManager.TriggerEvent(E);
        Assert.Equal(["first"], _calls);
        EventManager.TriggerEvent(E);
        Assert.Equal(["first", "first", "B"], _calls);
    }

    [Fact]
    public void Dispatch_is_depth_first_and_each_nested_raise_keeps_its_own_payload()
    {
        EventManager.StartListening(Outer, value =>
        {
            _calls.Add($"outer {value}");
            EventManager.TriggerEvent(Inner, value + 1);
            _calls.Add($"outer again {value}");
        });
        EventManager.StartListening(Outer, value => _calls.Add($"outer second {value}"));
        EventManager.StartListening(Inner, value => _calls.Add($"inner {value}"));

        EventManager.TriggerEvent(Outer, 1);
        // The nested raise finishes before its raiser goes on: Outer 1 starts, Inner runs with 2,
        // and then the first listener still sees its own 1. Only after that does the second Outer
        // listener run.
        Assert.Equal(["outer 1", "inner 2", "outer again 1", "outer second 1"], _calls);
    }

    [Fact]
    public void A_failing_listener_stops_that_dispatch_and_reaches_the_raiser_and_the_bus_still_works()
    {
        EventManager.StartListening(Text, _ => throw new InvalidOperationException("boom"));
        EventManager.StartListening(Text, value => _calls.Add(value));

        var thrown = Assert.Throws<InvalidOperationException>(() => EventManager.TriggerEvent(Text, "x"));
        Assert.Equal("boom", thrown.Message);
        Assert.Empty(_calls);

        // A different key is used because Text still holds the listener that throws.
        EventManager.StartListening(OtherText, value => _calls.Add(value));
        EventManager.TriggerEvent(OtherText, "after");
        Assert.Equal(["after"], _calls);
    }

    [Fact]
    public void A_payload_kept_past_its_dispatch_still_reads_what_was_raised()
    {
        // A deferred step (a recount some seconds after a level-up) reads the value later, after other raises.
        var kept = new List<int>();
        EventManager.StartListening(GameEvents.FacilityLevelUp, kept.Add);

        EventManager.TriggerEvent(GameEvents.FacilityLevelUp, 4);
        EventManager.TriggerEvent(GameEvents.FacilityLevelUp, 0);
        EventManager.TriggerEvent(Outer, 9);

        Assert.Equal([4, 0], kept);
    }

    [Fact]
    public void Raising_in_steady_state_allocates_nothing_even_when_nested()
    {
        var sum = 0L;
        EventManager.StartListening(Money, amount =>
        {
            sum += amount;
            if (sum % 2 == 1)
            {
                EventManager.TriggerEvent(Money, 1L);
            }
        });
        EventManager.StartListening(Tick, () => sum++);

        // Ten unmeasured rounds keep first-use costs out of the count.
        for (var i = 0; i < 10; i++)
        {
            RaiseAll();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            RaiseAll();
        }

        // A boxed value payload would show here: the long and the pair reach their listeners as they are.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 0);

        // Being static, it can capture nothing, so calling it brings no closure into the
        // measurement. Two of its events have no listeners, which covers that path as well.
        static void RaiseAll()
        {
            EventManager.TriggerEvent(Money, 1L);
            EventManager.TriggerEvent(Tick);
            EventManager.TriggerEvent(Nobody, 2);
            EventManager.TriggerEvent(NobodyPair, (2L, "x"));
        }
    }

    [Fact]
    public void Keys_of_one_name_keep_their_own_listeners_and_clearing_forgets_every_key()
    {
        // Same name as E but a different key type, so the two must not share listeners.
        // ListenerCounts tells them apart by the prefixes void: and param:.
        var payloadTwin = new GameEvent<int>("E");
        EventManager.StartListening(E, A);
        EventManager.StartListening(payloadTwin, _ => _calls.Add("payload"));

        EventManager.TriggerEvent(E);
        EventManager.TriggerEvent(payloadTwin, 3);
        Assert.Equal(["A", "payload"], _calls);
        Assert.Equal(1, EventManager.ListenerCounts()["void:E"]);
        Assert.Equal(1, EventManager.ListenerCounts()["param:E"]);

        _calls.Clear();
        EventManager.ClearAllEvent();
        EventManager.TriggerEvent(E);
        EventManager.TriggerEvent(payloadTwin, 3);
        Assert.Empty(_calls);
        // Null rather than 0: clearing drops the list itself, unlike unsubscribing the last
        // listener.
        Assert.Null(EventManager.ListenerCount(E));
        Assert.Empty(EventManager.ListenerCounts());
    }
}
