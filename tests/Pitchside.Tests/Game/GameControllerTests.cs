/*
 * Tests the running GameController through HostFixture: its start sequence, the income tick each
 * second, the money and gold labels, the periodic save and the reminders left when the game goes
 * to the background. Tests launch the game, change records in the static DataController, move time
 * with RunSeconds, and then read the view, the records or the notifier. A change to a record
 * reaches its label only through an event, so tests raise that event themselves after writing the
 * value.
 */
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Settings;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class GameControllerTests : IDisposable
{
    private readonly HostFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_initialises_the_screens_in_order_then_shows_the_counters_and_announces_the_game()
    {
        var order = new List<string>();
        // The scene hook runs inside Launch, before the controller starts, so these callbacks and
        // listeners are in place in time to record the start.
        _game.BuildGameScene = (_, controller) =>
        {
            var v = controller.view;
            v.initializePremiumTab = () => order.Add("premium");
            v.initializeSettingsTab = () => order.Add("settings");
            v.initializePrestigeTab = () => order.Add("prestige");
            v.initializeAssistant = () => order.Add("assistant");
            v.initializeBottomAlertBar = () => order.Add("alert bar");
            v.initializeTournamentController = () => order.Add("tournament");
            v.initializeCelebrityTab = () => order.Add("celebrity");
            v.initializeQuestTab = () => order.Add("quests");
            EventManager.StartListening(GameEvents.MoneyChanged, change => order.Add($"money {change}"));
            EventManager.StartListening(GameEvents.GameStarted, () => order.Add("started"));
        };

        _game.Launch();

        // The payload of MoneyChanged is the change, not the balance. At start it is zero, which
        // only makes the label draw the current money.
        Assert.Equal(["premium", "settings", "prestige", "assistant", "alert bar", "tournament", "celebrity", "quests", $"money {InfNumberC.Zero}", "started"], order);
        Assert.Equal(new InfNumberC(Pitchside.Data.Records.GeneralData.NewClubMoney).ToString(), _game.View.moneyText);
        Assert.Equal("0", _game.View.goldText);
        Assert.Equal(0, _game.Controller.activeTab);
        Assert.True(_game.View.WorldInputEnabled);
    }

    [Fact]
    public void Every_second_the_income_is_added_announced_and_shown()
    {
        _game.Launch();
        DataController.generalData.mps = new InfNumberC(5);
        var changes = new List<InfNumberC>();
        EventManager.StartListening(GameEvents.MoneyChanged, changes.Add);

        // Three and a half seconds hold three whole ticks, at 1, 2 and 3 s, so 3 × 5 = 15 is
        // added. The extra half second keeps the end away from a tick boundary.
        _game.Host!.RunSeconds(3.5);

        Assert.Equal([new InfNumberC(5), new InfNumberC(5), new InfNumberC(5)], changes);
        var expected = new InfNumberC(Pitchside.Data.Records.GeneralData.NewClubMoney + 15);
        Assert.Equal(expected, DataController.generalData.money);
        Assert.Equal(expected.ToString(), _game.View.moneyText);
    }

    [Fact]
    public void The_counters_follow_money_and_gold_changes_and_a_new_notation()
    {
        _game.Launch();
        DataController.generalData.gold = 250;
        EventManager.TriggerEvent(GameEvents.GoldChanged, 250);
        Assert.Equal("250", _game.View.goldText);

        DataController.generalData.money = new InfNumberC(1.5e9);
        // A change of zero is raised on purpose: the label must show the 1.5e9 from the record,
        // not the payload.
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        var letters = _game.View.moneyText;
        // The notation is static and would leak into other tests, so the finally block puts it
        // back even when an assertion fails.
        InfNumberC.numberRepresentation = NumberRepresentation.SCIENTIFIC;
        try
        {
            EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
            Assert.NotEqual(letters, _game.View.moneyText);
            Assert.Equal(new InfNumberC(1.5e9).ToString(), _game.View.moneyText);
        }
        finally
        {
            InfNumberC.numberRepresentation = NumberRepresentation.LETTER;
        }
    }

    [Fact]
    public void A_disabled_controller_stops_its_labels_and_its_save_and_picks_them_up_when_enabled()
    {
        _game.Launch();
        _game.Controller.enabled = false;
        DataController.generalData.gold = 40;
        EventManager.TriggerEvent(GameEvents.GoldChanged, 40);
        // Twelve seconds is longer than the ten-second save interval, so an unchanged saveTime
        // shows that the save was really held back.
        _game.Host!.RunSeconds(12);
        Assert.Equal("0", _game.View.goldText);
        Assert.Equal(HostFixture.Start, DataController.generalData.saveTime);

        _game.Controller.enabled = true;
        // The payload is 0 but the label must read 40, so it takes its value from the record.
        EventManager.TriggerEvent(GameEvents.GoldChanged, 0);
        Assert.Equal("40", _game.View.goldText);
        _game.Host.RunSeconds(10);
        // 12 s disabled plus 10 s enabled make 22: game time went on while the controller was off.
        Assert.Equal(HostFixture.Start.AddSeconds(22), DataController.generalData.saveTime);
    }

    [Fact]
    public void Records_are_saved_every_ten_seconds_from_the_last_tick()
    {
        _game.Launch();
        _game.Host!.RunSeconds(9.9);
        Assert.Equal(HostFixture.Start, DataController.generalData.saveTime);

        _game.Host.RunSeconds(0.2);
        // The game has run 10.1 s, but the stamp is the time of the last tick, exactly 10 s after
        // the start.
        Assert.Equal(HostFixture.Start.AddSeconds(10), DataController.generalData.saveTime);
        // A periodic save must not carry the exiting mark, which belongs to saves made on leaving
        // the game.
        Assert.False(DataController.multipliersChancesData.Exiting);
    }

    [Fact]
    public void Each_periodic_save_reports_the_income_tallied_since_the_last_one()
    {
        _game.Launch();
        // Installed after Launch, so nothing sent during the start is recorded, and 10.1 s holds
        // just one periodic save.
        var sink = Pitchside.Tests.Analytics.RecordingAnalyticsSink.Install();
        DataController.generalData.mps = new InfNumberC(500);

        _game.Host!.RunSeconds(10.1);

        // Ten ticks of 500 tallied under "Source_Facility_MPS": 5000 has the decimal exponent 3.
        var income = Assert.Single(sink.Events);
        Assert.Equal(("Money", "Facility", "MPS", 3f), (income.Currency, income.ItemType, income.ItemId, income.Value));
    }

    [Fact]
    public void With_reminders_off_going_to_the_background_only_saves_with_the_exiting_mark()
    {
        _game.Launch();
        // Switching reminders off must hold back the channel as well as the schedule, while the
        // save still happens.
        PrefsController.SetBool(SettingsKeys.NotificationsOn, false);
        _game.Host!.RunSeconds(3);

        _game.Host.SetInBackground(true);

        Assert.True(DataController.multipliersChancesData.Exiting);
        Assert.Equal(HostFixture.Start.AddSeconds(3), DataController.generalData.saveTime);
        Assert.Empty(_game.Notifier.Channels);
        Assert.Empty(_game.Notifier.Scheduled);
    }

    [Fact]
    public void Going_to_the_background_leaves_the_reminders_of_the_club_on_channel_1()
    {
        _game.Launch();
        // A new club has no power: the next tournament is out of reach, so the come-back reminder waits the two-hour floor.
        DataController.questData.freeChestTimer.ready = false;
        // An absolute end time, so its reminder is expected at Start plus four hours, whereas the
        // others count from the moment of minimising.
        DataController.questData.freeChestTimer.EndTime = HostFixture.Start.AddHours(4);
        DataController.NotRedeamedQuestCount = 2;
        DataController.premiumData.remainingDoubleTime = TimeSpan.FromMinutes(30);
        _game.Host!.RunSeconds(1);

        _game.Host.SetInBackground(true);

        // One second after Start. The manual clock stands still between minimising and this read,
        // so exact times can be compared.
        var now = _game.Clock.LocalNow;
        Assert.Equal(new NotificationChannel("1", "Generic notifications", 4, "Reminders from your club"), Assert.Single(_game.Notifier.Channels));
        // The list is in scheduling order, not in time order: the come-back reminder, the offline
        // one at 8 h, the quest one at 10 s, the free chest, and the end of the double time at 30
        // min.
        Assert.Equal(
            [now.AddSeconds(7200), now.AddHours(8), now.AddSeconds(10), HostFixture.Start.AddHours(4), now.AddMinutes(30)],
            _game.Notifier.Scheduled.Select(n => n.FireAt));
        Assert.Equal(LocalizationManager.GetLocalizedText("notificationQuestTitle"), _game.Notifier.Scheduled[2].Title);
    }

    [Fact]
    public void A_strong_club_is_called_back_after_120_seconds_for_each_tournament_it_can_still_win()
    {
        _game.Launch();
        DataController.teamData.totalPower = new InfNumberC(1e30);
        var configuration = DataController.configurationInfo;
        // Opponents grow by the growth rate per tournament from level 2 on; the club beats them up to about
        // log(1e30 / base) / log(growth), give or take one for the ±7.5 % spread.
        var reach = Math.Log(1e30 / configuration.tournamentOpponentBasePower) / Math.Log(configuration.tournamentOpponentGrowthRate);

        _game.Host!.SetInBackground(true);

        var seconds = (_game.Notifier.Scheduled[0].FireAt - _game.Clock.LocalNow).TotalSeconds;
        // The come-back reminder is scheduled first, at index 0. Each winnable tournament adds 120
        // s, so dividing by 120 gives back the number of tournaments to compare with the estimate.
        Assert.InRange(seconds / 120, reach - 2, reach + 1);
    }

    [Fact]
    public void Minimising_twice_keeps_one_set_of_reminders()
    {
        _game.Launch();
        _game.Host!.SetInBackground(true);
        var first = _game.Notifier.Scheduled.Count;
        _game.Host.SetInBackground(false);
        _game.Host.RunSeconds(2);
        _game.Host.SetInBackground(true);

        // If the second minimise added to the reminders of the first, the count would be twice as
        // high.
        Assert.Equal(first, _game.Notifier.Scheduled.Count);
    }
}
