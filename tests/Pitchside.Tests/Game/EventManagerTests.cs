using Pitchside.Events;
using Pitchside.Game;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class EventManagerTests
{
    private readonly List<string> _calls = [];
    private int _counted;

    public EventManagerTests() => EventManager.ClearAllEvent();

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private void Count() => _counted++;

    private void CountTwice() => _counted += 2;

    [Fact]
    public void Subscribing_twice_runs_twice_and_one_unsubscribe_leaves_one()
    {
        EventManager.StartListening("E", A);
        EventManager.StartListening("E", A);
        EventManager.TriggerEvent("E");
        Assert.Equal(["A", "A"], _calls);

        _calls.Clear();
        EventManager.StopListening("E", A);
        EventManager.TriggerEvent("E");
        Assert.Equal(["A"], _calls);
    }

    [Fact]
    public void Unsubscribe_removes_the_last_equal_listener_and_keeps_the_order_of_the_rest()
    {
        EventManager.StartListening("E", A);
        EventManager.StartListening("E", B);
        EventManager.StartListening("E", A);
        EventManager.StopListening("E", A);
        EventManager.TriggerEvent("E");
        Assert.Equal(["A", "B"], _calls);
    }

    [Fact]
    public void An_emptied_list_stays_and_unknown_names_or_listeners_are_ignored()
    {
        EventManager.StopListening("never", A);
        EventManager.StartListening("E", A);
        EventManager.StopListening("E", B);
        EventManager.StopListening("E", A);
        EventManager.StopListening("E", A);

        Assert.Equal(0, EventManager.VoidListenerCount("E"));
        Assert.Null(EventManager.VoidListenerCount("never"));
        EventManager.TriggerEvent("E");
        EventManager.TriggerEvent("nobody", 5);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_listener_that_unsubscribes_itself_lets_the_rest_of_that_dispatch_run()
    {
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            EventManager.StopListening("E", self!);
        };
        EventManager.StartListening("E", self);
        EventManager.StartListening("E", B);

        EventManager.TriggerEvent("E");
        EventManager.TriggerEvent("E");
        Assert.Equal(["self", "B", "B"], _calls);
    }

    [Fact]
    public void A_listener_removed_by_an_earlier_one_still_runs_in_that_dispatch_and_not_after()
    {
        EventManager.StartListening("E", () =>
        {
            _calls.Add("remover");
            EventManager.StopListening("E", B);
        });
        EventManager.StartListening("E", B);

        EventManager.TriggerEvent("E");
        EventManager.TriggerEvent("E");
        Assert.Equal(["remover", "B", "remover"], _calls);
    }

    [Fact]
    public void Subscribing_and_unsubscribing_outside_a_dispatch_allocate_nothing_once_the_list_has_grown()
    {
        Action[] listeners = [Count, CountTwice, Count, CountTwice, Count, CountTwice, Count, CountTwice];
        foreach (var l in listeners)
        {
            EventManager.StartListening("Agents", l);
        }

        foreach (var l in listeners)
        {
            EventManager.StopListening("Agents", l);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
        {
            foreach (var l in listeners)
            {
                EventManager.StartListening("Agents", l);
            }

            EventManager.TriggerEvent("Agents");
            foreach (var l in listeners)
            {
                EventManager.StopListening("Agents", l);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1200, _counted);
    }

    [Fact]
    public void A_listener_added_during_dispatch_runs_from_the_next_raise()
    {
        var added = false;
        EventManager.StartListening("E", () =>
        {
            _calls.Add("first");
            if (!added)
            {
                added = true;
                EventManager.StartListening("E", B);
            }
        });

        EventManager.TriggerEvent("E");
        Assert.Equal(["first"], _calls);
        EventManager.TriggerEvent("E");
        Assert.Equal(["first", "first", "B"], _calls);
    }

    [Fact]
    public void Dispatch_is_depth_first_and_each_nested_raise_keeps_its_own_payload()
    {
        EventManager.StartListening("Outer", (EventParam p) =>
        {
            var payload = (EventParam<int>)p;
            _calls.Add($"outer {payload.param}");
            EventManager.TriggerEvent("Inner", payload.param + 1);
            // The inner raise of the same payload type must not have overwritten this dispatch's payload.
            _calls.Add($"outer again {payload.param}");
        });
        EventManager.StartListening("Outer", (EventParam p) => _calls.Add($"outer second {((EventParam<int>)p).param}"));
        EventManager.StartListening("Inner", (EventParam p) => _calls.Add($"inner {((EventParam<int>)p).param}"));

        EventManager.TriggerEvent("Outer", 1);
        Assert.Equal(["outer 1", "inner 2", "outer again 1", "outer second 1"], _calls);
    }

    [Fact]
    public void A_failing_listener_stops_that_dispatch_and_reaches_the_raiser_and_the_bus_still_works()
    {
        EventManager.StartListening("E", (EventParam _) => throw new InvalidOperationException("boom"));
        EventManager.StartListening("E", (EventParam p) => _calls.Add(((EventParam<string>)p).param));

        var thrown = Assert.Throws<InvalidOperationException>(() => EventManager.TriggerEvent("E", "x"));
        Assert.Equal("boom", thrown.Message);
        Assert.Empty(_calls);

        EventManager.StartListening("F", (EventParam p) => _calls.Add(((EventParam<string>)p).param));
        EventManager.TriggerEvent("F", "after");
        Assert.Equal(["after"], _calls);
    }

    [Fact]
    public void Two_value_payloads_arrive_and_pooled_wrappers_let_go_of_their_values()
    {
        EventParam? kept = null;
        EventManager.StartListening("Pair", (EventParam p) =>
        {
            var pair = (EventParam<bool, List<int>>)p;
            _calls.Add($"{pair.param} {pair.param2.Count}");
            kept = p;
        });

        EventManager.TriggerEvent("Pair", true, new List<int> { 1, 2, 3 });
        Assert.Equal(["True 3"], _calls);
        // A listener that breaks the rule and keeps the wrapper sees it emptied, not a stale list kept alive.
        Assert.Null(((EventParam<bool, List<int>>)kept!).param2);
    }

    [Fact]
    public void Raising_in_steady_state_allocates_nothing_even_when_nested()
    {
        var sum = 0;
        EventManager.StartListening("Money", (EventParam p) =>
        {
            sum += (int)((EventParam<long>)p).param;
            if (sum % 2 == 1)
            {
                EventManager.TriggerEvent("Money", 1L);
            }
        });
        EventManager.StartListening("Tick", () => sum++);

        for (var i = 0; i < 10; i++)
        {
            EventManager.TriggerEvent("Money", 1L);
            EventManager.TriggerEvent("Tick");
            EventManager.TriggerEvent("Nobody", 2L);
            EventManager.TriggerEvent("Nobody", 2L, "x");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            EventManager.TriggerEvent("Money", 1L);
            EventManager.TriggerEvent("Tick");
            EventManager.TriggerEvent("Nobody", 2L);
            EventManager.TriggerEvent("Nobody", 2L, "x");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 0);
    }

    [Fact]
    public void Parameterless_and_payload_listeners_of_one_name_are_separate()
    {
        EventManager.StartListening("E", A);
        EventManager.StartListening("E", (EventParam _) => _calls.Add("payload"));

        EventManager.TriggerEvent("E");
        EventManager.TriggerEvent("E", 3);
        Assert.Equal(["A", "payload"], _calls);

        _calls.Clear();
        EventManager.ClearAllEvent();
        EventManager.TriggerEvent("E");
        EventManager.TriggerEvent("E", 3);
        Assert.Empty(_calls);
    }
}
