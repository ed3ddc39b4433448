/*
 * Drives resets through the built game screen by tapping named buttons, then checks the club's
 * records, the labels and the saved files. The long test builds a late-run club, takes it through
 * a restart, abandons one reset at the confirmation and completes the next. It compares the club
 * with texts kept from before, once straight away and once after another restart. The other tests
 * cover the first quick buy after a reset and rows already at their highest level. State lives in
 * the static DataController and in the save, so Launch comes before any record is set.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Prestige;
using Pitchside.Shell.Host;
using Pitchside.Tests.Economy;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Prestige;

/// <summary>
/// A whole reset on the real game screen, headless, through saves and restarts: what it starts again, what it keeps,
/// what it writes to disk, and the quick-buy bubbles it opens.
/// </summary>
public sealed class PrestigeResetTests : IDisposable
{
    private const string Main = "Canvas/PrestigeTab/Content/MainScreen";
    private const string Reset = "Canvas/PrestigeTab/Content/ResetScreen";

    private readonly HostFixture _host = new(GameScreenBuilder.Build);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A property and not a stored reference, because a restart may put another record behind
    /// DataController.
    /// </summary>
    private static PrestigeData Record => DataController.prestigeData;

    private static GeneralData General => DataController.generalData;

    [Fact]
    public void A_reset_at_exactly_the_limit_restarts_the_run_keeps_the_rest_and_survives_a_restart()
    {
        _host.Launch();
        // The club is set up in memory and then restarted, so what the reset has to keep has
        // already been through the save once.
        var kept = LateRunClub();
        Restart();
        // The restart lets the quests see the late-run club (a stadium and a tournament past their targets); the
        // reset must keep them as they are from here on.
        kept = kept with { Quests = RecordJson.Serialize(DataController.questData) };
        OpenPrestigeTab();
        Step(Main + "/PrestigeButton", PrestigeTab.SlideTime);
        // The choices fade out and the confirmation fades in, hence two fade times.
        Step(Reset + "/Choices/ResetButton", 2 * PrestigeTab.FadeTime);

        // Saved and restarted at the confirmation: the run is as it was, and the screen opens on its main screen.
        Restart();
        Assert.Equal(75, General.tournamentLevel);
        Assert.Equal(0, Record.currentPrestige);
        Assert.Equal(300, DataController.facilityData.facilityLevels[0]);
        OpenPrestigeTab();
        Assert.False(Shown(Reset));
        // The handlers note the club's state at the moment they are called, so the list shows both
        // the order of the two events and what had happened by then. Listening starts after the
        // abandoned attempt, which therefore cannot appear in it.
        var events = new List<string>();
        EventManager.StartListening(GameEvents.PrestigeReset, () => events.Add(GameEvents.PrestigeReset.Key + " at tournament " + General.tournamentLevel));
        EventManager.StartListening(GameEvents.PrestigeResetForGatcha, () => events.Add(GameEvents.PrestigeResetForGatcha.Key + " with stars " + Record.star));
        Step(Main + "/PrestigeButton", PrestigeTab.SlideTime);
        Step(Reset + "/Choices/ResetButton", 2 * PrestigeTab.FadeTime);
        Step(Reset + "/Confirm/SureResetButton", PrestigeTab.SlideTime);

        // The first goes out before the run is cleared, the second once the stars are paid.
        Assert.Equal(["PRESTIGE_RESET at tournament 75", "PRESTIGE_RESET_FORGATCHA with stars 2517"], events);
        // 17 stars held before, plus the 2500 that tournament 75 pays.
        Assert.Equal("2517", UiTestDriver.TextOf(Main + "/Stars/StarText"));
        Assert.Equal("4.5", UiTestDriver.TextOf("TopCanvas/TopBar/MoneyCounter/Amount"));
        AssertAfterReset(kept);
        Assert.Equal("Facilities/_Models/Stadium1", WorldFacility.Of(0)!.SelectModel());

        // The reset saved everything at its end: the files already hold the new run.
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        // Load goes to the files and not to the records in memory, which is why the flush has to
        // finish first.
        Assert.Equal(2517, SaverLoader.Load<PrestigeData>(RecordFile.Prestige.FileName, null)!.star);
        Assert.Equal(1, SaverLoader.Load<GeneralData>(RecordFile.General.FileName, null)!.tournamentLevel);

        Restart();
        AssertAfterReset(kept);
        OpenPrestigeTab();
        // The club is back at tournament 1, so the button must be off again until the limit is
        // reached once more.
        Assert.Equal("Reach tournament 75 to prestige", UiTestDriver.TextOf(Main + "/AvailabilityText"));
        Assert.False(UiTestDriver.Find(Main + "/PrestigeButton").GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void After_the_first_reset_the_quick_buy_bubble_shows_when_the_money_pays_and_buys_a_level()
    {
        _host.Launch();
        General.tournamentLevel = 75;
        OpenPrestigeTab();
        Step(Main + "/PrestigeButton", PrestigeTab.SlideTime);
        Step(Reset + "/Choices/ResetButton", 2 * PrestigeTab.FadeTime);
        Step(Reset + "/Confirm/SureResetButton", PrestigeTab.SlideTime);
        _host.Controller.ActiveTabChanged(0);

        var bubbles = GameManager.FacilityBuyableController!;
        var stadium = bubbles.buttons[0]!;
        // The new run's 4.5 does not pay for the second level yet, so the bubble must still be
        // hidden.
        Assert.False(stadium.gameObject.activeInHierarchy);
        var price = Formulas.BulkFacilityCost(0, 1);
        // 4.5 of money and the stadium's income at level 1: a few seconds until the next level is paid for.
        var waited = 0;
        // Runs the game a second at a time, 120 times at most. If the price is still out of reach
        // by then, the assertion below fails with both amounts in its message.
        while (General.money < price && waited++ < 120)
        {
            _host.Host!.RunSeconds(1);
        }

        // A short extra run gives the bubble time to react to the money.
        _host.Host!.RunSeconds(0.1);
        Assert.True(stadium.gameObject.activeInHierarchy, $"no bubble with {General.money} for a price of {price}");
        stadium.Clicked();
        _host.Host.RunSeconds(1);
        // The reset left the stadium at level 1, so any level above that came from the click.
        Assert.True(DataController.facilityData.facilityLevels[0] >= 2);
    }

    [Fact]
    public void Rows_at_level_25_read_from_the_save_show_max_and_take_no_stars()
    {
        _host.Launch();
        // Far more than the 11,777 that the step from level 24 to 25 costs, so a refused purchase
        // cannot come from a lack of stars.
        Record.star = 1_000_000;
        Record.facilityCostReductionUpgradeLevel = 25;
        Record.offlineProgressionMultiplierUpgradeLevel = 25;
        // After the restart the rows are built from the saved levels and not from a purchase made
        // on the screen.
        Restart();
        OpenPrestigeTab();

        // The row number is the upgrade's id: 5 cuts facility prices and 6 raises offline
        // earnings.
        foreach (var (row, effect) in new[] { ("Row5", "Facility prices -50%"), ("Row6", "Offline earnings +187.5%") })
        {
            Assert.Equal("Max", UiTestDriver.TextOf($"{Main}/{row}/BuyButton/BuyText"));
            Assert.Equal("-", UiTestDriver.TextOf($"{Main}/{row}/BuyButton/CostText"));
            Assert.Equal(effect, UiTestDriver.TextOf($"{Main}/{row}/Effect"));
            Assert.Equal("Level : 25 / 25", UiTestDriver.TextOf($"{Main}/{row}/Level"));
            Assert.False(UiTestDriver.Find($"{Main}/{row}/BuyButton").GetComponent<Button>()!.interactable);
        }

        // The button is off, so the handler is called directly to show that it refuses by itself.
        UiTestDriver.Find("Canvas/PrestigeTab").GetComponent<PrestigeTab>()!.BuyButtonClicked(5);
        Assert.Equal(1_000_000, Record.star);
        Assert.Equal(25, Record.facilityCostReductionUpgradeLevel);
    }

    /// <summary>A club at the limit late in a run, with everything a reset must keep set to something to keep.</summary>
    private static Kept LateRunClub()
    {
        General.tournamentLevel = 75;
        General.tournamentMatch = 3;
        General.maxTournament = 75;
        General.gold = 321;
        // InfNumberC takes the exponent first: this is 9 × 10^40, and the tournament money below
        // is 7 × 10^12.
        General.money = new InfNumberC(40, 9);
        // The three levels add up to 300 + 120 + 60 = 480, the total that the statistics row must
        // show after the reset.
        EconomyFixture.SetLevel(0, 300);
        EconomyFixture.SetLevel(1, 120);
        EconomyFixture.SetLevel(2, 60);
        Record.playerMultiplierUpgradeLevel = 2;
        // The balance of 17 and the total of 500 are separate counts; the reset must add its 2500
        // to both, giving 2517 and 3000.
        Record.star = 17;
        DataController.gatchaData.totalStar = 500;
        // No upgrade level accounts for this factor, so a reset that rebuilt the multipliers from
        // the levels would be noticed.
        DataController.multipliersChancesData.AddFacilityMultiplierMultiplicative(1.5f);
        DataController.TournamentData.AccumulatedMoneyTournament = new InfNumberC(12, 7);
        DataController.premiumData.remainingDoubleTime = TimeSpan.FromMinutes(20);
        DataController.teamData.teamName = "Riverside Rovers";
        // Kept as text, so later changes to the live records cannot reach these copies.
        return new Kept(
            RecordJson.Serialize(DataController.multipliersChancesData),
            RecordJson.Serialize(DataController.questData),
            string.Join(',', DataController.gatchaData.unlockedCards));
    }

    /// <summary>
    /// Called straight after the reset and again after a restart, so it may check only what holds
    /// at both times. The money is compared to nine decimals, so no income may come in before the
    /// call.
    /// </summary>
    private static void AssertAfterReset(Kept kept)
    {
        // Starts again.
        Assert.Equal(4.5, EconomyFixture.Value(General.money), 9);
        EconomyFixture.AssertClose(EconomyFixture.Value(Formulas.BulkFacilityEffectMoney(0, 1)), General.mps);
        Assert.Equal(1, General.tournamentLevel);
        Assert.Equal(1, General.tournamentMatch);
        Assert.Equal([1, 0, 0, 0, 0, 0], DataController.facilityData.facilityLevels);
        Assert.Equal([1, 0, 0, 0, 0, 0], DataController.facilityData.mileStoneMultiplierLevels);
        Assert.Equal(4, DataController.facilityData.AvailableFacilityCount);
        Assert.Equal(1, Record.currentPrestige);
        Assert.True(DataController.controllerData.prestiged);
        // Single also fails on a second row, so the restart must not record the reset again. The
        // row describes the run that ended, not the new one.
        var snapshot = Assert.Single(DataController.statisticsDataGatherer.prestigeData);
        Assert.Equal(75, snapshot.tournament);
        Assert.Equal("480", snapshot.totalFacilityLevels);

        // Kept.
        Assert.Equal(17 + 2500, Record.star);
        Assert.Equal(500 + 2500, DataController.gatchaData.totalStar);
        Assert.Equal(2, Record.playerMultiplierUpgradeLevel);
        Assert.Equal(321, General.gold);
        Assert.Equal(75, General.maxTournament);
        Assert.Equal(kept.Multipliers, RecordJson.Serialize(DataController.multipliersChancesData));
        Assert.Equal(kept.Quests, RecordJson.Serialize(DataController.questData));
        Assert.Equal(kept.Celebrities, string.Join(',', DataController.gatchaData.unlockedCards));
        Assert.Equal(7e12, EconomyFixture.Value(DataController.TournamentData.AccumulatedMoneyTournament), 0);
        // The double time may run down while the game runs, so up to a minute of the twenty may be
        // gone.
        Assert.True(DataController.premiumData.remainingDoubleTime > TimeSpan.FromMinutes(19));
        Assert.Equal("Riverside Rovers", DataController.teamData.teamName);
    }

    /// <summary>
    /// Whatever the relaunched game holds has come through the save. The host must have been
    /// launched once before, as it is shut down first.
    /// </summary>
    private void Restart()
    {
        _host.Host!.Shutdown();
        _host.Launch();
    }

    private void OpenPrestigeTab()
    {
        // Going by way of tab 0 makes the step to tab 3 a change of tab even when it is already
        // the active one.
        _host.Controller.ActiveTabChanged(0);
        _host.Controller.ActiveTabChanged(3);
        _host.Host!.RunSeconds(0.1);
    }

    /// <summary>
    /// The settle time is the length of the animation that the button starts; 0.05 s more carries
    /// the game past its end. A tap that returns null fails at the button concerned and not at some
    /// later check.
    /// </summary>
    private void Step(string button, float settle)
    {
        Assert.NotNull(UiTestDriver.Tap(button));
        _host.Host!.RunSeconds(settle + 0.05f);
    }

    /// <summary>
    /// A path that finds no object counts as not shown, just like an object that is inactive.
    /// </summary>
    private static bool Shown(string path) => Pitchside.Engine.GameObject.Find(path) is { activeInHierarchy: true };

    private sealed record Kept(string Multipliers, string Quests, string Celebrities);
}
