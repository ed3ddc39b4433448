using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Game.Facilities;

/// <summary>
/// What the level-up panel offers for one facility: the price and income of its next level, whether the money
/// pays for it (checked again on every money change while the offer is open) and the purchase itself. Holding the
/// buy button repeats <see cref="LevelUp"/> and stops when <see cref="InteractableChanged"/> reports false.
/// </summary>
public sealed class FacilityLevelUpOffer
{
    private readonly Action<InfNumberC> _moneyChanged;
    private bool _listening;

    public FacilityLevelUpOffer() => _moneyChanged = _ => TestBuying();

    /// <summary>Raised with the new state whenever the offer becomes affordable or stops being so.</summary>
    public event Action<bool>? InteractableChanged;

    /// <summary>Raised after every affordability check: on opening, after a purchase and on each money change.</summary>
    public event Action? Checked;

    public int currentFacility = -1;

    public WorldFacility? worldFacility;

    public InfNumberC levelupCost;

    public InfNumberC levelupEffect;

    /// <summary>True while the money pays for the next level.</summary>
    public bool Interactable { get; private set; }

    /// <summary>Starts offering the next level of a facility and follows the money until closed.</summary>
    public void Open(int facilityId, WorldFacility facility)
    {
        if (!FacilityIds.IsEconomic(facilityId, nameof(FacilityLevelUpOffer)))
        {
            return;
        }

        currentFacility = facilityId;
        worldFacility = facility;
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged);
            _listening = true;
        }

        UpdateData();
    }

    /// <summary>Stops following the money.</summary>
    public void Close()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged);
            _listening = false;
        }
    }

    /// <summary>The price and income of the next level, then the affordability check.</summary>
    public void UpdateData()
    {
        if (!FacilityIds.IsEconomic(currentFacility, nameof(FacilityLevelUpOffer)))
        {
            return;
        }

        levelupCost = Formulas.BulkFacilityCost(currentFacility, 1);
        levelupEffect = Formulas.BulkFacilityEffectMoney(currentFacility, 1);
        TestBuying();
    }

    public void TestBuying()
    {
        var affordable = currentFacility >= 0 && levelupCost <= DataController.generalData.money;
        if (affordable != Interactable)
        {
            Interactable = affordable;
            InteractableChanged?.Invoke(affordable);
        }

        Checked?.Invoke();
    }

    /// <summary>Buys one level at the offered price, then offers the next one.</summary>
    public FacilityPurchaseResult LevelUp()
    {
        if (worldFacility == null)
        {
            return FacilityPurchaseResult.None;
        }

        var result = FacilityPurchase.LevelUp(worldFacility, levelupCost, levelupEffect);
        if (result.Bought)
        {
            UpdateData();
        }

        return result;
    }
}
