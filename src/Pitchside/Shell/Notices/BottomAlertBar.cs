using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Pitchside.Shell.Audio;

namespace Pitchside.Shell.Notices;

/// <summary>
/// The alert that slides up from behind the bottom bar when a quest is completed, stays six seconds and slides back;
/// a tap on it opens the quest screen on the page of that quest, and the quest screen shown by any way takes it
/// away. While it shows, a further completion is not announced again.
/// </summary>
public sealed class BottomAlertBar : Component
{
    /// <summary>Seconds of each slide, and of the stay between them.</summary>
    public const float SlideSeconds = 0.25f, HoldSeconds = 6f;

    public RectTransform? bottomBarParentRectTramsform;
    public RectTransform? selfRect;
    public GameObject? questBar;
    public float startPosY, endPosY;
    public bool alreadyShowing;

#pragma warning disable IDE1006 // the names the quest screen and the hints set
    /// <summary>Which page the quest content opens: 1 the main quests, 2 the daily quests; −1 none.</summary>
    public int QuestIndex = -1;

    /// <summary>Which hint is shown; −1 while the quest content shows.</summary>
    public int AssistantIndex = -1;
#pragma warning restore IDE1006

    private Tween? _step;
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

        alreadyShowing = true;
        questBar?.SetActive(true);
        AssistantIndex = -1;
        gameObject.SetActive(true);
        _step = selfRect.TweenAnchorPosY(endPosY, SlideSeconds).SetEase(Ease.Linear).OnComplete(Hold);
    }

    /// <summary>A tap on the quest content: the quest screen on that quest's page, and the bar goes.</summary>
    public void QuestButtonClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        WorldInputGate.enabled = false;
        GameManager.QuestTab?.Open(dailyPage: QuestIndex == Quests.QuestTab.DailyPageAlert);
        Hide();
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
