using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;

namespace Pitchside.Game;

/// <summary>
/// The main screen's controller: pays the income every second, saves every ten seconds, switches the
/// bottom-bar tabs and the full screens over the world, and, when the game goes to the background, saves
/// with the exiting mark and leaves the reminders. What it shows is kept in <see cref="view"/> for the shell.
/// </summary>
public sealed partial class GameController : Component, IMainScreen
{

    /// <summary>Seconds between the periodic saves.</summary>
    public const float SaveInterval = 10f;

    public int activeTab;
    public int newTab;

    /// <summary>The screen state the shell draws; the shell fills its hooks before the scene starts.</summary>
    public GameScreenView view = new();

    /// <summary>Where reminders go when the game leaves the foreground; none means reminders are not sent.</summary>
    public INotifier? notifier;

    GameScreenView IMainScreen.View => view;

    int IMainScreen.ActiveTab => activeTab;

    int IMainScreen.NewTab => newTab;

    INotifier? IMainScreen.Notifier => notifier;

    private readonly Action<InfNumberC> _moneyChanged;
    private readonly Action<int> _goldChanged;
    private readonly Action _incomeTick;
    private readonly Action _saveData;
    private bool _started;
    private bool _labelsSubscribed;
    private InfNumberC _shownMoney;
    private NumberRepresentation _shownRepresentation;
    private bool _moneyShown;
    private int _shownGold = int.MinValue;

    public GameController()
    {
        // One delegate each, so subscribing and unsubscribing refer to the same listener and allocate nothing later.
        _moneyChanged = MoneyChanged;
        _goldChanged = GoldChanged;
        _incomeTick = IncomeTick;
        _saveData = SaveData;
    }

    /// <summary>The periodic save: every record, without the exiting mark.</summary>
    public void SaveData() => DataController.SaveData(false);

    /// <summary>The host's report that the window was minimised or closed (true) or restored (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _ = GoToBackground();
        }
    }

    /// <summary>Saves with the exiting mark, then leaves the reminders unless the player turned them off; true when the save reached the disk.</summary>
    public bool GoToBackground()
    {
        // The game may be closed or killed while away: the exiting save has to be on disk, not just queued.
        var saved = DataController.SaveDataDurably(true);
        if (notifier != null)
        {
            BackgroundReminders.Send(notifier, ReadReminderInputs(Clocks.Current.LocalNow), OpponentPowerOf);
        }

        return saved;
    }

    /// <summary>The reminder inputs from the records as they stand.</summary>
    public static ReminderInputs ReadReminderInputs(DateTime now)
    {
        var chest = DataController.questData.freeChestTimer;
        return new ReminderInputs(
            now,
            DataController.generalData.tournamentLevel,
            DataController.teamData.totalPower,
            chest.ready,
            chest.EndTime,
            DataController.NotRedeamedQuestCount,
            DataController.premiumData.remainingDoubleTime,
            DataController.premiumData.remainingFastForwardTime);
    }

    protected override void Start()
    {
        foreach (var initialize in view.StartUpScreens())
        {
            initialize?.Invoke();
        }

        activeTab = 0;
        newTab = 0;
        ShowTab(0);
        if (Shell.Settings.SettingsTab.TakeReopenRequest())
        {
            OpenFullScreen(SettingsTab, playAudio: false);
        }

        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        RefreshGoldLabel();
        EventManager.StartListening(GameEvents.SecondPassed, _incomeTick);
        InvokeRepeating(_saveData, SaveInterval, SaveInterval);
        _started = true;
        EventManager.TriggerEvent(GameEvents.GameStarted);
    }

    protected override void OnEnable()
    {
        if (!_labelsSubscribed)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StartListening(GameEvents.GoldChanged, _goldChanged);
            _labelsSubscribed = true;
        }

        // Coming back after being disabled: the periodic save resumes on its usual beat.
        if (_started && !IsInvoking(_saveData))
        {
            InvokeRepeating(_saveData, SaveInterval, SaveInterval);
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        CancelInvoke(_saveData);
        if (_labelsSubscribed)
        {
            EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StopListening(GameEvents.GoldChanged, _goldChanged);
            _labelsSubscribed = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_started)
        {
            EventManager.StopListening(GameEvents.SecondPassed, _incomeTick);
        }
    }

    private static InfNumberC OpponentPowerOf(int tournament) => Formulas.OpponentPower(tournament, 0);

    private void IncomeTick()
    {
        var general = DataController.generalData;
        var mps = general.mps;
        general.money += mps;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, mps, "Facility", "MPS");
        EventManager.TriggerEvent(GameEvents.MoneyChanged, mps);
    }

    private void MoneyChanged(InfNumberC _)
    {
        // The label shows the money itself, whatever the change was. An unchanged amount in an unchanged notation
        // keeps its text, so an idle club's tick makes no new string; a changed notation always redraws.
        var money = DataController.generalData.money;
        var representation = InfNumberC.numberRepresentation;
        if (_moneyShown && representation == _shownRepresentation &&
            money.Exponent == _shownMoney.Exponent && money.Precision == _shownMoney.Precision)
        {
            return;
        }

        _shownMoney = money;
        _shownRepresentation = representation;
        _moneyShown = true;
        view.SetMoney(money);
        view.ShowCounters();
    }

    private void GoldChanged(int _) => RefreshGoldLabel();

    private void RefreshGoldLabel()
    {
        var gold = DataController.generalData.gold;
        if (gold != _shownGold)
        {
            _shownGold = gold;
            view.goldText = gold.ToString(CultureInfo.InvariantCulture);
            view.ShowCounters();
        }
    }
}
