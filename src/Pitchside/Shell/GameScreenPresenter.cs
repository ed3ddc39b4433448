using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;

namespace Pitchside.Shell;

/// <summary>
/// Shows on the widgets what the main controller decided: counter texts, the bottom bar's selected button, which
/// tab root or full screen is open, and whether the world takes taps. It compares before it writes, so a frame in
/// which nothing changed touches nothing and allocates nothing.
/// </summary>
public sealed class GameScreenPresenter : Component
{
    public GameController? controller;
    public RichText? moneyText;
    public RichText? goldText;
    public GameObject[] tabRoots = [];
    public Button[] tabButtons = [];
    public Image[] tabButtonImages = [];
    public RichText[] tabButtonTexts = [];
    public GameObject? questScreen;
    public GameObject? settingsScreen;
    public GameObject? celebrityScreen;
    public GameObject? statsScreen;

    /// <summary>The development frame-rate counter, shown and hidden with F3.</summary>
    public GameObject? frameRateCounter;

    /// <summary>The bottom-bar button look of the open tab.</summary>
    public static readonly Color SelectedFace = ShellPalette.Lime;

    public static readonly Color NotSelectedFace = ShellPalette.PanelNavy;

    private bool? _worldInput;
    private readonly bool?[] _shownSelected = new bool?[GameScreenView.TabCount];
    private readonly bool?[] _shownInteractable = new bool?[GameScreenView.TabCount];

    /// <summary>Brings every widget in line with the controller's view now.</summary>
    public void Sync()
    {
        if (controller == null)
        {
            return;
        }

        var view = controller.view;
        if (moneyText != null)
        {
            moneyText.text = view.moneyText;
        }

        if (goldText != null)
        {
            goldText.text = view.goldText;
        }

        for (var i = 0; i < tabRoots.Length && i < GameScreenView.TabCount; i++)
        {
            SetActive(tabRoots[i], view.tabRootVisible[i]);
            var selected = view.tabButtonSelected[i];
            if (_shownSelected[i] != selected)
            {
                _shownSelected[i] = selected;
                var face = selected ? SelectedFace : NotSelectedFace;
                tabButtonImages[i].color = face;
                tabButtonImages[i].shadowColor = ShellPalette.EdgeOf(face);
                tabButtonTexts[i].color = selected ? ShellPalette.DarkText : ShellPalette.Text;
            }

            if (_shownInteractable[i] != view.tabButtonInteractable[i])
            {
                _shownInteractable[i] = view.tabButtonInteractable[i];
                tabButtons[i].interactable = view.tabButtonInteractable[i];
            }
        }

        SetActive(questScreen, view.questScreenVisible);
        SetActive(settingsScreen, view.settingsScreenVisible);
        SetActive(celebrityScreen, view.celebrityScreenVisible);
        SetActive(statsScreen, view.statsScreenVisible);

        // Only a change of the controller's choice is passed on, so a pop-up that turned world input off keeps it off.
        if (_worldInput != view.worldInputEnabled)
        {
            _worldInput = view.worldInputEnabled;
            WorldInputGate.enabled = view.worldInputEnabled;
        }
    }

    protected override void Start() => Sync();

    protected override void Update()
    {
        if (frameRateCounter != null && Input.GetKeyDown(Key.F3))
        {
            frameRateCounter.SetActive(!frameRateCounter.activeSelf);
        }
    }

    protected override void LateUpdate() => Sync();

    private static void SetActive(GameObject? target, bool active)
    {
        if (target != null && target.activeSelf != active)
        {
            target.SetActive(active);
        }
    }
}
