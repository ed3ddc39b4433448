using Pitchside.Numbers;

namespace Pitchside.Events;

/// <summary>
/// What a batch of instant matches raises: whether the team out-powered the opponent and the money the batch earned,
/// the lost matches' amount first, then the won ones'. The list belongs to the raiser and is refilled by its next
/// batch, so a listener copies the amounts it wants to keep.
/// </summary>
public readonly record struct RushMatchResult(bool Won, IReadOnlyList<InfNumberC>? Amounts);
