using System.Globalization;
using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Numbers;
using Pitchside.Shell;

namespace Pitchside.Game;

/// <summary>
/// The level-up panel of a built facility: this stage's and the next stage's pictures, the milestone levels around
/// the current one, the level, income and power, and the hold-to-repeat buy button with the next level's price.
/// </summary>
public sealed class FacilityTab : Component
{
    /// <summary>Seconds the panel takes to grow in and shrink away.</summary>
    public static float transitionSpeed = PanelTransition.Seconds;

    public RectTransform? panel;
    public Image? background;
    public Image? currentPicture;
    public Image? nextPicture;
    public GameObject? arrow;
    public RichText? nextMilestoneText;
    public RichText? prevMilestoneText;
    public RichText? multiplierText;
    public RichText? nextMultiplierText;
    public RichText? levelText;
    public RichText? incomeText;
    public RichText? powerText;
    public RichText? nameText;
    public RichText? costText;
    public FastButtonPress? BuyButton;
    public Button? closeButton;

    private readonly FacilityLevelUpOffer _offer = new();
    private bool _wired;

    public FacilityTab() => _offer.InteractableChanged += interactable => BuyButton?.SetInteractable(interactable);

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

    protected override void OnDisable() => _offer.Close();

    // The close button is authored after the component is added, so it is wired when the panel is first used.
    private void Wire()
    {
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
    }

    private void RefreshLabels(InfNumberC facilityPower)
    {
        var id = _offer.currentFacility;
        var level = DataController.facilityData.facilityLevels[id];
        FacilityUi.SetText(nextMilestoneText, MilestoneText(Formulas.GetNextMilestoneLevel(level, id)));
        FacilityUi.SetText(prevMilestoneText, MilestoneText(Formulas.GetPrevMilestoneLevel(level, id)));
        FacilityUi.SetText(multiplierText, "<sprite=0> X2");
        FacilityUi.SetText(nextMultiplierText, "<sprite=0> X2");
        FacilityUi.SetText(levelText, "<size=30>LVL</size> " + level.ToString(CultureInfo.InvariantCulture));
        FacilityUi.SetText(incomeText, string.Format(
            CultureInfo.InvariantCulture,
            "<size=28><color=#EBB2F8>{0}:</color></size><sprite=0>{1}/s",
            LocalizationManager.GetLocalizedText("earnings"),
            Formulas.FacilityEffectMoney(id)));
        FacilityUi.SetText(powerText, string.Format(
            CultureInfo.InvariantCulture,
            "<size=26><color=#EBB2F8>{0}:</color></size><sprite=0>{1}",
            LocalizationManager.GetLocalizedText("teamPower"),
            facilityPower));
    }

    private static string MilestoneText(int level) =>
        string.Format(CultureInfo.InvariantCulture, "<size=20>LEVEL\n</size>{0}", level);

    private Transform PanelOr(Transform fallback) => panel != null ? panel : fallback;

    private Image BackgroundOrPanel() => PanelTransition.BackdropOf(gameObject, background);
}
