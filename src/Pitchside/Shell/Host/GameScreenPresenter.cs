using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Host;

/// <summary>
/// The game screen's own touches over what the main controller shows: the lime face of the selected bottom-bar
/// button and the navy of the others (painted as colours, not pictures), and F3 for the frame-rate counter. It
/// compares before it writes, so a frame in which nothing changed touches nothing and allocates nothing.
/// </summary>
public sealed class GameScreenPresenter : Component
{
    /// <summary>The bottom-bar button look of the open tab.</summary>
    public static readonly Color SelectedFace = ShellPalette.Lime;

    public static readonly Color NotSelectedFace = ShellPalette.PanelNavy;

    public GameController? controller;
    public Image[] tabButtonImages = [];

    /// <summary>The development frame-rate counter, shown and hidden with F3.</summary>
    public GameObject? frameRateCounter;

    private readonly bool?[] _shownSelected = new bool?[GameScreenView.TabCount];

    /// <summary>Paints the bottom-bar buttons for the controller's current tab now.</summary>
    public void Sync()
    {
        if (controller == null)
        {
            return;
        }

        var selected = controller.view.tabButtonSelected;
        for (var i = 0; i < tabButtonImages.Length && i < GameScreenView.TabCount; i++)
        {
            if (_shownSelected[i] != selected[i])
            {
                _shownSelected[i] = selected[i];
                var face = selected[i] ? SelectedFace : NotSelectedFace;
                tabButtonImages[i].color = face;
                tabButtonImages[i].shadowColor = ShellPalette.EdgeOf(face);
            }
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
}
