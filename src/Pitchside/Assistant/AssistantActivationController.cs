using System.Collections;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the fields keep the names the tutorials and the tests use
/// <summary>
/// Decides when each tutorial starts. A new player gets the world tutorial once the game screen has started; the
/// tournament and quest tutorials wait their turn, one a minute after the game started or after the previous tutorial
/// ended, or start at once when the player opens their tab; the other tutorials are made at start and wait for their
/// own moment. Nothing starts while a tutorial shows or a pop-up that would cover it is open.
/// </summary>
public sealed class AssistantActivationController : Component
{
    /// <summary>An action the waiter runs next.</summary>
    public delegate void EmptyDelegate();

    public const string WorldTutorial = "WorldTabTutorial";
    public const string TournamentTutorial = "TournamentTabTutorial";
    public const string QuestTutorial = "QuestTabTutorial";
    public const string CelebrityTutorial = "CelebrityTabTutorial";
    public const string StatsTutorial = "StatsTabTutorial";
    public const string PrestigeTutorial = "PrestigeTabTutorial";
    public const string TimewarpTutorial = "TimewarpTutorial";

    /// <summary>Tab numbers of the two tab tutorials.</summary>
    public const int TournamentTab = 1, QuestsTab = IMainScreen.QuestsTab;

    /// <summary>While any of these is active the waiter starts nothing and waits another minute.</summary>
    public List<GameObject?> _objectsThatShouldBeInactive = [];

    public EmptyDelegate? waiterDelagete;
    public Routine? _waiterRoutine;

    /// <summary>The tabs whose tutorial is still to come, the first first.</summary>
    public List<int> tabPriority = [];

    public float waitMinute = 60f;

    /// <summary>The assistant the tutorials are made by.</summary>
    public AssistantController? assistant;

    private readonly EmptyDelegate _createTutorial;
    private readonly Action _gameStarted;
    private readonly Action _tabChanged;
    private bool _listeningForStart;
    private bool _listeningForTabs;

    public AssistantActivationController()
    {
        _createTutorial = CreateTutorial;
        _gameStarted = GameStarted;
        _tabChanged = TabChanged;
    }

    /// <summary>True while a waiter is counting down.</summary>
    public bool Waiting => _waiterRoutine is { isDone: false };

    /// <summary>Reads the completion flags, makes the dormant tutorials and starts the first wait.</summary>
    public void Initialize()
    {
        waitMinute = 60f;
        tabPriority.Clear();
        waiterDelagete = _createTutorial;
        if (!PrefsController.GetBool(AssistantKeys.GameStarted, false) && !_listeningForStart)
        {
            EventManager.StartListening(GameEvents.GameStarted, _gameStarted);
            _listeningForStart = true;
        }

        if (!PrefsController.GetBool(AssistantKeys.TournamentViewOn, false))
        {
            tabPriority.Add(TournamentTab);
        }

        if (!PrefsController.GetBool(AssistantKeys.QuestViewOn, false))
        {
            tabPriority.Add(QuestsTab);
        }

        CreateDormant(CelebrityTutorial, AssistantKeys.CelebrityViewOn);
        CreateDormant(StatsTutorial, AssistantKeys.StatsViewOn);
        CreateDormant(PrestigeTutorial, AssistantKeys.PrestigeViewOn);
        CreateDormant(TimewarpTutorial, AssistantKeys.TimewarpUsed);

        if (!_listeningForTabs)
        {
            EventManager.StartListening(GameEvents.TabChanged, _tabChanged);
            _listeningForTabs = true;
        }

        RestartWaiter();
    }

    /// <summary>Stops the wait under way, if any, and starts a new one.</summary>
    public void RestartWaiter()
    {
        StopRoutine(_waiterRoutine);
        _waiterRoutine = isActiveAndEnabled ? StartRoutine(Waiter()) : null;
    }

    /// <summary>Runs <paramref name="del"/> now when nothing blocks, otherwise after the next free wait; either way the wait starts again.</summary>
    public void StartCustomWaiter(EmptyDelegate del)
    {
        if (AnyBlocking())
        {
            waiterDelagete = del;
        }
        else
        {
            del();
        }

        if (isActiveAndEnabled)
        {
            RestartWaiter();
        }
    }

    /// <summary>The tab tutorials are the waiter's business again.</summary>
    public void StopCustomWaiter()
    {
        waiterDelagete = _createTutorial;
        RestartWaiter();
    }

    /// <summary>Whether any listed object (missing ones aside) is active now.</summary>
    public bool AnyBlocking()
    {
        foreach (var blocking in _objectsThatShouldBeInactive)
        {
            if (blocking is { destroyed: false, activeInHierarchy: true })
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator Waiter()
    {
        while (true)
        {
            yield return new WaitSeconds(waitMinute);
            if (AnyBlocking())
            {
                continue;
            }

            // The default comes back first, so an action that hands the waiter a new one keeps it.
            var action = waiterDelagete ?? _createTutorial;
            waiterDelagete = _createTutorial;
            _waiterRoutine = null;
            action();
            yield break;
        }
    }

    private void CreateTutorial()
    {
        if (tabPriority.Count == 0)
        {
            StopListeningForTabs();
            return;
        }

        var current = GameManager.GameControllerOrNull?.activeTab ?? 0;
        var tab = tabPriority.Contains(current) ? current : tabPriority[0];
        var name = tab switch
        {
            QuestsTab => QuestTutorial,
            TournamentTab => TournamentTutorial,
            _ => null,
        };
        if (name != null)
        {
            tabPriority.Remove(tab);
            assistant?.CreateTutorial(name);
        }

        if (tabPriority.Count > 0)
        {
            RestartWaiter();
        }
    }

    private void TabChanged()
    {
        if (tabPriority.Count == 0)
        {
            return;
        }

        RestartWaiter();
        // A tab switched under a tutorial (a key, the tutorial's own step) waits its turn instead of starting over it.
        if (assistant is { ShowingTutorial: true })
        {
            return;
        }

        var current = GameManager.GameControllerOrNull?.activeTab ?? 0;
        if (tabPriority.Contains(current))
        {
            CreateTutorial();
        }
    }

    private void GameStarted()
    {
        EventManager.StopListening(GameEvents.GameStarted, _gameStarted);
        _listeningForStart = false;
        assistant?.CreateTutorial(WorldTutorial);
    }

    private void CreateDormant(string name, string doneKey)
    {
        if (!PrefsController.GetBool(doneKey, false))
        {
            assistant?.CreateTutorial(name);
        }
    }

    private void StopListeningForTabs()
    {
        if (_listeningForTabs)
        {
            EventManager.StopListening(GameEvents.TabChanged, _tabChanged);
            _listeningForTabs = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_listeningForStart)
        {
            EventManager.StopListening(GameEvents.GameStarted, _gameStarted);
        }

        StopListeningForTabs();
    }
}
