using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Game.Services;

/// <summary>
/// What the main screen shows, as <see cref="GameController"/> leaves it: the counter texts, the bottom bar's
/// selected and tappable buttons, which tab root and which full screen is visible, and whether the world takes
/// taps. The shell fills the widget references it builds (any it leaves empty are skipped) and the hooks of
/// the screens that open over the world; the controller keeps the widgets in step with this state.
/// </summary>
public sealed class GameScreenView
{
    /// <summary>Tabs of the bottom bar: world, tournament, premium shop, prestige.</summary>
    public const int TabCount = 4;

    // The money changes every second in a running club: its text is written into this buffer and handed to the
    // label as characters, so the tick makes no new string.
    private readonly char[] _moneyChars = new char[128];
    private int _moneyLength;

#pragma warning disable IDE1006 // read by the screens and tests under the name the field had
    /// <summary>The money counter's text (made as a string only when read).</summary>
    public string moneyText
    {
        get => new(_moneyChars, 0, _moneyLength);
        set => WriteMoney(value);
    }
#pragma warning restore IDE1006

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

    /// <summary>The bottom and top layers are drawn by the canvas camera (the world tab's rig may move it).</summary>
    public bool layersOnCanvasCamera = true;

    /// <summary>The local y the premium list was last sent to by a tap on a counter, or null.</summary>
    public float? premiumScrollTarget;

    // Widgets the shell builds; by tab number where they are arrays.
    public RichText? moneyLabel;
    public RichText? goldLabel;
    public readonly GameObject?[] tabRoots = new GameObject?[TabCount];
    public readonly Button?[] tabButtons = new Button?[TabCount];
    public readonly Image?[] tabButtonImages = new Image?[TabCount];
    public readonly RichText?[] tabButtonTexts = new RichText?[TabCount];
    public GameObject? questScreenRoot;
    public GameObject? settingsScreenRoot;
    public GameObject? celebrityScreenRoot;
    public GameObject? statsScreenRoot;
    public string bottomButtonSelectedSprite = "UI/BottomButtonSelected";
    public string bottomButtonNotSelectedSprite = "UI/BottomButton";

    /// <summary>Screens that initialise when the main screen starts, in this order; a later screen fills its slot.</summary>
    public Action? initializePremiumTab, initializeSettingsTab, initializePrestigeTab, initializeAssistant,
        initializeBottomAlertBar, initializeTournamentController, initializeCelebrityTab, initializeQuestTab;

    /// <summary>The quest screen's own opening (list, badges), called when it becomes visible.</summary>
    public Action? openQuestScreen;

    /// <summary>Prepares the statistics screen's rows before it is shown.</summary>
    public Action? initializeStatsScreen;

    /// <summary>Slides the premium list's content to a local y over a time in seconds.</summary>
    public Action<float, float>? scrollPremiumContent;

    /// <summary>Only the world tab lets taps reach the 3D club; pop-ups share the same gate.</summary>
    public bool WorldInputEnabled
    {
        get => WorldInputGate.enabled;
        set => WorldInputGate.enabled = value;
    }

    /// <summary>The start-up screens in their order.</summary>
    internal IEnumerable<Action?> StartUpScreens() =>
    [
        initializePremiumTab, initializeSettingsTab, initializePrestigeTab, initializeAssistant,
        initializeBottomAlertBar, initializeTournamentController, initializeCelebrityTab, initializeQuestTab,
    ];

    /// <summary>The money counter's text from the amount, in the current notation.</summary>
    internal void SetMoney(Pitchside.Numbers.InfNumberC money)
    {
        if (money.TryFormat(_moneyChars, out var written, default, null))
        {
            _moneyLength = written;
        }
        else
        {
            WriteMoney(money.ToString());
        }
    }

    /// <summary>Puts the counter texts on their labels.</summary>
    internal void ShowCounters()
    {
        moneyLabel?.SetText(_moneyChars.AsSpan(0, _moneyLength));

        if (goldLabel != null)
        {
            goldLabel.text = goldText;
        }
    }

    /// <summary>Puts the tab state on the bottom bar, the tab roots and the full screens.</summary>
    internal void ShowTabs()
    {
        for (var i = 0; i < TabCount; i++)
        {
            tabRoots[i]?.SetActive(tabRootVisible[i]);
            if (tabButtons[i] is { } button)
            {
                button.interactable = tabButtonInteractable[i];
            }

            if (tabButtonImages[i] is { } image)
            {
                image.sprite = tabButtonSelected[i] ? bottomButtonSelectedSprite : bottomButtonNotSelectedSprite;
            }

            if (tabButtonTexts[i] is { } label)
            {
                label.color = tabButtonSelected[i] ? Color.black : Color.white;
            }
        }

        questScreenRoot?.SetActive(questScreenVisible);
        settingsScreenRoot?.SetActive(settingsScreenVisible);
        celebrityScreenRoot?.SetActive(celebrityScreenVisible);
        statsScreenRoot?.SetActive(statsScreenVisible);
    }

    private void WriteMoney(string value)
    {
        var length = Math.Min(value.Length, _moneyChars.Length);
        value.AsSpan(0, length).CopyTo(_moneyChars);
        _moneyLength = length;
    }
}
