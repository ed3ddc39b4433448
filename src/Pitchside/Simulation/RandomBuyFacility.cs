using Pitchside.Platform;

namespace Pitchside.Simulation;

/// <summary>Spends all money on one affordable facility picked at random.</summary>
public sealed class RandomBuyFacility : FacilityCandidates
{
    public override bool DoAction()
    {
        if (!FindCandidates())
        {
            return false;
        }

        var pick = GameRandom.Range(0, availableFacilities.Count);
        return Buy(availableFacilities[pick], counts[pick], costs[pick], effects[pick]);
    }
}
