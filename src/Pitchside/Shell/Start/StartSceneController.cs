using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;

namespace Pitchside.Shell.Start;

/// <summary>
/// The "Start" screen: the loading tip is up from the first frame, under the logo while the logo fades in and plays
/// once, then under "Loading…" while the next screen (the game, or the first-run setup for a new player) is loaded
/// alongside. The start screen goes only when both the logo has finished and the next screen has said it runs,
/// whichever comes last, so nothing blank shows between. A returning player in the window gets no logo: the loading
/// screen is drawn once while the game is built, then the game shows at once.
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

    /// <summary>"Loading…" over the tip, hidden while the logo takes its place.</summary>
    public GameObject? loadingTitle;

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
    /// Starts the logo with the tip under it; or, without a logo, loads the next screen at once, first handing the
    /// loading screen with a tip to <paramref name="drawLoading"/> when there is one (the window draws it, so a
    /// returning player reads a tip while the game is built) and hiding it again once the next screen is there.
    /// </summary>
    public void Begin(bool showLogo, Action loadNext, Action? drawLoading = null)
    {
        _loadNext = loadNext;
        EventManager.StartListening(GameEvents.SceneLoaded, OnSceneLoaded);
        if (!showLogo)
        {
            canLoad = true;
            _loadStarted = true;
            logo?.SetActive(false);
            if (drawLoading != null)
            {
                ShowLoadingScreen();
                drawLoading();
            }

            loadingScreen?.SetActive(false);
            _loadNext?.Invoke();
            return;
        }

        ShowTip(withTitle: false);
        _logoLeft = LogoFadeSeconds + LogoRunSeconds;
        quorvinLogoAnimation?.TweenColor(Color.white, LogoFadeSeconds);
    }

    /// <summary>True while the logo or the loading screen hides what is under the start screen.</summary>
    public bool Covering => (logo?.activeSelf ?? false) || (loadingScreen?.activeSelf ?? false);

    /// <summary>"Loading…" and a new tip, as a returning player's launch shows them.</summary>
    public void ShowLoadingScreen() => ShowTip(withTitle: true);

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
        loadingTitle?.SetActive(true);
        _loadNext?.Invoke();
    }

    private void ShowTip(bool withTitle)
    {
        loadingScreen?.SetActive(true);
        loadingTitle?.SetActive(withTitle);
        if (loadingTipText != null)
        {
            loadingTipText.text = LoadingTips.Random();
        }
    }
}
