using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;

namespace Pitchside.Shell.Start;

/// <summary>
/// The "Start" screen: the logo fades in and plays once, then the loading screen shows a tip while the next screen
/// (the game, or the first-run setup for a new player) is loaded alongside. The start screen goes only when both the
/// logo has finished and the next screen has said it runs, whichever comes last, so nothing blank shows between.
/// </summary>
public sealed class StartSceneController : Component
{
    public const float LogoFadeSeconds = 0.3f;
    public const float LogoRunSeconds = 0.9f;
    public const float CheckSeconds = 0.2f;

    public Image? quorvinLogoAnimation;
    public GameObject? logo;
    public GameObject? loadingScreen;
    public RichText? loadingTipText;

    /// <summary>The logo has played; loading may start.</summary>
    public bool canLoad;

    /// <summary>The next screen reported that it runs.</summary>
    public bool loaded;

    private Action? _loadNext;
    private bool _loadStarted;
    private float _logoLeft;
    private float _sinceCheck;

    /// <summary>Raised when the start screen unloads itself.</summary>
    public event Action? Unloaded;

    /// <summary>
    /// Starts the logo (or, without it, loads at once: tests and scripted runs) and names what loads the next screen.
    /// </summary>
    public void Begin(bool showLogo, Action loadNext)
    {
        _loadNext = loadNext;
        EventManager.StartListening(GameEvents.SceneLoaded, OnSceneLoaded);
        if (!showLogo)
        {
            canLoad = true;
            _loadStarted = true;
            logo?.SetActive(false);
            loadingScreen?.SetActive(false);
            _loadNext?.Invoke();
            return;
        }

        _logoLeft = LogoFadeSeconds + LogoRunSeconds;
        quorvinLogoAnimation?.TweenColor(Color.white, LogoFadeSeconds);
    }

    /// <summary>One check of the unload rule; true when the start screen went.</summary>
    public bool TryUnload()
    {
        if (!canLoad || !loaded || !IsAlive)
        {
            return false;
        }

        SceneManager.UnloadScene(StartScenes.Start);
        Unloaded?.Invoke();
        return true;
    }

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        if (!canLoad)
        {
            _logoLeft -= dt;
            if (_logoLeft <= 0)
            {
                canLoad = true;
                StartLoading();
            }

            return;
        }

        _sinceCheck += dt;
        if (_sinceCheck >= CheckSeconds)
        {
            _sinceCheck = 0;
            TryUnload();
        }
    }

    protected override void OnDestroy() => EventManager.StopListening(GameEvents.SceneLoaded, OnSceneLoaded);

    private bool IsAlive => SceneManager.GetSceneByName(StartScenes.Start) != null;

    private void OnSceneLoaded()
    {
        loaded = true;
        EventManager.StopListening(GameEvents.SceneLoaded, OnSceneLoaded);
    }

    private void StartLoading()
    {
        if (_loadStarted)
        {
            return;
        }

        _loadStarted = true;
        logo?.SetActive(false);
        loadingScreen?.SetActive(true);
        if (loadingTipText != null)
        {
            loadingTipText.text = LoadingTips.Random();
        }

        _loadNext?.Invoke();
    }
}
