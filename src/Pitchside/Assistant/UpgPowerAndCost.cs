using Pitchside.Numbers;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the fields keep the names the hint rule is written with
/// <summary>What spending the whole purse on every facility would bring: the income gained and what it would cost.</summary>
public readonly record struct UpgPowerAndCost(InfNumberC power, InfNumberC cost, int id);
