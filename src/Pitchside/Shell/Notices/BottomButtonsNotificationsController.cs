using System.Collections;
using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;

namespace Pitchside.Shell.Notices;

/// <summary>
/// The badges on the bottom-bar buttons: on the club tab the count of facilities whose next level the money pays for
/// and the mark of a contract helicopter in the sky, on the tournament tab the mark of prize money to collect. Each
/// money change, level-up and second runs the quick-buy check, which also moves the world's bubbles. In the very
/// first play session the count stays dark for a minute, so a new player meets the club before being nudged.
/// </summary>
public sealed class BottomButtonsNotificationsController : Component
{
    /// <summary>Settings key: true until the first play session has started.</summary>
    public const string FirstSessionKey = "BOTTOM_NOTIFICATIONS_FIRST";

    /// <summary>Seconds the count stays dark at the start of the first play session.</summary>
    public const int FirstSessionQuietSeconds = 60;

    public FacilityBuyableController? buyables;
    public GameObject? heliNotice;
    public GameObject? worldBadge;
    public RichText? worldBadgeText;
    public GameObject? tournamentBadge;

    /// <summary>One wait shared by every step of the first minute, so the quiet steps allocate nothing each.</summary>
    public readonly WaitSeconds oneSecondWait = new(1f);

    private readonly Action<InfNumberC> _moneyChanged;
    private readonly Action<int> _levelsBought;
    private readonly Action _secondPassed;
    private readonly Action<bool> _tournamentMoney;
    private bool _listening;
    private bool _started;
    private int _quietSecondsLeft;
    private int _shownCount = -1;

    public BottomButtonsNotificationsController()
    {
        _moneyChanged = _ => Refresh();
        _levelsBought = _ => Refresh();
        _secondPassed = Refresh;
        // A batch of no matches reports an addition of nothing: the badge follows what actually waits.
        _tournamentMoney = added => ShowTournament(added && DataController.TournamentData.Total > InfNumberC.Zero);
    }

    /// <summary>The count on the club tab, 0 while its badge is hidden.</summary>
    public int Shown { get; private set; }

    /// <summary>True during the first minute of the very first play session, while the count stays dark.</summary>
    public bool Quiet => _quietSecondsLeft > 0;

    /// <summary>The contract helicopter entered the sky: its mark on the club tab.</summary>
    public void ShowHeli() => heliNotice?.SetActive(true);

    /// <summary>The contract helicopter left the sky, tapped or flown away.</summary>
    public void HideHeli() => heliNotice?.SetActive(false);

    /// <summary>Runs the quick-buy check and shows its count of affordable facilities (none in the quiet minute).</summary>
    public void Refresh()
    {
        if (buyables == null)
        {
            return;
        }

        buyables.CheckStatus();
        var count = Quiet ? 0 : buyables.availables;
        Shown = count;
        worldBadge?.SetActive(count > 0);
        if (count > 0 && count != _shownCount && worldBadgeText != null)
        {
            // Written as characters: the check runs every second and on every purchase.
            Span<char> digits = stackalloc char[11];
            count.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
            worldBadgeText.SetText(digits[..written]);
            _shownCount = count;
        }
    }

    protected override void Start()
    {
        if (PrefsController.GetBool(FirstSessionKey, true))
        {
            PrefsController.SetBool(FirstSessionKey, false);
            _quietSecondsLeft = FirstSessionQuietSeconds;
            StartRoutine(FirstMinute());
        }

        _started = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StartListening(GameEvents.FacilityLevelUpCount, _levelsBought);
            EventManager.StartListening(GameEvents.SecondPassed, _secondPassed);
            EventManager.StartListening(GameEvents.TournamentMoneyAccumulated, _tournamentMoney);
            _listening = true;
        }

        // A minute broken off by a hidden bar goes on where it stopped.
        if (_started && Quiet)
        {
            StartRoutine(FirstMinute());
        }

        // Money, levels or prizes may have moved while nothing listened.
        ShowTournament(DataController.TournamentData.Total > InfNumberC.Zero);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StopListening(GameEvents.FacilityLevelUpCount, _levelsBought);
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed);
            EventManager.StopListening(GameEvents.TournamentMoneyAccumulated, _tournamentMoney);
            _listening = false;
        }
    }

    private void ShowTournament(bool shown) => tournamentBadge?.SetActive(shown);

    private IEnumerator FirstMinute()
    {
        while (_quietSecondsLeft > 0)
        {
            yield return oneSecondWait;
            _quietSecondsLeft--;
        }

        Refresh();
    }
}
