using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Rewards;

namespace Pitchside.Game;

/// <summary>
/// The service locator of the main scene: the scene's controllers register here and the rest of the game
/// reaches them through the class-wide getters. One instance per main scene; it registers itself when created.
/// </summary>
public sealed class GameManager : Component
{
    private static GameManager? _instance;

    static GameManager() => GameRuntime.AddProcessReset(nameof(GameManager), () =>
    {
        // The locator's scene died with the old runtime; a new process also starts on the high-quality camera.
        _instance = null;
        MainCameraQuality = CameraQuality.High;
    });

    /// <summary>The main screen's controller (authored reference).</summary>
    public GameController? gameController;

    /// <summary>The main screen's three interface layers (authored reference).</summary>
    public UiCanvases? canvases;

    /// <summary>The interface sounds (authored reference).</summary>
    public AudioController? audioController;

    /// <summary>The club camera's controller (dimming, zoom), set when the world is built.</summary>
    public Pitchside.World.Navigation.CameraController? cameraController;

    /// <summary>The club's ambience and crowd, set when the world is built.</summary>
    public Pitchside.World.Audio.WorldAudioController? worldAudioController;

    /// <summary>The live match of the main screen (authored reference).</summary>
    public Competition.MatchController? matchController;

    /// <summary>The sponsor offer pop-up of the main screen (authored reference).</summary>
    public Pitchside.Ads.RewardedAdWatcher? rewardedAdWatcher;

    /// <summary>The pop-up celebrating money just gained.</summary>
    public PremiumMoneyPopUp? premiumMoneyPopUp;

    /// <summary>The pop-up celebrating gold just gained.</summary>
    public GoldRewardPopUp? goldRewardPopUp;

    /// <summary>The pop-up confirming a time boost just started.</summary>
    public BoostRewardPopUp? boostRewardPopUp;

    /// <summary>The quick-buy check of the world's facilities, set when the world is built.</summary>
    public FacilityBuyableController? facilityBuyableController;

    /// <summary>The full-screen chest presentation of the main screen.</summary>
    public Collection.ChestOpener? chestOpener;

    /// <summary>The notice that a celebrity can be claimed, on the world tab.</summary>
    public Collection.CelebrityNotificationController? celebrityNotificationController;

    /// <summary>The quest screen, its reward pop-up and the time warp its rewards open.</summary>
    public Quests.QuestTab? questTab;
    public Quests.QuestRewardPopUp? questRewardPopUp;
    public Boosts.TimeWarpPopUp? timeWarpPopUp;

    /// <summary>The quality the main camera was last chosen for.</summary>
    public static CameraQuality MainCameraQuality { get; private set; } = CameraQuality.High;

    /// <summary>The main screen's controller, or null when there is none yet.</summary>
    public static GameController? GameControllerOrNull => _instance?.gameController;

    public static GameController GameController => Registered.gameController
        ?? throw new InvalidOperationException("The main scene has no GameController registered.");

    public static UiCanvases Canvases => Registered.canvases
        ?? throw new InvalidOperationException("The main scene has no interface layers registered.");

    /// <summary>The main screen's interface layers, or null when no main scene has registered them.</summary>
    public static UiCanvases? CanvasesOrNull => _instance?.canvases;

    public static Canvas BottomCanvas => Canvases.bottom;

    public static Canvas TopCanvas => Canvases.top;

    public static Canvas OnTopPopUpsCanvas => Canvases.popUps;

    /// <summary>The interface sounds, or null when the main scene has none (headless runs without audio).</summary>
    public static AudioController? AudioController => _instance?.audioController;

    /// <summary>The club camera's controller, or null when no world is built (headless screens, the gallery).</summary>
    public static Pitchside.World.Navigation.CameraController? CameraController => _instance?.cameraController;

    /// <summary>The club's sound, or null when no world is built.</summary>
    public static Pitchside.World.Audio.WorldAudioController? WorldAudioController => _instance?.worldAudioController;

    /// <summary>The main screen's live match, or null when no main scene is built (the gallery, bare tests).</summary>
    public static Competition.MatchController? MatchController => _instance?.matchController;

    /// <summary>The sponsor offer pop-up, or null when the main scene has none (headless runs without screens).</summary>
    public static Pitchside.Ads.RewardedAdWatcher? RewardedAdWatcher => _instance?.rewardedAdWatcher;

    /// <summary>The money reward pop-up, or null when no main scene has built one.</summary>
    public static PremiumMoneyPopUp? PremiumMoneyPopUp => _instance?.premiumMoneyPopUp;

    /// <summary>The gold reward pop-up, or null when no main scene has built one.</summary>
    public static GoldRewardPopUp? GoldRewardPopUp => _instance?.goldRewardPopUp;

    /// <summary>The boost reward pop-up, or null when no main scene has built one.</summary>
    public static BoostRewardPopUp? BoostRewardPopUp => _instance?.boostRewardPopUp;

    /// <summary>The quick-buy check, or null when no world is built.</summary>
    public static FacilityBuyableController? FacilityBuyableController => _instance?.facilityBuyableController;

    /// <summary>The chest presentation, or null when the main scene has none (headless runs without screens).</summary>
    public static Collection.ChestOpener? ChestOpener => _instance?.chestOpener;

    /// <summary>The celebrity notice, or null when the main scene has none.</summary>
    public static Collection.CelebrityNotificationController? CelebrityNotificationController => _instance?.celebrityNotificationController;

    public static Quests.QuestTab? QuestTab => _instance?.questTab;

    public static Quests.QuestRewardPopUp? QuestRewardPopUp => _instance?.questRewardPopUp;

    public static Boosts.TimeWarpPopUp? TimeWarpPopUp => _instance?.timeWarpPopUp;

    private static GameManager Registered => _instance ?? throw new InvalidOperationException("No GameManager is registered yet.");

    /// <summary>True while no main scene has registered its locator.</summary>
    public static bool IsNull() => _instance == null;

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
        CameraController?.UseQuality(MainCameraQuality);
    }

    /// <summary>Hands the reward pop-ups to the registered main scene; without one they are left unregistered.</summary>
    public static void RegisterRewardPopUps(PremiumMoneyPopUp money, GoldRewardPopUp gold, BoostRewardPopUp boost)
    {
        if (_instance != null)
        {
            _instance.premiumMoneyPopUp = money;
            _instance.goldRewardPopUp = gold;
            _instance.boostRewardPopUp = boost;
        }
    }

    /// <summary>Hands the chest presentation and the celebrity notice to the registered main scene, when there is one.</summary>
    public static void RegisterCollection(Collection.ChestOpener? opener, Collection.CelebrityNotificationController? notice)
    {
        if (_instance != null)
        {
            _instance.chestOpener = opener ?? _instance.chestOpener;
            _instance.celebrityNotificationController = notice ?? _instance.celebrityNotificationController;
        }
    }

    /// <summary>Hands the quest screen and the pop-ups of its rewards to the registered main scene, when there is one.</summary>
    public static void RegisterQuests(Quests.QuestTab tab, Quests.QuestRewardPopUp rewardPopUp, Boosts.TimeWarpPopUp timeWarp)
    {
        if (_instance != null)
        {
            _instance.questTab = tab;
            _instance.questRewardPopUp = rewardPopUp;
            _instance.timeWarpPopUp = timeWarp;
        }
    }

    /// <summary>Hands the quick-buy check to the registered main scene; without one it is left unregistered.</summary>
    public static void RegisterFacilityBuyableController(FacilityBuyableController controller)
    {
        if (_instance != null)
        {
            _instance.facilityBuyableController = controller;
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
