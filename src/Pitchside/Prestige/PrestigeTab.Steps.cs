using System.Globalization;
using Pitchside.Ads;
using Pitchside.Analytics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Shell.Localization;

namespace Pitchside.Prestige;

/// <summary>The way to a reset: the reset screen slides in, a choice of plain or doubled, then its confirmation.</summary>
public sealed partial class PrestigeTab
{
    /// <summary>Seconds of every slide between the main and the reset screen.</summary>
    public const float SlideTime = 0.3f;

    /// <summary>Seconds of every fade between the choice and the confirmation.</summary>
    public const float FadeTime = 0.3f;

    /// <summary>The width the screens slide by: the canvas's.</summary>
    public const float ScreenWidth = Canvas.ReferenceWidth;

    private readonly List<Tween> _running = [];
    private readonly List<Tween> _finishing = [];

    /// <summary>The main screen's prestige button: the reset screen slides in with the stars the reset gives.</summary>
    public void MainSreenPrestigeButtonClicked()
    {
        if (!AtLimit)
        {
            return;
        }

        PlayButtonSound();
        starToGive = Record.CalculateResetCurrency();
        var reset = StarAmount("+{0}<sprite=0>", starToGive);
        var doubled = StarAmount("+{0}<sprite=0>", Doubled(starToGive));
        foreach (var label in resetAmountTexts)
        {
            label.text = reset;
        }

        foreach (var label in adAmountTexts)
        {
            label.text = doubled;
        }

        KillSlides();
        resetScreen?.gameObject.SetActive(true);
        SetX(resetScreen, ScreenWidth);
        Slide(resetScreen, 0);
        Slide(mainScreen, -ScreenWidth);
        ShowGroup(confirmGroup, false);
        ShowGroup(choiceGroup, true);
        _awaitingAd = false;
        AnalyticsController.NewDesignEvent(DesignName("Prestige:MainPrestigeClicked_{0}"));
    }

    /// <summary>The reset screen's back button: the main screen slides back.</summary>
    public void PrestigeScreenBackToMainScreenButtonClicked()
    {
        PlayButtonSound();
        SlideBack();
    }

    /// <summary>The plain reset of the choice: the confirmation for it.</summary>
    public void PrestigeScreenResetButtonClicked() => ChooseConfirmation(confirmResetButton, confirmAdButton);

    /// <summary>The doubled reset of the choice: the confirmation for the sponsor break.</summary>
    public void PrestigeScreenWatchAdButtonClicked() => ChooseConfirmation(confirmAdButton, confirmResetButton);

    /// <summary>The confirmation's back button: the two choices return.</summary>
    public void PrestigeSureScreenBackButtonClicked()
    {
        PlayButtonSound();
        _awaitingAd = false;
        KillSlides();
        FadeOut(confirmGroup, () => FadeIn(choiceGroup));
    }

    /// <summary>The confirmed plain reset.</summary>
    public void PrestigeSureScreenResetButtonClicked()
    {
        _awaitingAd = false;
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        AnalyticsController.NewDesignEvent(DesignName("Prestige:PrestigeSureClicked_{0}"));
        Prestige();
    }

    /// <summary>The confirmed doubled reset: a sponsor break, and the reset once it pays out. A break that does not finish changes nothing.</summary>
    public void PrestigeSureScreenWatchAdButtonClicked()
    {
        PlayButtonSound();
        _awaitingAd = true;
        if (GameManager.RewardedAdWatcher is { } watcher)
        {
            watcher.WatchAd(_adPaidOut);
        }
        else
        {
            AdsController.WatchRewardBasedVideoAd(_adPaidOutDirect);
        }

        AnalyticsController.NewDesignEvent(DesignName("Prestige:PrestigeSureClicked_{0}"));
    }

    /// <summary>The sponsor break paid out: the reset with twice the stars.</summary>
    public void WatchAdSuccess()
    {
        _awaitingAd = false;
        starToGive = Doubled(starToGive);
        EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.PRESTIGE_EXTRA_CURRENCY_BONUS);
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        Prestige();
    }

    // Only the break this screen asked for, still wanted, doubles a reset: a late payout after the player backed
    // out or reset plainly must not reset the new run a second time.
    private void AdPaidOut()
    {
        if (_awaitingAd)
        {
            WatchAdSuccess();
        }
    }

    private void ChooseConfirmation(GameObject? shown, GameObject? hidden)
    {
        PlayButtonSound();
        KillSlides();
        shown?.SetActive(true);
        hidden?.SetActive(false);
        FadeOut(choiceGroup, () => FadeIn(confirmGroup));
        AnalyticsController.NewDesignEvent(DesignName("Prestige:PrestigeResetClicked_{0}"));
    }

    /// <summary>Main screen back to its place, the reset screen out and hidden; below the limit the button greys.</summary>
    internal void SlideBack()
    {
        KillSlides();
        _awaitingAd = false;
        if (confirmGroup != null)
        {
            confirmGroup.interactable = false;
        }

        Slide(mainScreen, 0);
        Slide(resetScreen, ScreenWidth, _hideResetScreen);
        if (!AtLimit)
        {
            if (availabilityText != null)
            {
                availabilityText.text = Shell.Localization.LocalizationManager.GetLocalizedText("prestigeUnAvailable", Shell.Localization.TextType.TITLE);
            }

            SetPrestigeButton(false);
        }
    }

    private void HideResetScreen() => resetScreen?.gameObject.SetActive(false);

    private void Slide(RectTransform? rect, float x, Action? done = null)
    {
        if (rect == null)
        {
            done?.Invoke();
            return;
        }

        _running.Add(rect.TweenAnchorPosX(x, SlideTime).SetEase(Ease.OutSine).OnComplete(done));
    }

    private void FadeOut(CanvasGroup? group, Action then)
    {
        if (group == null)
        {
            then();
            return;
        }

        group.interactable = false;
        _running.Add(group.TweenFade(0, FadeTime).SetEase(Ease.InSine).OnComplete(() =>
        {
            group.gameObject.SetActive(false);
            then();
        }));
    }

    private void FadeIn(CanvasGroup? group)
    {
        if (group == null)
        {
            return;
        }

        group.gameObject.SetActive(true);
        group.alpha = 0;
        group.interactable = false;
        _running.Add(group.TweenFade(1, FadeTime).SetEase(Ease.OutSine).OnComplete(() => group.interactable = true));
    }

    private static void ShowGroup(CanvasGroup? group, bool shown)
    {
        if (group == null)
        {
            return;
        }

        group.gameObject.SetActive(shown);
        group.alpha = shown ? 1 : 0;
        group.interactable = shown;
    }

    // A new step first finishes the slides and fades of the last one (their ends run), so two quick taps never race.
    // Finishing one may start the next fade of its chain, which is finished in the same pass.
    private void KillSlides()
    {
        while (_running.Count > 0)
        {
            _finishing.Clear();
            _finishing.AddRange(_running);
            _running.Clear();
            foreach (var tween in _finishing)
            {
                tween.Kill(complete: true);
            }
        }
    }

    private static long Doubled(long stars) => stars > long.MaxValue / 2 ? long.MaxValue : stars * 2;

    private static string DesignName(string format) =>
        string.Format(CultureInfo.InvariantCulture, format, Record.currentPrestige);
}
