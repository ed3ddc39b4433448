using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Toolkit;
using Pitchside.World.Navigation;

namespace Pitchside.Shell.Notices;

/// <summary>
/// The pop-up that asks the player to rate the game. It may come once in every fifth play session (5, 10, 15 …),
/// after a won tournament from level 50 on or after a prestige, unless the player rated already or said never; in
/// any other session it is removed at start. Rate opens the game's page from the configuration.
/// </summary>
public sealed class RateUs : Component
{
    /// <summary>Every this many play sessions the pop-up may come; session 0 never.</summary>
    public const int SessionInterval = 5;

    /// <summary>The tournament level from which a win brings the pop-up.</summary>
    public const int MinimumTournament = 50;

    public Image? blackBackground;
    public Transform? popUpTransform;
    public GameObject? popUpParent;

    /// <summary>True when world input was on as the pop-up came, so closing it turns it back on.</summary>
    public bool disabledWorldInput;

    private readonly Action _tournamentWon;
    private readonly Action _prestigeReset;
    private bool _listening;
    private bool _closing;

    public RateUs()
    {
        _tournamentWon = () =>
        {
            if (DataController.generalData.tournamentLevel >= MinimumTournament)
            {
                Show();
            }
        };
        _prestigeReset = Show;
    }

    /// <summary>True while the pop-up is up (it is not yet on its way out).</summary>
    public bool Showing => popUpParent != null && popUpParent.activeSelf && !_closing;

    /// <summary>True when this play session may still ask: the session is a multiple of five, and the player neither rated nor said never.</summary>
    public static bool MayAskThisSession()
    {
        var data = DataController.controllerData;
        return !data.neverShowRateUsAgain && !data.ratedUsBefore && data.sessionId > 0 && data.sessionId % SessionInterval == 0;
    }

    /// <summary>Dims the world and brings the pop-up in; it listens no further, so it comes at most once a session.</summary>
    public void Show()
    {
        StopListening();
        if (popUpParent == null || popUpTransform == null || blackBackground == null || Showing)
        {
            return;
        }

        GameManager.CameraController?.Blur(false);
        disabledWorldInput = WorldInputGate.Disable();
        PanelTransition.Open(popUpParent, popUpTransform, blackBackground);
    }

    /// <summary>Rate: the game's page opens and the player is not asked again (unless the page could not be opened).</summary>
    public void Rate()
    {
        Clicked();
        // A page that did not open (a refused address, no opener) is no rating: the player may be asked another time.
        if (WebLinks.Open(DataController.configurationInfo.storePageUrl))
        {
            DataController.controllerData.ratedUsBefore = true;
        }

        Hide();
    }

    /// <summary>Maybe later: the pop-up goes, to come again in a later fifth session.</summary>
    public void MaybeLater()
    {
        Clicked();
        Hide();
    }

    /// <summary>Never: the pop-up goes and never comes again.</summary>
    public void Never()
    {
        Clicked();
        DataController.controllerData.neverShowRateUsAgain = true;
        Hide();
    }

    protected override void Start()
    {
        if (!MayAskThisSession())
        {
            GameObject.Destroy(gameObject);
            return;
        }

        EventManager.StartListening(GameEvents.TournamentWon, _tournamentWon);
        EventManager.StartListening(GameEvents.PrestigeReset, _prestigeReset);
        _listening = true;
    }

    protected override void Update()
    {
        // Escape is a maybe-later: the pop-up is in the way of everything until it is answered.
        if (Showing && Input.GetKeyDown(Key.Escape))
        {
            Input.ConsumeEscape();
            MaybeLater();
        }
    }

    protected override void OnDestroy() => StopListening();

    private static void Clicked() => GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);

    private void Hide()
    {
        if (!Showing)
        {
            return;
        }

        _closing = true;
        GameManager.CameraController?.StopBlur(false);
        PanelTransition.Close(popUpParent!, popUpTransform!, blackBackground!, () =>
        {
            WorldInputGate.Restore(disabledWorldInput);
            GameObject.Destroy(gameObject);
        });
    }

    private void StopListening()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.TournamentWon, _tournamentWon);
            EventManager.StopListening(GameEvents.PrestigeReset, _prestigeReset);
            _listening = false;
        }
    }
}
