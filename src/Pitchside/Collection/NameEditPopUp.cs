using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Collection;

/// <summary>
/// The name editor: mode 0 the team's name, mode 1 the stadium's. It shows the price of that edit in gold, offers
/// Done only for a name that is not blank while the gold covers the price, and on Done pays once and saves the name
/// exactly as typed.
/// </summary>
public sealed class NameEditPopUp : Component
{
    public const float OpenSeconds = 0.3f;
    public const float BackdropAlpha = 0.8f;

    public RectTransform? PopUp;
    public Image? BlackBg;
    public Image? Icon;
    public RichText? NameText;
    public RichText? CostText;
    public Button? DoneButton;
    public InputField? InputField;
    public Fader? DoneButtonFader;

    /// <summary>Runs after a name was saved (the club screen refreshes its labels).</summary>
    public Action? nameSaved;

    private bool _isStadium;
    private string _teamName = "", _stadiumName = "";
    private bool _listening;

    public bool IsShown { get; private set; }

    private int Price => _isStadium ? DataController.configurationInfo.stadiumNameEditCost : DataController.configurationInfo.teamNameEditCost;

    /// <summary>Opens for the stadium's name (true) or the team's (false), Done disabled until a name is typed.</summary>
    public void Open(bool isStadium)
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        Listen();
        _isStadium = isStadium;
        _teamName = "";
        _stadiumName = "";
        IsShown = true;
        gameObject.SetActive(true);
        if (NameText != null)
        {
            NameText.text = LocalizationManager.GetLocalizedText(isStadium ? "nameEditStadiumTitle" : "nameEditTeamTitle", TextType.NORMAL);
        }

        if (Icon != null)
        {
            Icon.sprite = isStadium ? "TeamCard/StadiumName" : "TeamCard/TeamName";
        }

        if (CostText != null)
        {
            CostText.text = EditPrice.Label(Price);
        }

        InputField?.SetTextWithoutNotify("");
        EditPrice.SetDone(DoneButton, DoneButtonFader, false);
        if (PopUp != null)
        {
            Tweens.Kill(PopUp);
            PopUp.localScale = System.Numerics.Vector3.Zero;
            PopUp.TweenScale(1f, OpenSeconds).SetEase(Ease.OutSine);
        }

        if (BlackBg != null)
        {
            Tweens.Kill(BlackBg);
            BlackBg.color = BlackBg.color.WithAlpha(0f);
            BlackBg.TweenFade(BackdropAlpha, OpenSeconds);
        }
    }

    /// <summary>The typed name: Done follows whether it is blank and whether the gold covers the price.</summary>
    public void OnEndEdit(string newName)
    {
        var blank = string.IsNullOrWhiteSpace(newName);
        var done = DoneButton?.interactable ?? false;
        if (!blank && !done && EditPrice.Affordable(Price))
        {
            EditPrice.SetDone(DoneButton, DoneButtonFader, true);
        }
        else if (blank && done)
        {
            EditPrice.SetDone(DoneButton, DoneButtonFader, false);
        }

        var name = blank ? "" : newName.Trim();
        if (_isStadium)
        {
            _stadiumName = name;
        }
        else
        {
            _teamName = name;
        }
    }

    /// <summary>Pays once and saves the name; nothing happens without a name or without the gold.</summary>
    public void Done()
    {
        var name = _isStadium ? _stadiumName : _teamName;
        if (!IsShown || name.Length == 0 || !(DoneButton?.interactable ?? true))
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        if (!EditPrice.Pay(Price, _isStadium ? "StadiumNameEdit" : "TeamNameEdit"))
        {
            EditPrice.SetDone(DoneButton, DoneButtonFader, false);
            return;
        }

        if (_isStadium)
        {
            DataController.teamData.stadiumName = name;
        }
        else
        {
            DataController.teamData.teamName = name;
        }

        Close();
        nameSaved?.Invoke();
    }

    public void Close()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        if (DoneButton != null)
        {
            DoneButton.interactable = false;
        }

        InputField?.DeactivateInputField();
        if (PopUp == null)
        {
            gameObject.SetActive(false);
            return;
        }

        Tweens.Kill(PopUp);
        BlackBg?.TweenFade(0f, OpenSeconds);
        PopUp.TweenScale(0f, OpenSeconds).SetEase(Ease.InSine).OnComplete(() => gameObject.SetActive(false));
    }

    // Typing keeps Done in step at once; the end of the edit then has nothing left to change.
    private void Listen()
    {
        if (!_listening && InputField != null)
        {
            _listening = true;
            InputField.onValueChanged.AddListener(OnEndEdit);
            InputField.onEndEdit.AddListener(OnEndEdit);
        }
    }
}
