using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Shell.Host;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Shell;

/// <summary>
/// The open shop and statistics screen, once settled, draw their frames headless without allocating: the shop with
/// income arriving every second (its money pack following it) and both boost countdowns running.
/// </summary>
public sealed class ShopStatsAllocationTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("shop")]
    [InlineData("stats")]
    public void Settled_frames_allocate_nothing(string screen)
    {
        using var game = new GameScreenFixture();
        if (screen == "shop")
        {
            ShopStatsGallery.OpenShop(game.Host);
            DataController.multipliersChancesData.AddFastForward(TimeSpan.FromHours(3));
        }
        else
        {
            ShopStatsGallery.OpenStats(game.Host);
        }

        // A club with income: the money and its counter change every second.
        Assert.NotEqual(InfNumberC.Zero, DataController.generalData.mps);
        Runtime.RunSeconds(2f);
        var allocated = SettledFrames.AllocatedOver(300);
        output.WriteLine($"{screen}: {allocated} bytes over 300 frames");
        Assert.Equal(0, allocated);
    }
}
