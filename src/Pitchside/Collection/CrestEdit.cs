using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// The crest editor of the club screen: the crest composer over the club's crest, Cancel, and Done showing the
/// price in gold. Done is offered only while the gold covers the price, and pays it once, as the crest is saved.
/// </summary>
public sealed class CrestEdit : Component
{
    public CrestComposer? composer;
    public Button? doneButton;
    public Fader? doneButtonFader;
    public RichText? doneButtonText;
    public RichText? crestScreenTeamNameText;
    public RectTransform? panel;
    public Image? background;
    public bool initialized;

    /// <summary>True from Show until the editor is hidden.</summary>
    public bool IsShown { get; private set; }

    private static int Price => DataController.configurationInfo.crestEditCost;

    /// <summary>Opens over the club's crest; Done is live only with the gold for it.</summary>
    public void Show()
    {
        if (!initialized)
        {
            initialized = true;
            composer?.Construct();
        }

        if (doneButtonText != null)
        {
            doneButtonText.text = EditPrice.Label(Price);
        }

        if (crestScreenTeamNameText != null)
        {
            crestScreenTeamNameText.text = DataController.teamData.teamName;
        }

        composer?.LoadTeamCrest();
        IsShown = true;
        gameObject.SetActive(true);
        if (panel != null)
        {
            PanelTransition.Open(gameObject, panel, PanelTransition.BackdropOf(gameObject, background));
        }

        EditPrice.SetDone(doneButton, doneButtonFader, EditPrice.Affordable(Price));
    }

    public void CancelClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        Hide();
    }

    /// <summary>Saves the crest and pays for it, once; without the gold nothing changes.</summary>
    public void DoneClicked()
    {
        if (!IsShown || composer == null)
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        if (!EditPrice.Pay(Price, "CrestEdit"))
        {
            EditPrice.SetDone(doneButton, doneButtonFader, false);
            return;
        }

        composer.WriteToTeam();
        EventManager.TriggerEvent(GameEvents.CrestEdited);
        Hide();
    }

    public void TypeChanged(int delta) => composer?.TypeChanged(delta);

    public void PatternChanged(int id) => composer?.PatternChanged(id);

    public void ShapeChanged(int id) => composer?.ShapeChanged(id);

    public void TypeColorChanged(int id) => composer?.TypeColorChanged(id);

    public void PatternColorChanged(int id) => composer?.PatternColorChanged(id);

    public void ShapeColorChanged(int id) => composer?.ShapeColorChanged(id);

    public void CrestRandomClicked() => composer?.CrestRandomClicked();

    private void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        if (doneButton != null)
        {
            doneButton.interactable = false;
        }

        if (panel != null)
        {
            PanelTransition.Close(gameObject, panel, PanelTransition.BackdropOf(gameObject, background), null);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
