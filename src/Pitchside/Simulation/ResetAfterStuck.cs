/*
 * Decides when a run is stuck and then prestiges through the prestige screen. Events drive the
 * state: the constructor subscribes to seconds, facility level-ups, rush match results and the
 * offline switches, and their handlers raise or clear canReset. DoAction reads that flag only on
 * the agent's turn, so a reset raised by one event can be withdrawn by a later one before it
 * happens.
 */
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Platform;

namespace Pitchside.Simulation;

/// <summary>
/// Resets (prestige) once the run is stuck: a minute without a facility level-up, or an unwinnable rush match after
/// a winnable one. Sometimes doubles the stars with a sponsor break.
/// </summary>
public sealed class ResetAfterStuck : SimulationAgentAction
{
    public const int resetAfterCounter = 6;

    public int counter = resetAfterCounter;
    public int adChance;
    public bool canReset;
    private float _secondsWithoutFacilityUgrade;
    private readonly float _hour = 3600;
    private readonly float _oneMinute = 60;
    private int _tmpHour;
    private int _hourCount;

    public ResetAfterStuck()
    {
        EventManager.StartListening(GameEvents.SecondPassed, SecondPassed);
        EventManager.StartListening(GameEvents.FacilityLevelUpCount, _ => FacilityLevelUp());
        EventManager.StartListening(GameEvents.RushMatchCompleted, result => RushMatchCompleted(result.Won));
        EventManager.StartListening(GameEvents.SimulationGoingOnline, Restart);
        EventManager.StartListening(GameEvents.SimulationGoingOffline, Restart);
    }

    public override bool DoAction()
    {
        if (!canReset || SimulationScene.Current.Prestige is not { } tab)
        {
            return false;
        }

        // The stars are written first, so the method invoked next finds the current amount on the
        // screen.
        SimulationReflector.SetValue(tab, "starToGive", DataController.prestigeData.CalculateResetCurrency());
        SimulationReflector.Invoke(tab, Roll() < adChance ? "WatchAdSuccess" : "PrestigeSureScreenResetButtonClicked");
        canReset = false;
        counter = resetAfterCounter;
        _secondsWithoutFacilityUgrade = 0;
        GameLog.Info("RESET *********************");
        DataController.statisticsDataGatherer.PrintStatistics();
        return true;
    }

    private void SecondPassed()
    {
        _tmpHour++;
        if (_tmpHour >= _hour)
        {
            _tmpHour = 0;
            _hourCount++;
            GameLog.Info("hour(s) passed: " + _hourCount);
        }

        _secondsWithoutFacilityUgrade++;
        // Holds from sixty onwards, so canReset is set again each second until a level-up or a
        // reset zeroes the count.
        if (_secondsWithoutFacilityUgrade >= _oneMinute)
        {
            canReset = true;
        }
    }

    private void FacilityLevelUp()
    {
        canReset = false;
        _secondsWithoutFacilityUgrade = 0;
    }

    private void RushMatchCompleted(bool winnable)
    {
        if (winnable)
        {
            counter = 1;
            canReset = false;
            return;
        }

        // Compares before decrementing: from 6, the sixth loss sets canReset; after a win has put
        // the counter at 1, the next loss does. Further losses count below 1 and leave the flag
        // alone.
        if (counter-- == 1)
        {
            canReset = true;
        }
    }

    private void Restart()
    {
        counter = resetAfterCounter;
        canReset = false;
    }
}
