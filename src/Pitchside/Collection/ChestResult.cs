using Pitchside.Numbers;

namespace Pitchside.Collection;

/// <summary>What one opened chest holds: money, gold and seconds of double time (zero where the chest drew none).</summary>
public readonly struct ChestResult(InfNumberC money, int gold, int doubleResourcesTime)
{
    public readonly InfNumberC money = money;
    public readonly int gold = gold;
    public readonly int doubleResourcesTime = doubleResourcesTime;
}
