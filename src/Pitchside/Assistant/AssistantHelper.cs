using System.Collections;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Notices;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the fields keep the names the hint rules are written with
/// <summary>
/// The coach's hints in the alert bar between tutorials. Three minutes without a level-up bring a purchase hint:
/// spend on the facilities when that would raise the income by more than a tenth, otherwise warp time. After a
/// prestige that unlocked a celebrity, a hint points to the club screen; at the tournament limit, one points to
/// prestige. Hints are the only thing the "assistant" setting turns off; one due while the bar or a tutorial
/// shows is lost.
/// </summary>
public sealed class AssistantHelper : Component
{
    public const string PurchaseText = "assistantHelperText2";
    public const string TimeWarpText = "assistantHelperText3";
    public const string CelebrityText = "assistantHelperText5";

    /// <summary>The minutes without a level-up before a purchase hint.</summary>
    public const int FacilityMinutes = 3;

    /// <summary>The seconds after a prestige before the celebrity hint.</summary>
    public const float CelebrityDelay = 15f;

    /// <summary>The two minutes the prestige hint rests after showing.</summary>
    public const float PrestigeRest = 120f;

    private static readonly OneValueText PrestigeText = new("assistantHelperText6");

    public int facilityCounter = FacilityMinutes;
    public bool canShowPrestigeInfo = true;
    public float waitMinute = 60f;
    public float waitHalfMinute = 30f;

    private readonly Action<int> _levelUp;
    private readonly Action _prestigeReset;
    private readonly Action<bool> _matchCompleted;
    private bool _subscribed;
    private bool _started;

    public AssistantHelper()
    {
        _levelUp = _ => facilityCounter = FacilityMinutes;
        _prestigeReset = PrestigeReset;
        _matchCompleted = MatchCompleted;
    }

    /// <summary>The index of the hint shown last (−1 before any), whether or not the bar took it.</summary>
    public int LastHint { get; private set; } = -1;

    /// <summary>
    /// The next efficient purchase: for every facility, the levels all the money buys there, their price and the
    /// income they add. Each facility is priced against the whole purse, so the total may exceed the money.
    /// </summary>
    public static UpgPowerAndCost GetNextEfficientFacility(int[] facilityLevels, InfNumberC money)
    {
        var configuration = DataController.configurationInfo;
        var multipliers = DataController.multipliersChancesData;
        var power = InfNumberC.Zero;
        var cost = InfNumberC.Zero;
        for (var id = Math.Min(facilityLevels.Length, configuration.facilityBaseProductions.Length) - 1; id >= 0; id--)
        {
            var count = Formulas.BulkFacilityCount(id, money);
            cost += Formulas.BulkFacilityCost(id, count);
            var production = configuration.facilityBaseProductions[id];
            var level = facilityLevels[id];
            power += (Formulas.EffectFormula(level + count, production) - Formulas.EffectFormula(level, production)) * multipliers.GetFacilityMultiplier(id);
        }

        return new UpgPowerAndCost(power, cost, 0);
    }

    /// <summary>The purchase hint's index for a gain against the income: facilities only when ten gains beat the income.</summary>
    public static int PurchaseHintFor(InfNumberC gain, InfNumberC income) =>
        gain * 10 > income ? BottomAlertBar.PurchaseHint : BottomAlertBar.TimeWarpHint;

    /// <summary>The purchase hint the club's records call for now: facilities or a time warp.</summary>
    public static int NextPurchaseHint()
    {
        var general = DataController.generalData;
        var next = GetNextEfficientFacility(DataController.facilityData.facilityLevels, general.money);
        return PurchaseHintFor(next.power, general.mps);
    }

    protected override void Start()
    {
        if (!AssistantSwitch.On)
        {
            return;
        }

        _started = true;
        Subscribe();
        StartRoutine(FacilityChecker());
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            Subscribe();
            StartRoutine(FacilityChecker());
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Unsubscribe();
    }

    private IEnumerator FacilityChecker()
    {
        while (true)
        {
            yield return new WaitSeconds(waitMinute);
            MinutePassed();
        }
    }

    /// <summary>One minute of the facility checker.</summary>
    private void MinutePassed()
    {
        if (!PrefsController.GetBool(SettingsKeys.AssistantOn, true))
        {
            return;
        }

        facilityCounter--;
        if (facilityCounter > 0)
        {
            return;
        }

        var hint = NextPurchaseHint();
        ShowHint(hint, Text(hint == BottomAlertBar.PurchaseHint ? PurchaseText : TimeWarpText));
        facilityCounter = FacilityMinutes;
    }

    private void PrestigeReset()
    {
        var gatcha = DataController.gatchaData;
        var celebrities = DataController.configurationInfo.gatchaData;
        var next = gatcha.LastOpenCelebIndex;
        if (next >= 0 && next < celebrities.Length && celebrities[next].ruleAmount <= gatcha.totalStar)
        {
            StartRoutine(After(CelebrityDelay, () => ShowHint(BottomAlertBar.CelebrityHint, Text(CelebrityText))));
        }
    }

    private void MatchCompleted(bool _)
    {
        var limit = DataController.configurationInfo.TournamentLimit;
        if (!canShowPrestigeInfo || !PrefsController.GetBool(AssistantKeys.PrestigeViewOn, false) || DataController.generalData.tournamentLevel < limit)
        {
            return;
        }

        canShowPrestigeInfo = false;
        StartRoutine(PrestigeHint(limit));
    }

    private IEnumerator PrestigeHint(int limit)
    {
        yield return new WaitSeconds(waitHalfMinute);
        if (DataController.generalData.tournamentLevel >= limit)
        {
            ShowHint(BottomAlertBar.PrestigeHint, PrestigeText.Format(limit));
        }

        yield return new WaitSeconds(PrestigeRest);
        canShowPrestigeInfo = true;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    private void ShowHint(int index, string text)
    {
        LastHint = index;
        if (GameManager.BottomAlertBar is not { } bar)
        {
            return;
        }

        // A bar that is busy keeps what it shows, and its tap keeps acting on that.
        if (bar.alreadyShowing || bar.tutorialShowing)
        {
            return;
        }

        bar.AssistantIndex = index;
        bar.ShowAssistant(text, "AssistantHint" + index);
    }

    private static string Text(string key) => LocalizationManager.GetLocalizedText(key, TextType.NORMAL);

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        EventManager.StartListening(GameEvents.FacilityLevelUpCount, _levelUp);
        EventManager.StartListening(GameEvents.PrestigeResetForGatcha, _prestigeReset);
        EventManager.StartListening(GameEvents.MatchCompleted, _matchCompleted);
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        EventManager.StopListening(GameEvents.FacilityLevelUpCount, _levelUp);
        EventManager.StopListening(GameEvents.PrestigeResetForGatcha, _prestigeReset);
        EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
    }
}
