using Pitchside.Numbers;

namespace Pitchside.Game.Facilities;

/// <summary>What a facility purchase did: the levels bought, their price and the facility's power afterwards.</summary>
public readonly record struct FacilityPurchaseResult(bool Bought, int Levels, InfNumberC Cost, InfNumberC FacilityPower)
{
    /// <summary>Nothing was bought (unaffordable, a bad id or nothing the money pays for).</summary>
    public static FacilityPurchaseResult None => new(false, 0, InfNumberC.Zero, InfNumberC.Zero);
}
