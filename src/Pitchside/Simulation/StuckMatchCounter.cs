using Pitchside.Events;

namespace Pitchside.Simulation;

/// <summary>Becomes ready to spend after five unwinnable rush matches in a row; a winnable one starts the count again.</summary>
public abstract class StuckMatchCounter : SimulationAgentAction
{
    public const int resetAfterCounter = 5;

    public int counter = resetAfterCounter;
    public int spendChance;
    public bool canReset;

    protected StuckMatchCounter()
    {
        EventManager.StartListening(GameEvents.RushMatchCompleted, result => RushMatchCompleted(result.Won));
        EventManager.StartListening(GameEvents.SimulationGoingOnline, Restart);
        EventManager.StartListening(GameEvents.SimulationGoingOffline, Restart);
    }

    /// <summary>The count starts again without a spend.</summary>
    public void Restart()
    {
        counter = resetAfterCounter;
        canReset = false;
    }

    private void RushMatchCompleted(bool winnable)
    {
        if (winnable)
        {
            Restart();
            return;
        }

        if (counter-- == 1)
        {
            canReset = true;
        }
    }
}
