using Pitchside.Analytics;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Simulation;

/// <summary>
/// Plays the simulated player's visits: online for <see cref="onlineTime"/>, then away for <see cref="offlineTime"/>.
/// Going away saves the time as closing the game does; coming back lets the game's own offline progression pay for
/// the time away, and at <see cref="adChance"/> the player doubles it with a sponsor break. While away the game is
/// closed: no income ticks, no matches and no other move of the agent.
/// </summary>
public sealed class OfflineAction : SimulationAgentAction
{
    public TimeSpan onlineTime;
    public TimeSpan offlineTime;
    public int secondTimerForNextState;
    public int adChance;
    public bool online = true;
    public InfNumberC earned;

    public OfflineAction()
    {
        EventManager.StartListening(GameEvents.MoneyChanged, MoneyChanged);
    }

    /// <summary>Sets the two spans; the first online span starts now.</summary>
    public OfflineAction(TimeSpan onlineTime, TimeSpan offlineTime, int adChance)
        : this()
    {
        this.onlineTime = onlineTime;
        this.offlineTime = offlineTime;
        this.adChance = adChance;
        secondTimerForNextState = (int)onlineTime.TotalSeconds;
    }

    /// <summary>Counts down the phase; the driver asks before each step whether the game is open.</summary>
    public void SecondPassed()
    {
        if (--secondTimerForNextState > 0)
        {
            return;
        }

        if (online)
        {
            GoOffline();
        }
        else
        {
            GoOnline();
        }
    }

    /// <summary>Never takes the player's turn: the driver skips the agent while the game is closed.</summary>
    public override bool DoAction() => false;

    /// <summary>The sponsor break of the offline panel, at its chance: the time away pays once more.</summary>
    public void OfflineReward()
    {
        if (Roll() < adChance && earned > InfNumberC.Zero)
        {
            DataController.generalData.money += earned;
            EventManager.TriggerEvent(GameEvents.MoneyChanged, earned);
            EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.OFFLINE_DOUBLE_REWARD);
        }

        earned = InfNumberC.Zero;
    }

    private void GoOffline()
    {
        online = false;
        secondTimerForNextState = Math.Max(1, (int)offlineTime.TotalSeconds);
        earned = InfNumberC.Zero;
        DataController.SaveTime();
        EventManager.TriggerEvent(GameEvents.SimulationGoingOffline);
    }

    private void GoOnline()
    {
        SimulationScene.Current.Offline?.PayTimeAway();
        OfflineReward();
        online = true;
        secondTimerForNextState = Math.Max(1, (int)onlineTime.TotalSeconds);
        EventManager.TriggerEvent(GameEvents.SimulationGoingOnline);
    }

    private void MoneyChanged(InfNumberC amount)
    {
        if (!online)
        {
            earned += amount;
        }
    }
}
