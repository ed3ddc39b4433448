using Pitchside.Numbers;

namespace Pitchside.Simulation;

/// <summary>The club after one whole simulated hour: one row of a run's hourly table.</summary>
public sealed record SimulationHour(
    long Hour,
    InfNumberC Money,
    InfNumberC Income,
    int Gold,
    long Stars,
    int TournamentLevel,
    int PrestigeCount,
    int[] FacilityLevels);
