using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The level-up panel of a built facility: this stage's and the next stage's pictures with the levels they start
/// at, what the next milestone gives, the level, income and power, and the hold-to-repeat buy button with the next
/// level's price.
/// </summary>
public sealed class FacilityTab : Component
{
    /// <summary>What crossing a milestone does to a facility's income.</summary>
    public const int MilestoneIncomeFactor = 2;

    private static readonly OneValueText MilestoneLevelLine = new("facilityMilestoneLevel");
    private static readonly TwoValueText NextMilestoneLine = new("facilityNextMilestone");

    /// <summary>Seconds the panel takes to grow in and shrink away.</summary>
    public static float transitionSpeed = PanelTransition.Seconds;

    public RectTransform? panel;
    public Image? background;
    public Image? currentPicture;
    public Image? nextPicture;
    public GameObject? arrow;
    public RichText? nextMilestoneText;
    public RichText? prevMilestoneText;
    public RichText? milestoneText;
    public RichText? levelText;
    public RichText? incomeText;
    public RichText? powerText;
    public RichText? nameText;
    public RichText? costText;

    /// <summary>"in 2m 13s" under the buy button while the money falls short.</summary>
    public RichText? timeToAffordText;
    public FastButtonPress? BuyButton;
    public Button? closeButton;

    private readonly FacilityLevelUpOffer _offer = new();
    private TimeToAfford? _timeToAfford;
    private bool _wired;

    public FacilityTab()
    {
        _offer.InteractableChanged += interactable => BuyButton?.SetInteractable(interactable);
        _offer.Checked += () => _timeToAfford?.Show(_offer.levelupCost);
    }

    /// <summary>The offer the panel shows: facility, price and income of the next level.</summary>
    public FacilityLevelUpOffer Offer => _offer;

    public void Open(int facilityId, string facilityName, WorldFacility facility)
    {
        if (!FacilityIds.IsEconomic(facilityId, nameof(FacilityTab)))
        {
            return;
        }

        Wire();
        WorldInputGate.Disable();
        PanelTransition.Open(gameObject, PanelOr(transform), BackgroundOrPanel());
        _offer.Open(facilityId, facility);
        if (nameText != null)
        {
            nameText.text = facilityName;
        }

        ShowPictures();
        RefreshLabels(TeamPowerOfFacility(facilityId, false));
        BuyButton?.Open(facilityId, facility.facilityId);
        UpdateData();
    }

    /// <summary>The next level's price and income, and whether the button may be pressed.</summary>
    public void UpdateData()
    {
        _offer.UpdateData();
        if (costText != null)
        {
            costText.text = "<sprite=0> " + _offer.levelupCost;
        }

        TestBuying();
    }

    public void TestBuying()
    {
        _offer.TestBuying();
        BuyButton?.SetInteractable(_offer.Interactable);
    }

    /// <summary>Buys one level (each step of a hold comes here).</summary>
    public void LevelUp()
    {
        var result = _offer.LevelUp();
        if (!result.Bought)
        {
            return;
        }

        RefreshLabels(result.FacilityPower);
        ShowPictures();
        UpdateData();
    }

    public void Close()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        BuyButton?.PointerUp();
        _offer.Close();
        PanelTransition.Close(gameObject, PanelOr(transform), BackgroundOrPanel(), () => WorldInputGate.enabled = true);
    }

    protected override void Start() => Wire();

    protected override void OnDisable()
    {
        _offer.Close();
        _timeToAfford?.Clear();
    }

    // The buttons and labels are authored after the component is added, so they are wired when the panel is first used.
    private void Wire()
    {
        _timeToAfford ??= timeToAffordText == null ? null : new TimeToAfford(timeToAffordText);
        if (!_wired && closeButton != null)
        {
            _wired = true;
            closeButton.onClick.AddListener(Close);
        }
    }

    private static InfNumberC TeamPowerOfFacility(int id, bool levelUp) => DataController.teamData.CalculatePower(id, 1, levelUp);

    private void ShowPictures()
    {
        var facility = _offer.worldFacility;
        if (facility == null || currentPicture == null)
        {
            return;
        }

        currentPicture.sprite = facility.FacilitySprite;
        var hasNext = DataController.facilityData.mileStoneMultiplierLevels[_offer.currentFacility] < DataController.configurationInfo.MaxFacilityMilestoneCount;
        currentPicture.rectTransform.anchoredPosition = new Vector2(hasNext ? -220 : 0, currentPicture.rectTransform.anchoredPosition.Y);
        arrow?.SetActive(hasNext);
        if (nextPicture != null)
        {
            nextPicture.gameObject.SetActive(hasNext);
            nextPicture.sprite = facility.SelectNextSprite();
            nextPicture.rectTransform.anchoredPosition = new Vector2(220, nextPicture.rectTransform.anchoredPosition.Y);
        }

        // Each caption stands under its picture.
        if (prevMilestoneText != null)
        {
            var caption = prevMilestoneText.rectTransform;
            caption.anchoredPosition = new Vector2(currentPicture.rectTransform.anchoredPosition.X, caption.anchoredPosition.Y);
        }

        nextMilestoneText?.gameObject.SetActive(hasNext);
    }

    private void RefreshLabels(InfNumberC facilityPower)
    {
        var id = _offer.currentFacility;
        var level = DataController.facilityData.facilityLevels[id];
        var next = Formulas.GetNextMilestoneLevel(level, id);
        var hasNext = DataController.facilityData.mileStoneMultiplierLevels[id] < DataController.configurationInfo.MaxFacilityMilestoneCount;
        FacilityUi.SetText(nextMilestoneText, MilestoneText(next));
        FacilityUi.SetText(prevMilestoneText, MilestoneText(Formulas.GetPrevMilestoneLevel(level, id)));
        FacilityUi.SetText(milestoneText, hasNext
            ? NextMilestoneLine.Format(next, MilestoneIncomeFactor)
            : LocalizationManager.GetLocalizedText("facilityAllMilestones"));
        FacilityUi.SetText(levelText, string.Format(
            NumberCulture.Current,
            "<size=30>{0}</size> {1}",
            LocalizationManager.GetLocalizedText("facilityLevelShort"),
            level));
        FacilityUi.SetText(incomeText, ValueLine("earnings", "<sprite=0>", Formulas.FacilityEffectMoney(id) + "/s"));
        FacilityUi.SetText(powerText, ValueLine("teamPower", "<sprite=5>", facilityPower.ToString()));
    }

    /// <summary>A purple caption, its icon a space apart, then the value: "Earnings: (coin) 28.8/s".</summary>
    internal static string ValueLine(string key, string icon, string value) => string.Format(
        NumberCulture.Current,
        "<size=30><color=#EBB2F8>{0}:</color></size> {1} {2}",
        LocalizationManager.GetLocalizedText(key),
        icon,
        value);

    private static string MilestoneText(int level) => MilestoneLevelLine.Format(level);

    private Transform PanelOr(Transform fallback) => panel != null ? panel : fallback;

    private Image BackgroundOrPanel() => PanelTransition.BackdropOf(gameObject, background);
}
