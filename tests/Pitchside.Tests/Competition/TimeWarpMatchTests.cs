using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Boosts.Gallery;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Competition;

/// <summary>A time warp on the main screen plays the matches of its hours as one batch of the live match's instant matches.</summary>
public sealed class TimeWarpMatchTests
{
    [Theory]
    [InlineData(0, 120)]
    [InlineData(2, 480)]
    public void A_warp_plays_all_its_matches_in_one_batch(int offer, int matches)
    {
        using var fixture = new HostFixture();
        fixture.Launch();
        var general = DataController.generalData;
        general.matchTime = 30;
        // Too weak to win: every match of the batch is a loss, so the lost-match money counts the matches played.
        DataController.teamData.totalPower = new InfNumberC(1);
        general.mps = new InfNumberC(10);
        var perMatch = general.mpl * DataController.multipliersChancesData.matchIncomeMultiplier;
        var before = DataController.TournamentData.AccumulatedMoneyMatchLose;
        var batches = new List<bool>();
        EventManager.StartListening(GameEvents.RushMatchCompleted, result => batches.Add(result.Won));
        var popUp = TimeWarpPopUpBuilder.Create(GameManager.OnTopPopUpsCanvas.transform);

        popUp.Open(offer);

        Assert.Equal(matches, popUp.LastWarp.Matches);
        Assert.Single(batches);
        var added = DataController.TournamentData.AccumulatedMoneyMatchLose - before;
        Assert.Equal(1f, InfNumberC.ToFloat(added / (perMatch * matches)), 4);
    }
}
