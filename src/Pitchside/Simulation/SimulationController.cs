using System.Globalization;
using Pitchside.Ads.Contracts;
using Pitchside.Competition;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Offline;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.World.Traffic;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Simulation;

/// <summary>
/// The balancing run: takes over the game clock and plays <see cref="days"/> simulated days at
/// <see cref="StepsPerFrame"/> seconds a frame, with a rush match on every match countdown and one move of the
/// scripted agent a second. Only the simulate command places it; the game never creates it.
/// </summary>
public sealed class SimulationController : Component
{
    /// <summary>Simulated seconds a frame.</summary>
    public const int StepsPerFrame = 1000;

    public int matchCountdown;

    /// <summary>Open simulated seconds until the next helicopter contract; 0 when the game has none.</summary>
    public int contractCountdown;
    public SimulationAgent? agent;
    public bool IsEfficient;
    public bool WatchAd;
    public bool DoQuest;
    public bool BuyMoney;
    public bool UseTimewarp;
    public bool SpendPrestige;
    public int days = 1;
    public long timer;

    /// <summary>Called after every whole simulated hour with the hours done, for the run's hourly table.</summary>
    public Action<long>? hourPassed;

    private OfflineAction? _offline;
    private MatchController? _match;
    private AdContractController? _contracts;
    private Action? _prestigeReset;
    private Action? _dayPassed;

    /// <summary>True once the run has played its last second.</summary>
    public bool Completed { get; private set; }

    /// <summary>Simulated seconds played so far.</summary>
    public long SecondsPlayed => ((long)days * 86400) - timer;

    /// <summary>The agent's offline move, which decides whether the game is open.</summary>
    public OfflineAction? Offline => _offline;

    /// <summary>Takes over the clock and the matches and creates the agent; runs when the driver starts.</summary>
    public void Begin()
    {
        if (agent != null)
        {
            return;
        }

        // Only this driver moves time and plays matches from here on.
        if (TimeChecker.Instance is { } clock)
        {
            clock.enabled = false;
        }

        var scene = SimulationScene.Find();
        foreach (var tester in SimulationScene.FindAll<OfflineFocusTester>())
        {
            tester.enabled = false;
        }

        // The cars and fans only show the club to a player who watches; nobody does, and at a thousand seconds a
        // frame every milestone would read its path tables again.
        foreach (var traffic in SimulationScene.FindAll<TravelController>())
        {
            traffic.enabled = false;
        }

        _match = scene.Match;
        if (_match != null)
        {
            _match.enabled = false;
        }

        // The helicopter comes every so many seconds of open game, which the frames' own schedule would stretch over
        // a thousand simulated seconds a frame: it counts the simulated seconds instead.
        _contracts = scene.Contracts;
        if (_contracts != null && DataController.configurationInfo.timeBetweenRewardedAds > 0)
        {
            _contracts.CancelInvoke();
            contractCountdown = DataController.configurationInfo.timeBetweenRewardedAds;
        }

        matchCountdown = (int)DataController.generalData.matchTime;
        agent = CreateAgent();
        EventManager.StartListening(GameEvents.PrestigeReset, _prestigeReset ??= () => agent?.DoPrestigeAction());
        EventManager.StartListening(GameEvents.DayPassed, _dayPassed ??= NewDay);
        PrefsController.SetBool(SettingsKeys.AssistantOn, false);
        timer = (long)days * 86400;
    }

    /// <summary>One simulated second; false once the run is complete.</summary>
    public bool Step()
    {
        if (Completed)
        {
            return false;
        }

        timer--;
        if (timer == 0)
        {
            Complete();
            return false;
        }

        var open = _offline?.online ?? true;
        Timer.Now = Timer.Now.AddSeconds(1);
        if (open)
        {
            EventManager.TriggerEvent(GameEvents.SecondPassed);
            if (Timer.Midnight < Timer.Now)
            {
                Timer.Midnight = Timer.Now.AddDays(1).AddSeconds(-1);
                EventManager.TriggerEvent(GameEvents.DayPassed);
            }

            if (matchCountdown-- == 1)
            {
                matchCountdown = Math.Max(1, (int)DataController.generalData.matchTime);
                _match?.RushMatch(1, MatchController.SimulationCaller);
            }

            if (contractCountdown > 0 && --contractCountdown == 0)
            {
                contractCountdown = DataController.configurationInfo.timeBetweenRewardedAds;
                _contracts?.ContractArrived();
            }

            agent?.DoFrameAction();
        }

        _offline?.SecondPassed();
        if (SecondsPlayed % 3600 == 0)
        {
            hourPassed?.Invoke(SecondsPlayed / 3600);
        }

        return true;
    }

    protected override void Start() => Begin();

    protected override void Update()
    {
        for (var i = 0; i < StepsPerFrame; i++)
        {
            if (!Step())
            {
                break;
            }
        }
    }

    private SimulationAgent CreateAgent()
    {
        var created = new SimulationAgent();
        _offline = created.AddFrameAction(new OfflineAction(TimeSpan.FromMinutes(5), TimeSpan.FromHours(4), 25));
        if (WatchAd)
        {
            created.AddFrameAction(new ContractdAdWatcherAction { watchChance = 50 });
        }

        if (DoQuest)
        {
            created.AddFrameAction<QuestCompleter>();
        }

        var reset = new ResetAfterStuck { adChance = 25 };
        var moneyBuyer = new MoneyBuyerAfterStuck { spendChance = 25, resetAfterStuck = reset };
        var premium = new SpendPremiumAfterStuck { spendChance = 25, resetAfterStuck = reset, moneyBuyerAfterStuck = moneyBuyer };
        if (SpendPrestige)
        {
            premium.AddSubAction<PrestigeUpgradeBalancedBuyer>();
            created.AddFrameAction(premium);
        }

        if (BuyMoney)
        {
            created.AddFrameAction(moneyBuyer);
        }

        reset.AddSubAction<PrestigeUpgradeBalancedBuyer>();
        created.AddFrameAction(reset);
        if (IsEfficient)
        {
            created.AddFrameAction<BuyEfficientFacility>();
        }
        else
        {
            created.AddFrameAction<RandomBuyFacility>();
        }

        if (UseTimewarp)
        {
            created.AddFrameAction(new TimewarpUserAfterReset { spendChance = 25 });
        }

        return created;
    }

    private void Complete()
    {
        Completed = true;
        enabled = false;
        // The completing step adds no second to the clock, but it ends the last hour of the run.
        if (SecondsPlayed % 3600 == 0)
        {
            hourPassed?.Invoke(SecondsPlayed / 3600);
        }

        GameLog.Info("SIMULATION COMPLETED");
        DataController.statisticsDataGatherer.PrintStatistics();
    }

    private static void NewDay() =>
        GameLog.Info("New day : " + Timer.Now.AddSeconds(1).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
}
