using System.Collections;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Events;

namespace Pitchside.Shell.Notices;

/// <summary>
/// The notice over the museum: once the club wins past the tournament limit at its best level ever, a prestige is
/// worth it, and a marker floats over the museum (which opens the prestige screen). Tapping the museum or a prestige
/// takes it away, and for a minute after that no win brings it back.
/// </summary>
public sealed class MuseumNotificationController : Component
{
    /// <summary>Height the marker bobs through, in world units, and the seconds of one way.</summary>
    public const float BobHeight = 1.2f, BobSeconds = 0.8f;

    /// <summary>The notice over the museum.</summary>
    public GameObject? notificationObject;

    /// <summary>True while the notice is shown.</summary>
    public bool active;

    /// <summary>False for the quiet minute after the notice was closed.</summary>
    public bool canActivate = true;

    /// <summary>The quiet time after a close.</summary>
    public readonly WaitSeconds waitMinute = new(60f);

    private readonly Action _check;
    private readonly Action _close;
    private bool _listening;
    private float _restY;
    private Routine? _quiet;

    public MuseumNotificationController()
    {
        _check = Check;
        _close = Close;
    }

    /// <summary>The museum was tapped: an active notice is answered and goes.</summary>
    public void MuseumClicked()
    {
        if (active)
        {
            Close();
        }
    }

    /// <summary>Shows the notice when it may and the club stands past the limit at its best level.</summary>
    public void Check()
    {
        var level = DataController.generalData.tournamentLevel;
        if (canActivate && !active && level > DataController.configurationInfo.TournamentLimit && level >= DataController.generalData.maxTournament)
        {
            active = true;
            if (notificationObject != null)
            {
                notificationObject.SetActive(true);
                var marker = notificationObject.transform;
                marker.localPosition = marker.localPosition with { Y = _restY };
                marker.TweenLocalMoveY(_restY + BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    protected override void Start()
    {
        active = false;
        canActivate = true;
        _restY = notificationObject?.transform.localPosition.Y ?? 0f;
        notificationObject?.SetActive(false);
        EventManager.StartListening(GameEvents.TournamentWon, _check);
        EventManager.StartListening(GameEvents.PrestigeReset, _close);
        _listening = true;
        Check();
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.TournamentWon, _check);
            EventManager.StopListening(GameEvents.PrestigeReset, _close);
        }
    }

    private void Close()
    {
        if (notificationObject != null)
        {
            Tweens.Kill(notificationObject.transform);
            notificationObject.SetActive(false);
        }

        active = false;
        canActivate = false;
        // A second close in the quiet minute starts the minute again.
        if (_quiet != null)
        {
            StopRoutine(_quiet);
        }

        _quiet = StartRoutine(QuietMinute());
    }

    private IEnumerator QuietMinute()
    {
        yield return waitMinute;
        canActivate = true;
        _quiet = null;
    }
}
