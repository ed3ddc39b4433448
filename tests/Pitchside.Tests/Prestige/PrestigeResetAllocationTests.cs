using Pitchside.Prestige;
using Pitchside.Shell.Host;
using Pitchside.Tests.Game;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Prestige;

/// <summary>
/// A reset of the largest club, headless on the real game screen, after a few to warm up: on the game's thread it
/// allocates little beyond the new bracket and match, whatever the club had grown to.
/// </summary>
public sealed class PrestigeResetAllocationTests(ITestOutputHelper output) : IDisposable
{
    private const long MostBytes = 4352;

    private readonly HostFixture _host = new(GameScreenBuilder.Build);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_warm_reset_of_the_largest_club_allocates_little_more_than_its_new_bracket_and_match()
    {
        _host.Launch();
        _host.Controller.CancelInvoke();
        _host.Controller.ActiveTabChanged(3);
        _host.Host!.RunSeconds(1);
        var probe = new ResetAllocationProbe(_host.View.tabRoots[3]!.GetComponent<PrestigeTab>()!);
        for (var i = 0; i < 5; i++)
        {
            probe.WholeReset();
        }

        var byStep = probe.ByStep();
        var bracketAndMatch = probe.NewBracketAndMatch();
        var reset = probe.WholeReset();
        output.WriteLine($"reset {reset} B, new bracket and match {bracketAndMatch} B; by step:\n{byStep}");
        // About 3.9 KB: the bracket and match take 2.2 KB, the statistics row, the analytics texts, the two slide
        // handles, the stars' text and the save's time texts the rest; the texts' lengths move it by a hundred bytes or
        // so. A model, a path table or a log line made on this thread goes past it.
        Assert.True(reset <= MostBytes, $"the reset allocated {reset} B, its new bracket and match {bracketAndMatch} B; by step:\n{byStep}");
    }
}
