/*
 * Checks delayed and repeating calls owned by a component: when they run, in what order, and what
 * stops them. Each test schedules calls on a Host and advances the clock, with long frames to test
 * catching up and short ones to test for drift.
 */
using Pitchside.Engine;
using Xunit;

namespace Pitchside.Tests.Engine;

public class InvokeTests
{
    private readonly List<string> _log = [];
    private readonly Host _host;

    public InvokeTests()
    {
        Runtime.Reset();
        _host = new GameObject("host").AddComponent<Host>();
    }

    [Fact]
    public void Long_frame_catches_up_every_due_call_in_due_order()
    {
        // a: 1.0, 2.0, 3.0   b: 0.5, 1.75, 3.0   c: once at 2.5    — one frame of 3.2 s
        _host.InvokeRepeating(() => _log.Add("a"), 1f, 1f);
        _host.InvokeRepeating(() => _log.Add("b"), 0.5f, 1.25f);
        _host.Invoke(() => _log.Add("c"), 2.5f);
        Runtime.Step(3.2f);
        // At 3.0 both repeating calls are due, and a, registered first, goes first.
        Assert.Equal(["b", "a", "b", "a", "c", "a", "b"], _log);
    }

    [Fact]
    public void Repeating_call_keeps_its_rhythm_under_small_frames()
    {
        var count = 0;
        _host.InvokeRepeating(() => count++, 0f, 0.5f);
        Runtime.RunSeconds(10f);
        // calls at 0, 0.5, ..., 10.0
        Assert.Equal(21, count);
    }

    [Fact]
    public void Cancel_by_action_and_all_and_invokes_survive_disable_but_not_destroy()
    {
        void Tick() => _log.Add("tick");
        void Tock() => _log.Add("tock");
        _host.InvokeRepeating(Tick, 0.1f, 0.1f);
        _host.InvokeRepeating(Tock, 0.1f, 0.1f);
        // Naming Tick again makes a new delegate, which still matches because delegates are equal
        // when target and method are. A lambda written out twice would not match.
        Assert.True(_host.IsInvoking(Tick));
        _host.CancelInvoke(Tock);
        Assert.False(_host.IsInvoking(Tock));

        _host.gameObject.SetActive(false);
        // The call comes due while the object is inactive and still runs.
        Runtime.Step(0.1f);
        Assert.Equal(["tick"], _log);

        _host.gameObject.SetActive(true);
        GameObject.Destroy(_host.gameObject);
        Runtime.Step(0.1f);
        Assert.Equal(["tick"], _log);
        Assert.False(_host.IsInvoking(Tick));
    }

    [Fact]
    public void Invoke_scheduled_inside_an_invoke_waits_for_the_next_frame()
    {
        // The inner call has no delay and is due at once, but a frame does not pick up calls made
        // during its own invokes, so such a chain cannot hold up the frame.
        _host.Invoke(() => { _log.Add("first"); _host.Invoke(() => _log.Add("second"), 0f); }, 0f);
        Runtime.Step(0.01f);
        Assert.Equal(["first"], _log);
        Runtime.Step(0.01f);
        Assert.Equal(["first", "second"], _log);
    }

    /// <summary>
    /// A rate of zero would never move the next due time forward. NaN needs its own case because
    /// every ordered comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Repeating_call_needs_a_positive_rate(float rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.InvokeRepeating(() => { }, 0f, rate));
}
