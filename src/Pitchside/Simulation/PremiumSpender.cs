namespace Pitchside.Simulation;

/// <summary>A placeholder move kept for scripts that name it: it never acts.</summary>
public sealed class PremiumSpender : SimulationAgentAction
{
}
