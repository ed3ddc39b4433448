namespace Pitchside.Simulation;

/// <summary>What one balancing run left: the statistics report, the hourly table and the simulated seconds played.</summary>
public sealed record SimulationResult(SimulationOptions Options, string Report, IReadOnlyList<SimulationHour> Hours, long SecondsPlayed);
