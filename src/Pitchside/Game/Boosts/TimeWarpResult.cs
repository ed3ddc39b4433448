using Pitchside.Numbers;

namespace Pitchside.Game.Boosts;

/// <summary>What a time warp paid: the hours it skipped, the money earned and the instant matches played.</summary>
public readonly record struct TimeWarpResult(int Hours, InfNumberC Earned, int Matches);
