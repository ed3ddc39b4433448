using Pitchside.Data;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Xunit;

namespace Pitchside.Tests.EconomyWindow;

/// <summary>
/// The whole game screen headless over a club whose six facilities stand at their largest stage: its money
/// changes every second, and between the 10-second saves no frame allocates, the money counter included.
/// </summary>
public class RunningClubAllocationTests
{
    [Fact]
    public void Frames_of_a_club_earning_every_second_allocate_nothing_between_saves()
    {
        var data = PreparedClub.AllFacilitiesAt(1000);
        // Sponsor breaks that wait on real time would load at a random frame of the measurement.
        var host = GameHost.Start(new GameHostOptions { DataDir = data, BuildGameScene = GameScreenBuilder.Build, InstantSponsorBreaks = true });
        try
        {
            // Warm-up: first layouts, the label buffers reaching their size, the first ticks.
            host.RunSeconds(5);
            var label = host.GameController.view.moneyLabel!;
            var shownBefore = label.text;

            // Four income ticks, well before the save at 10 s.
            var allocated = 0L;
            for (var frame = 0; frame < 270; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(1 / 60f);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Equal(0, allocated);
            Assert.NotEqual(shownBefore, label.text);
            Assert.Equal(DataController.generalData.money.ToString(), label.text);
            Assert.Equal(label.text, host.GameController.view.moneyText);
        }
        finally
        {
            host.Shutdown();
        }
    }
}
