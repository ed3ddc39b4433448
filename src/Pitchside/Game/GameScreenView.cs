namespace Pitchside.Game;

/// <summary>
/// What the main screen shows, as <see cref="GameController"/> leaves it: the counter texts, the bottom bar's
/// selected and tappable buttons, which tab root and which full screen is visible, and whether the world takes
/// taps. The shell draws from this state; the hooks let the screens that own the full screens open them.
/// </summary>
public sealed class GameScreenView
{
    /// <summary>Tabs of the bottom bar: world, tournament, premium shop, prestige.</summary>
    public const int TabCount = 4;

    public string moneyText = "";
    public string goldText = "";

    /// <summary>Selected picture with a black label when true; the not-selected picture with a white label otherwise.</summary>
    public readonly bool[] tabButtonSelected = new bool[TabCount];

    public readonly bool[] tabButtonInteractable = [true, true, true, true];

    /// <summary>The screen root of each tab.</summary>
    public readonly bool[] tabRootVisible = new bool[TabCount];

    public bool questScreenVisible;
    public bool settingsScreenVisible;
    public bool celebrityScreenVisible;
    public bool statsScreenVisible;

    /// <summary>Only the world tab lets taps reach the 3D club.</summary>
    public bool worldInputEnabled = true;

    /// <summary>The bottom and top layers are drawn by the canvas camera (the world tab's rig may move it).</summary>
    public bool layersOnCanvasCamera = true;

    /// <summary>The local y the premium list was last sent to by a tap on a counter, or null.</summary>
    public float? premiumScrollTarget;

    /// <summary>Screens that initialise when the main screen starts, in this order; a later screen fills its slot.</summary>
    public Action? initializePremiumTab, initializeSettingsTab, initializePrestigeTab, initializeAssistant,
        initializeBottomAlertBar, initializeTournamentController, initializeCelebrityTab, initializeQuestTab;

    /// <summary>The quest screen's own opening (list, badges), called when it becomes visible.</summary>
    public Action? openQuestScreen;

    /// <summary>Prepares the statistics screen's rows before it is shown.</summary>
    public Action? initializeStatsScreen;

    /// <summary>Slides the premium list's content to a local y over a time in seconds.</summary>
    public Action<float, float>? scrollPremiumContent;

    /// <summary>The start-up screens in their order.</summary>
    internal IEnumerable<Action?> StartUpScreens() =>
    [
        initializePremiumTab, initializeSettingsTab, initializePrestigeTab, initializeAssistant,
        initializeBottomAlertBar, initializeTournamentController, initializeCelebrityTab, initializeQuestTab,
    ];
}
