using Pitchside.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Shell;

public sealed class MainScreenAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Frames_of_the_idle_main_screen_allocate_nothing()
    {
        // Without income the money text never changes; with it, only the one-second tick makes the new text.
        using var game = new GameScreenFixture();
        Pitchside.Data.Records.DataController.generalData.mps = Pitchside.Numbers.InfNumberC.Zero;
        game.Wait(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Runtime.Step(1f / 60f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{allocated} bytes over 300 frames");
        Assert.Equal(0, allocated);
    }
}
