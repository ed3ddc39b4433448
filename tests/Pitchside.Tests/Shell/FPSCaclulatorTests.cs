/*
 * Steps the frame loop by hand with chosen frame times and checks the rate, colour and refresh
 * pace that FPSCaclulator shows. Runtime is static and shared, so it is reset both before and
 * after each test. The Counter helper builds a labelled counter and applies the test's options
 * before the component becomes active.
 */
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class FPSCaclulatorTests : IDisposable
{
    public FPSCaclulatorTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(1f / 60f, false, 60, "good")]
    [InlineData(1f / 45f, false, 45, "okay")]
    [InlineData(1f / 25f, false, 25, "bad")]
    [InlineData(1f / 45f, true, 45, "okay")]
    public void Shows_the_averaged_rate_tinted_by_its_threshold(float frameTime, bool systemTick, int expected, string tint)
    {
        var (counter, label) = Counter(c => c.useSystemTick = systemTick);

        // Three seconds' worth of frames, about 180 at 60 a second, gives the average time to
        // settle.
        Runtime.RunFrames((int)(3f / frameTime), frameTime);

        // The shown whole number may be one low through rounding, so 60 may read 59 but not 61.
        Assert.InRange(counter.Shown, expected - 1, expected);
        Assert.Equal(counter.Shown.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
        var colours = new Dictionary<string, Color> { ["good"] = counter.goodColor, ["okay"] = counter.okayColor, ["bad"] = counter.badColor };
        Assert.Equal(colours[tint], label.color);
    }

    [Fact]
    public void The_text_changes_once_every_UpdateTextEvery_plus_two_frames()
    {
        var (_, label) = Counter(c => c.UpdateTextEvery = 1);
        var changes = 0;
        var last = label.text;

        for (var i = 0; i < 30; i++)
        {
            // Alternating frame times make every refresh show a new average.
            Runtime.Step(i % 2 == 0 ? 1f / 20f : 1f / 90f);
            // Comparing the instance rather than the characters counts each newly assigned string
            // as a refresh.
            if (!ReferenceEquals(label.text, last))
            {
                changes++;
                last = label.text;
            }
        }

        // UpdateTextEvery is 1, so a refresh is due every 1 + 2 = 3 frames: 30 frames give 10, or
        // 9 if the last falls just outside.
        Assert.InRange(changes, 9, 10);
    }

    [Fact]
    public void Without_a_label_the_counter_switches_itself_off()
    {
        var counter = new GameObject("Counter").AddComponent<FPSCaclulator>();

        Runtime.Step(1f / 60f);

        Assert.False(counter.enabled);
    }

    private static (FPSCaclulator Counter, RichText Label) Counter(Action<FPSCaclulator> configure)
    {
        var canvas = Canvas.Create("Canvas", 0);
        var go = new GameObject("FrameRate", canvas.transform);
        // Kept inactive until the label and options are set, since a counter running without a
        // label switches itself off.
        go.SetActive(false);
        var counter = go.AddComponent<FPSCaclulator>();
        counter.label = go.AddComponent<RichText>();
        configure(counter);
        go.SetActive(true);
        return (counter, counter.label);
    }
}
