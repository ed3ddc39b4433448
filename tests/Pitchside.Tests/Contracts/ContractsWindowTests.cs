using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.Contracts;

/// <summary>
/// The contract helicopter in the real window: a tap on it where it flies over the avenue opens the contract offer
/// (money or gold, as the draw falls). The screenshot lands in /tmp/pitchside-contract-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class ContractsWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("contract");

    [SkippableFact]
    public void Tapping_the_helicopter_in_the_window_opens_the_contract_offer()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "contract.txt");
        // The gallery leaves the helicopter flying west along the avenue; it is tapped where it is a moment later.
        File.WriteAllText(script, $"""
            tap 540 1280
            wait 0.6
            screenshot {Shots}/1-offer.png
            expect-text-contains PopUpCanvas/RewardedAdWatcher/AdPopUp/Panel/Info contract
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "gallery", "contract-helicopter", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        WindowProcessTests.AssertPng(Path.Combine(Shots, "1-offer.png"), 1080, 1920);
    }
}
