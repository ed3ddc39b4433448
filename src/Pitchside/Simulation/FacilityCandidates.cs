using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Simulation;

/// <summary>
/// The facility purchases the current money allows, all money spent on one facility: its levels, their cost, the
/// income they add and the income per money spent. The lists are reused every second.
/// </summary>
public abstract class FacilityCandidates : SimulationAgentAction
{
    public List<int> availableFacilities = [];
    public List<InfNumberC> costs = [];
    public List<int> counts = [];
    public List<InfNumberC> effects = [];

    /// <summary>Fills the candidate lists; false when nothing is affordable.</summary>
    protected bool FindCandidates()
    {
        availableFacilities.Clear();
        costs.Clear();
        counts.Clear();
        effects.Clear();
        OnClear();
        var money = DataController.generalData.money;
        var available = Math.Min(DataController.facilityData.AvailableFacilityCount, DataController.facilityData.facilityLevels.Length);
        for (var id = 0; id < available; id++)
        {
            var n = Formulas.BulkFacilityCount(id, money);
            if (n <= 0)
            {
                continue;
            }

            var cost = Formulas.BulkFacilityCost(id, n);
            var effect = Formulas.BulkFacilityEffectMoney(id, n);
            availableFacilities.Add(id);
            counts.Add(n);
            costs.Add(cost);
            effects.Add(effect);
            OnCandidate(cost, effect);
        }

        return availableFacilities.Count > 0;
    }

    /// <summary>Levels the chosen candidate up as the facility panel would: world model, income, team power, money.</summary>
    protected static bool Buy(int id, int n, InfNumberC cost, InfNumberC effect)
    {
        var world = SimulationScene.Current.Facility(id);
        if (world != null)
        {
            world.LevelUp(n);
        }
        else
        {
            DataController.facilityData.facilityLevels[id] += n;
        }

        var general = DataController.generalData;
        general.mps += effect;
        DataController.teamData.CalculatePower(id, n, true);
        general.money -= cost;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, -cost);
        EventManager.TriggerEvent(GameEvents.FacilityLevelUpCount, n);
        return true;
    }

    protected virtual void OnClear()
    {
    }

    protected virtual void OnCandidate(InfNumberC cost, InfNumberC effect)
    {
    }
}
