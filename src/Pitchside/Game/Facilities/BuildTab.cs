using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The build panel of a facility that is not built yet: its first-stage picture, the income and power building
/// brings, and the build button with its price. Building goes straight on to the facility's level-up panel.
/// </summary>
public sealed class BuildTab : Component
{
    /// <summary>Seconds the panel takes to grow in and shrink away.</summary>
    public static float transitionSpeed = PanelTransition.Seconds;

    public RectTransform? panel;
    public Image? background;
    public Image? picture;
    public RichText? nameText;
    public RichText? incomeText;
    public RichText? powerText;
    public Button? buyButton;
    public RichText? buyButtonText;

    /// <summary>"in 2m 13s" under the build button while the money falls short.</summary>
    public RichText? timeToAffordText;
    public Button? closeButton;
    public Color pressableTextColor = Color.white;
    public Color disabledTextColor = Color.white;

    public int currentFacility = -1;
    public WorldFacility? worldFacility;
    public InfNumberC cost;
    public InfNumberC levelupEffect;
    public InfNumberC levelupTeamPowerEffect;

    private readonly Action<InfNumberC> _moneyChanged;
    private TimeToAfford? _timeToAfford;
    private bool _listening;
    private bool _wired;

    public BuildTab() => _moneyChanged = _ => TestBuying();

    public void Open(int facilityId, string facilityName, WorldFacility facility, string facilityIdName)
    {
        if (!FacilityIds.IsEconomic(facilityId, nameof(BuildTab)))
        {
            return;
        }

        currentFacility = facilityId;
        worldFacility = facility;
        if (picture != null)
        {
            picture.sprite = "Facilities/" + facilityIdName + "1";
        }

        Wire();
        WorldInputGate.Disable();
        PanelTransition.Open(gameObject, panel != null ? panel : transform, Backdrop());
        Listen(true);
        cost = Formulas.BulkFacilityCost(facilityId, 1);
        levelupEffect = Formulas.BulkFacilityEffectMoney(facilityId, 1);
        levelupTeamPowerEffect = Formulas.FacilityBuildEffetc(facilityId);
        FacilityUi.SetText(nameText, facilityName);
        FacilityUi.SetText(incomeText, FacilityTab.ValueLine("earnings", "<sprite=0>", levelupEffect + "/s"));
        FacilityUi.SetText(powerText, FacilityTab.ValueLine("teamPower", "<sprite=5>", levelupTeamPowerEffect.ToString()));
        FacilityUi.SetText(buyButtonText, "<sprite=0> " + cost);
        TestBuying();
    }

    public void TestBuying()
    {
        var affordable = currentFacility >= 0 && cost <= DataController.generalData.money;
        if (buyButton != null)
        {
            buyButton.interactable = affordable;
        }

        if (buyButtonText != null)
        {
            buyButtonText.color = affordable ? pressableTextColor : disabledTextColor;
        }

        _timeToAfford?.Show(cost);
    }

    /// <summary>Builds the facility, then shows its level-up panel in place of this one.</summary>
    public void LevelUp()
    {
        if (worldFacility == null || !FacilityPurchase.Build(worldFacility, cost, levelupEffect).Bought)
        {
            return;
        }

        var built = worldFacility;
        Close(false);
        built.Open();
    }

    public void Close(bool shouldEnableInputController)
    {
        Listen(false);
        PanelTransition.Close(gameObject, panel != null ? panel : transform, Backdrop(), () =>
        {
            if (shouldEnableInputController)
            {
                WorldInputGate.enabled = true;
            }
        });
    }

    /// <summary>The close button: back to the world with its input on.</summary>
    public void CloseClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        Close(true);
    }

    protected override void Start() => Wire();

    protected override void OnDisable()
    {
        Listen(false);
        _timeToAfford?.Clear();
    }

    // The buttons and labels are authored after the component is added, so they are wired when the panel is first used.
    private void Wire()
    {
        _timeToAfford ??= timeToAffordText == null ? null : new TimeToAfford(timeToAffordText);
        if (_wired)
        {
            return;
        }

        _wired = true;
        buyButton?.onClick.AddListener(LevelUp);
        closeButton?.onClick.AddListener(CloseClicked);
    }

    private void Listen(bool on)
    {
        if (on == _listening)
        {
            return;
        }

        _listening = on;
        if (on)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged);
        }
        else
        {
            EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged);
        }
    }

    private Image Backdrop() => PanelTransition.BackdropOf(gameObject, background);
}
