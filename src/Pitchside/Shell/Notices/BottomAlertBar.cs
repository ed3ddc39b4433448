using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Pitchside.Shell.Audio;
using Pitchside.World.Navigation;

namespace Pitchside.Shell.Notices;

/// <summary>
/// The alert that slides up from behind the bottom bar when a quest is completed or the assistant has a hint, stays
/// six seconds and slides back. A tap on a quest alert opens the quest screen on the page of that quest (and the quest
/// screen shown by any way takes it away); a tap on a hint opens the screen the hint is about. While it shows, nothing
/// further is announced, and a hint that comes while a tutorial is shown is dropped.
/// </summary>
public sealed class BottomAlertBar : Component
{
    /// <summary>Seconds of each slide, and of the stay between them.</summary>
    public const float SlideSeconds = 0.25f, HoldSeconds = 6f;

    /// <summary>
    /// The hints by <see cref="AssistantIndex"/>: the tournament tab; a purchase worth making (the club's view); the
    /// time warps (two hints); a celebrity to unlock; the prestige tab.
    /// </summary>
    public const int TournamentHint = 0, PurchaseHint = 2, TimeWarpHint = 3, TimeWarpOfferHint = 4, CelebrityHint = 5, PrestigeHint = 6;

    public RectTransform? bottomBarParentRectTramsform;
    public RectTransform? selfRect;
    public GameObject? questBar;
    public GameObject? assistantBar;
    public RichText? assistantBarText;
    public float startPosY, endPosY;
    public bool alreadyShowing;

    /// <summary>Set by the assistant while its tutorial overlay is shown: hints that come meanwhile are dropped.</summary>
    public bool tutorialShowing;

#pragma warning disable IDE1006 // the names the quest screen and the hints set
    /// <summary>Which page the quest content opens: 1 the main quests, 2 the daily quests; −1 none.</summary>
    public int QuestIndex = -1;

    /// <summary>Which hint is shown (set before <see cref="ShowAssistant"/>); −1 while the quest content shows.</summary>
    public int AssistantIndex = -1;
#pragma warning restore IDE1006

    private Tween? _step;
    private Vector3? _clubView;
    private int _shownHint = -1;
    private Action? _questViewOn;

    /// <summary>Takes the resting place under the bottom bar and the shown place above it.</summary>
    public void Initialize()
    {
        if (selfRect == null)
        {
            return;
        }

        // The quest screen shown by any way answers the alert: it goes.
        EventManager.StartListening(GameEvents.QuestViewOn, _questViewOn ??= HideIfShowing);
        startPosY = selfRect.anchoredPosition.Y;
        // The view the club opens on is where a hint about a purchase takes the camera back to.
        _clubView = GameManager.CameraController?.CamParent?.localPosition;
        endPosY = startPosY + (bottomBarParentRectTramsform?.sizeDelta.Y ?? 0f) + (selfRect.sizeDelta.Y / 2f);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Announces a completed quest of page <paramref name="questIndex"/> (1 main, 2 daily), unless the bar already
    /// shows: then the page it announces stays the one its tap opens.
    /// </summary>
    public void ShowQuest(int questIndex)
    {
        if (!alreadyShowing)
        {
            QuestIndex = questIndex;
            ShowQuest();
        }
    }

    /// <summary>Announces a completed quest (its page in <see cref="QuestIndex"/>), unless the bar already shows.</summary>
    public void ShowQuest()
    {
        if (alreadyShowing || selfRect == null)
        {
            return;
        }

        questBar?.SetActive(true);
        assistantBar?.SetActive(false);
        AssistantIndex = -1;
        _shownHint = -1;
        SlideUp();
    }

    /// <summary>
    /// Shows the assistant's hint <paramref name="text"/> (which one in <see cref="AssistantIndex"/>), unless the bar
    /// already shows or a tutorial is shown: then the hint is lost. <paramref name="eventName"/> only names the hint.
    /// </summary>
    public void ShowAssistant(string text, string eventName)
    {
        _ = eventName;
        if (alreadyShowing)
        {
            // The caller named its hint before asking; the tap still answers the hint on the bar.
            AssistantIndex = _shownHint;
            return;
        }

        if (tutorialShowing || selfRect == null)
        {
            return;
        }

        _shownHint = AssistantIndex;
        assistantBar?.SetActive(true);
        questBar?.SetActive(false);
        // The hint text comes from the game's own texts, never from a player: shown as it is written.
        assistantBarText?.SetText(text);
        SlideUp();
    }

    /// <summary>A tap on the quest content: the quest screen on that quest's page, and the bar goes.</summary>
    public void QuestButtonClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        WorldInputGate.enabled = false;
        GameManager.QuestTab?.Open(dailyPage: QuestIndex == Quests.QuestTab.DailyPageAlert);
        Hide();
    }

    /// <summary>A tap on a hint: the screen it is about, and the bar goes.</summary>
    public void AssistantButtonClicked()
    {
        // Each screen's opening clicks as its own button does; a hint that opens nothing clicks here.
        WorldInputGate.enabled = false;
        var main = GameManager.GameControllerOrNull;
        switch (AssistantIndex)
        {
            case TournamentHint:
                main?.ActiveTabChanged(1);
                break;
            case PurchaseHint:
                var rig = GameManager.CameraController;
                if (rig?.CamParent != null && _clubView is { } view)
                {
                    rig.CamParent.localPosition = view;
                    rig.bounds?.Clamp();
                }

                main?.ActiveTabChanged(0);
                break;
            case TimeWarpHint or TimeWarpOfferHint:
                main?.OpenPremiumAt(GameController.PremiumTimeWarpOffersY);
                break;
            case CelebrityHint:
                main?.CelebrityButtonClicked();
                break;
            case PrestigeHint:
                main?.ActiveTabChanged(3);
                break;
            default:
                GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
                break;
        }

        Hide();
    }

    private void SlideUp()
    {
        alreadyShowing = true;
        gameObject.SetActive(true);
        _step = selfRect!.TweenAnchorPosY(endPosY, SlideSeconds).SetEase(Ease.Linear).OnComplete(Hold);
    }

    private void HideIfShowing()
    {
        if (alreadyShowing)
        {
            Hide();
        }
    }

    private void Hold() => _step = Tweens.Delay(HoldSeconds, SlideBack);

    private void SlideBack()
    {
        if (selfRect != null)
        {
            _step = selfRect.TweenAnchorPosY(startPosY, SlideSeconds).SetEase(Ease.Linear).OnComplete(Hide);
        }
    }

    private void Hide()
    {
        _step?.Kill();
        _step = null;
        if (selfRect != null)
        {
            Tweens.Kill(selfRect);
            selfRect.anchoredPosition = new System.Numerics.Vector2(selfRect.anchoredPosition.X, startPosY);
        }

        alreadyShowing = false;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _step?.Kill();
        if (_questViewOn != null)
        {
            EventManager.StopListening(GameEvents.QuestViewOn, _questViewOn);
        }
    }
}
