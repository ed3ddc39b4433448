using System.Globalization;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The count on the club tab of the facilities whose next level the money pays for. Every money change, level-up
/// and second it refreshes the quick-buy check, which also moves the world's bubbles; at 0 the count hides. In the
/// very first play session it stays dark for a minute, so a new player meets the club before being nudged.
/// </summary>
public sealed class ClubTabUpgradeBadge : Component
{
    /// <summary>Settings key: true until the first play session has started.</summary>
    public const string FirstSessionKey = "BOTTOM_NOTIFICATIONS_FIRST";

    /// <summary>Seconds the badge stays dark at the start of the first play session.</summary>
    public const int FirstSessionQuietSeconds = 60;

    public FacilityBuyableController? buyables;
    public GameObject? badge;
    public RichText? countLabel;

    private readonly Action<InfNumberC> _moneyChanged;
    private readonly Action<int> _facilityLevelUp;
    private readonly Action _secondPassed;
    private bool _listening;
    private int _quietSeconds;

    public ClubTabUpgradeBadge()
    {
        _moneyChanged = _ => Refresh();
        _facilityLevelUp = _ => Refresh();
        _secondPassed = () =>
        {
            if (_quietSeconds > 0)
            {
                _quietSeconds--;
            }

            Refresh();
        };
    }

    /// <summary>The count shown, 0 while the badge is hidden.</summary>
    public int Shown { get; private set; }

    /// <summary>Runs the quick-buy check and shows its count of affordable facilities.</summary>
    public void Refresh()
    {
        if (buyables == null)
        {
            return;
        }

        buyables.CheckStatus();
        var count = _quietSeconds > 0 ? 0 : buyables.availables;
        Shown = count;
        badge?.SetActive(count > 0);
        if (count > 0 && countLabel != null)
        {
            // Written as characters: the check runs every second and on every purchase.
            Span<char> digits = stackalloc char[11];
            count.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
            countLabel.SetText(digits[..written]);
        }
    }

    protected override void Awake()
    {
        if (PrefsController.GetBool(FirstSessionKey, true))
        {
            PrefsController.SetBool(FirstSessionKey, false);
            _quietSeconds = FirstSessionQuietSeconds;
        }
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StartListening(GameEvents.FacilityLevelUp, _facilityLevelUp);
            EventManager.StartListening(GameEvents.SecondPassed, _secondPassed);
            _listening = true;
        }

        // Money or levels may have moved while nothing listened.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StopListening(GameEvents.FacilityLevelUp, _facilityLevelUp);
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed);
            _listening = false;
        }
    }
}
