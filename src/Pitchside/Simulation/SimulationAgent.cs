namespace Pitchside.Simulation;

/// <summary>The scripted player: one move a second from an ordered list, and a list run at every prestige reset.</summary>
public sealed class SimulationAgent
{
    /// <summary>Tried in order once per simulated second; the first that acts ends the turn.</summary>
    public List<SimulationAgentAction> frameActions = [];

    /// <summary>All run at every prestige reset.</summary>
    public List<SimulationAgentAction> prestigeActions = [];

    /// <summary>Adds a frame action and returns it.</summary>
    public T AddFrameAction<T>(T action) where T : SimulationAgentAction
    {
        frameActions.Add(action);
        return action;
    }

    /// <summary>Adds a new frame action of that type and returns it.</summary>
    public T AddFrameAction<T>() where T : SimulationAgentAction, new() => AddFrameAction(new T());

    /// <summary>Adds a prestige action and returns it.</summary>
    public T AddPrestigeAction<T>(T action) where T : SimulationAgentAction
    {
        prestigeActions.Add(action);
        return action;
    }

    /// <summary>Adds a new prestige action of that type and returns it.</summary>
    public T AddPrestigeAction<T>() where T : SimulationAgentAction, new() => AddPrestigeAction(new T());

    /// <summary>At most one frame action acts: the first in the list that does.</summary>
    public void DoFrameAction()
    {
        foreach (var action in frameActions)
        {
            if (action.Action())
            {
                return;
            }
        }
    }

    /// <summary>Every prestige action runs.</summary>
    public void DoPrestigeAction()
    {
        foreach (var action in prestigeActions)
        {
            action.Action();
        }
    }
}
