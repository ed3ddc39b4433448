using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Competition;

/// <summary>
/// The badge on the bottom bar's tournament button: lit while the tournament record holds money to collect, so the
/// player sees it from every tab; collecting puts it out.
/// </summary>
public sealed class TournamentTabBadge : Component
{
    public GameObject? badge;

    private readonly Action<bool> _moneyAccumulated;
    private bool _listening;

    public TournamentTabBadge()
    {
        // A batch of no matches reports an addition of nothing: the badge follows what actually waits.
        _moneyAccumulated = added => Show(added && DataController.TournamentData.Total > InfNumberC.Zero);
    }

    /// <summary>A badge in the top right corner of <paramref name="button"/>, lit at once when money already waits.</summary>
    public static TournamentTabBadge Attach(RectTransform button)
    {
        var rect = UiKit.NoticeMark("TournamentBadge", button, new Vector2(1, 1), new Vector2(-22, -22), 48);
        var component = button.gameObject.AddComponent<TournamentTabBadge>();
        component.badge = rect.gameObject;
        component.Show(DataController.TournamentData.Total > InfNumberC.Zero);
        return component;
    }

    public void Show(bool shown) => badge?.SetActive(shown);

    protected override void OnEnable()
    {
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.TournamentMoneyAccumulated, _moneyAccumulated);
            _listening = true;
        }

        // Money may have come or gone while the bar was hidden and not listening.
        if (badge != null)
        {
            Show(DataController.TournamentData.Total > InfNumberC.Zero);
        }
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.TournamentMoneyAccumulated, _moneyAccumulated);
            _listening = false;
        }
    }
}
