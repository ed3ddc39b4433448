/*
 * Runs a timer sprite on simulated time and reads its fill image part way through, then after a
 * restart and after a stop. The runtime is shared, so it is reset on both sides of the test.
 */
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Xunit;

namespace Pitchside.Tests.Economy;

public sealed class TimerSpriteTests
{
    [Fact]
    public void The_timer_fills_evenly_over_its_time_and_a_restart_begins_empty()
    {
        Runtime.Reset();
        var canvas = Canvas.Create("Canvas", 0);
        var parent = new GameObject("Timer", canvas.transform);
        var timer = parent.AddComponent<TimerSprite>();
        timer.Parent = parent;
        timer.Fill = new GameObject("Fill", parent.transform).AddComponent<Image>();
        parent.SetActive(false);

        timer.StartTimer(2f);
        Runtime.RunSeconds(1f);
        Assert.True(parent.activeSelf);
        Assert.InRange(timer.Fill.fillAmount, 0.48f, 0.52f);

        // One second of four is a fill near 0.25; going on from the earlier half would read
        // higher.
        timer.StartTimer(4f);
        Runtime.RunSeconds(1f);
        Assert.InRange(timer.Fill.fillAmount, 0.23f, 0.27f);

        timer.StopTimer();
        Runtime.RunSeconds(1f);
        Assert.False(parent.activeSelf);
        Runtime.Reset();
    }
}
