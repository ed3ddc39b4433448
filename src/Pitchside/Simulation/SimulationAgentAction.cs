using Pitchside.Events;
using Pitchside.Platform;

namespace Pitchside.Simulation;

/// <summary>One scripted move of the balancing agent; the sub-actions follow whenever it acts.</summary>
public abstract class SimulationAgentAction
{
    /// <summary>The name of the event raised when the simulated player closes the game for a while.</summary>
    public static readonly string SIMULATION_GOING_OFFLINE = GameEvents.SimulationGoingOffline.Key;

    /// <summary>The name of the event raised when the simulated player opens the game again.</summary>
    public static readonly string SIMULATION_GOING_ONLINE = GameEvents.SimulationGoingOnline.Key;

    /// <summary>Run in order after this action acted; their results do not matter.</summary>
    public List<SimulationAgentAction> subActions = [];

    /// <summary>Adds a sub-action and returns it.</summary>
    public T AddSubAction<T>(T action) where T : SimulationAgentAction
    {
        subActions.Add(action);
        return action;
    }

    /// <summary>Adds a new sub-action of that type and returns it.</summary>
    public T AddSubAction<T>() where T : SimulationAgentAction, new() => AddSubAction(new T());

    /// <summary>Acts, then runs the sub-actions; true when this action acted.</summary>
    public bool Action()
    {
        if (!DoAction())
        {
            return false;
        }

        foreach (var sub in subActions)
        {
            sub.Action();
        }

        return true;
    }

    /// <summary>The move itself; true when it acted.</summary>
    public virtual bool DoAction() => false;

    /// <summary>A roll from 0 to 99 on the game's own random source.</summary>
    protected static int Roll() => GameRandom.Range(0, 100);
}
