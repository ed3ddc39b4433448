using Pitchside.Data.Configuration;
using Pitchside.Events;

namespace Pitchside.Data.Records;

/// <content>The two time boosts: starting, extending, the one-second countdown and the resume after a restart.</content>
public sealed partial class MultipliersChancesData
{
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    private Action? _secondPassed;
    private bool _subscribed;

    /// <summary>Starts double time (income ×2) or, while it runs, only extends it.</summary>
    public void AddDoubleTime(TimeSpan time)
    {
        if (!DoubleTimeOn)
        {
            DoubleTimeOn = true;
            AddFacilityMultiplierMultiplicative(2);
            SubscribeIfFirst();
            EventManager.TriggerEvent(GameEvents.DoubleTimeStarted);
            _activeAdCount++;
        }

        DataController.premiumData.remainingDoubleTime += time;
    }

    /// <summary>Takes time off running double time; reaching zero ends it and halves the income back.</summary>
    public void SubDoubleTime(TimeSpan time)
    {
        if (!DoubleTimeOn)
        {
            return;
        }

        var premium = DataController.premiumData;
        premium.remainingDoubleTime -= time;
        if (premium.remainingDoubleTime.TotalSeconds > 0)
        {
            return;
        }

        DoubleTimeOn = false;
        _activeAdCount--;
        premium.remainingDoubleTime = TimeSpan.Zero;
        AddFacilityMultiplierMultiplicative(0.5f);
        UnsubscribeIfLast();
        EventManager.TriggerEvent(GameEvents.DoubleTimeFinished);
    }

    /// <summary>Starts fast forward (team power ×2 and a faster world) or, while it runs, only extends it.</summary>
    public void AddFastForward(TimeSpan time)
    {
        if (!FastForwardOn)
        {
            FastForwardOn = true;
            AddTeamPowerMultiplierMultiplicative(2);
            SubscribeIfFirst();
            EventManager.TriggerEvent(GameEvents.FastForwardStarted);
            WorldSpeed.SpeedUp(DataController.configurationInfo);
            _activeAdCount++;
        }

        DataController.premiumData.remainingFastForwardTime += time;
    }

    /// <summary>Takes time off running fast forward; reaching zero ends it, halves the power back and slows the world.</summary>
    public void SubFastForward(TimeSpan time)
    {
        if (!FastForwardOn)
        {
            return;
        }

        var premium = DataController.premiumData;
        premium.remainingFastForwardTime -= time;
        if (premium.remainingFastForwardTime.TotalSeconds > 0)
        {
            return;
        }

        FastForwardOn = false;
        _activeAdCount--;
        premium.remainingFastForwardTime = TimeSpan.Zero;
        AddTeamPowerMultiplierMultiplicative(0.5f);
        UnsubscribeIfLast();
        EventManager.TriggerEvent(GameEvents.FastForwardFinished);
        WorldSpeed.SlowDown(DataController.configurationInfo);
    }

    /// <summary>The boosts' one-second countdown.</summary>
    public void SecondPassed()
    {
        // A record replaced by a restart in the same process must not keep counting down the new one's boosts.
        if (!ReferenceEquals(DataController.multipliersChancesData, this))
        {
            EventManager.StopListening(GameEvents.SecondPassed, SecondPassedListener);
            _subscribed = false;
            return;
        }

        if (DoubleTimeOn)
        {
            SubDoubleTime(OneSecond);
        }

        if (FastForwardOn)
        {
            SubFastForward(OneSecond);
        }
    }

    private Action SecondPassedListener => _secondPassed ??= SecondPassed;

    // The multipliers were stored with the boost factors in them; only the countdown and the world speed resume. A
    // save without the exiting mark was left by a game that was killed after a periodic save: its boosts resume all
    // the same, since offline progression takes the time since that save off them as it does after a closing save,
    // and a boost left without its countdown would double the income of every later session.
    private void ResumeBoosts()
    {
        if (!Exiting && (DoubleTimeOn || FastForwardOn))
        {
            Platform.GameLog.Info("The last save was made without the closing mark; the running boosts count down from its time");
        }

        Exiting = false;
        // The stored count has no subscription behind it after a restart: it is the boosts found running.
        _activeAdCount = 0;
        if (DoubleTimeOn)
        {
            _activeAdCount++;
            EventManager.TriggerEvent(GameEvents.DoubleTimeStarted);
        }

        if (FastForwardOn)
        {
            _activeAdCount++;
            EventManager.TriggerEvent(GameEvents.FastForwardStarted);
            WorldSpeed.SpeedUp(DataController.configurationInfo);
        }

        if (_activeAdCount > 0)
        {
            Subscribe();
        }
    }

    // A save left by a killed game stores the count of its running boosts but no subscription comes with it, so a
    // boost that starts must subscribe whatever the count says; one subscription per record stays the rule.
    private void SubscribeIfFirst() => Subscribe();

    private void UnsubscribeIfLast()
    {
        if (_activeAdCount == 0 && _subscribed)
        {
            EventManager.StopListening(GameEvents.SecondPassed, SecondPassedListener);
            _subscribed = false;
        }
    }

    private void Subscribe()
    {
        // One subscription per record, however the count got here (a resume can leave it above the running boosts).
        if (!_subscribed)
        {
            EventManager.StartListening(GameEvents.SecondPassed, SecondPassedListener);
            _subscribed = true;
        }
    }
}
