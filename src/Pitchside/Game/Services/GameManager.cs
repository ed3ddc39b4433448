using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Game.Services;

/// <summary>
/// The service locator of the main scene: the scene's controllers register here and the rest of the game
/// reaches them through the class-wide getters. One instance per main scene; it registers itself when created.
/// The getters of a subsystem's own controllers are declared beside them (for example
/// <c>GameManager.MatchController</c> in the competition), so this class knows none of the subsystems that use it.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The name of the main scene, the one the locator lives in.</summary>
    public const string MainSceneName = "Game3D";

    private static GameManager? _instance;

    static GameManager() => GameRuntime.AddProcessReset(nameof(GameManager), () =>
    {
        // The locator's scene died with the old runtime; a new process also starts on the high-quality camera.
        _instance = null;
        MainCameraQuality = CameraQuality.High;
    });

    // The subsystems' controllers by their type; read by the getters each subsystem declares on this class.
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The main screen's three interface layers (authored reference).</summary>
    public UiCanvases? canvases;

    /// <summary>The quality the main camera was last chosen for.</summary>
    public static CameraQuality MainCameraQuality { get; private set; } = CameraQuality.High;

    public static UiCanvases Canvases => Registered.canvases
        ?? throw new InvalidOperationException("The main scene has no interface layers registered.");

    /// <summary>The main screen's interface layers, or null when no main scene has registered them.</summary>
    public static UiCanvases? CanvasesOrNull => _instance?.canvases;

    public static Canvas BottomCanvas => Canvases.bottom;

    public static Canvas TopCanvas => Canvases.top;

    public static Canvas OnTopPopUpsCanvas => Canvases.popUps;

    /// <summary>The main screen as the subsystems reach it, or null when there is no main screen yet.</summary>
    public static IMainScreen? MainScreenOrNull => Find<IMainScreen>();

    /// <summary>The main screen as the subsystems reach it; it throws while no main screen is registered.</summary>
    public static IMainScreen MainScreen => Registered.Get<IMainScreen>()
        ?? throw new InvalidOperationException("The main scene has no GameController registered.");

    /// <summary>The registered main scene's locator; it throws while there is none.</summary>
    internal static GameManager Registered => _instance ?? throw new InvalidOperationException("No GameManager is registered yet.");

    /// <summary>True while no main scene has registered its locator.</summary>
    public static bool IsNull() => _instance == null;

    /// <summary>The registered main scene's controller of type <typeparamref name="T"/>, or null without either.</summary>
    public static T? Find<T>()
        where T : class => _instance?.Get<T>();

    /// <summary>
    /// Hands <paramref name="service"/> to the registered main scene under type <typeparamref name="T"/>; without
    /// a main scene it is left unregistered.
    /// </summary>
    public static void RegisterOnCurrent<T>(T? service)
        where T : class => _instance?.Set(service);

    /// <summary>
    /// Chooses the camera for a graphics quality: 2 medium, 1 low, anything else high. The world's rig switches to
    /// that camera now, or when it is built.
    /// </summary>
    public static void SetMainCam(int quality)
    {
        MainCameraQuality = quality switch
        {
            2 => CameraQuality.Medium,
            1 => CameraQuality.Low,
            _ => CameraQuality.High,
        };
        Find<ICameraRig>()?.UseQuality(MainCameraQuality);
    }

    /// <summary>This locator's controller of type <typeparamref name="T"/>, or null when none is registered.</summary>
    public T? Get<T>()
        where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Registers <paramref name="service"/> under type <typeparamref name="T"/>; null removes the entry.</summary>
    public void Set<T>(T? service)
        where T : class
    {
        if (service is null)
        {
            _services.Remove(typeof(T));
        }
        else
        {
            _services[typeof(T)] = service;
        }
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
