using Pitchside.Numbers;

namespace Pitchside.Simulation;

/// <summary>Spends all money on the facility whose levels add the most income per money spent; the lower id wins a tie.</summary>
public sealed class BuyEfficientFacility : FacilityCandidates
{
    public List<InfNumberC> efficiencies = [];

    public override bool DoAction()
    {
        if (!FindCandidates())
        {
            return false;
        }

        var best = 0;
        var bestEfficiency = new InfNumberC(-1);
        for (var i = 0; i < efficiencies.Count; i++)
        {
            if (efficiencies[i] > bestEfficiency)
            {
                bestEfficiency = efficiencies[i];
                best = i;
            }
        }

        return Buy(availableFacilities[best], counts[best], costs[best], effects[best]);
    }

    protected override void OnClear() => efficiencies.Clear();

    protected override void OnCandidate(InfNumberC cost, InfNumberC effect) => efficiencies.Add(effect / cost);
}
