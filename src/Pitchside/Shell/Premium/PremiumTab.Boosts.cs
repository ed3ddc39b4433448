/*
 * Keeps the shop's money offer, item locks and boost countdowns current while the tab is enabled.
 * OnEnable subscribes through Listen, refreshes the offer and locks, and takes up boosts already
 * running; OnDisable unsubscribes and clears the boost state. Start and finish handlers set a flag
 * per boost, then call BoostStarted or BoostFinished, whose shared _activeAdCount decides when the
 * SecondPassed subscription begins and ends.
 */
using Pitchside.Data;
using Pitchside.Events;

namespace Pitchside.Shell.Premium;

/// <content>While the shop is shown: the money and gold it follows and the boost countdowns it shows.</content>
public sealed partial class PremiumTab
{
    protected override void OnEnable()
    {
        Listen(true);
        // Money and gold may have changed while the tab was unsubscribed, so both are worked out
        // afresh.
        UpdateMoneyToBuy();
        RefreshAffordability();
        var boosts = DataController.multipliersChancesData;
        // A boost already running raises no start event on showing, so its handler is called
        // directly to count it.
        if (boosts.DoubleTimeOn)
        {
            DoubleTimeStarted();
        }

        if (boosts.FastForwardOn)
        {
            FastForwardStarted();
        }
    }

    // Hidden, the shop follows nothing; showing it again takes the boosts as they are then.
    protected override void OnDisable()
    {
        Listen(false);
        if (_activeAdCount > 0)
        {
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed!);
        }

        // OnEnable counts running boosts again from zero; a leftover count would keep the tick
        // subscribed after the last finish.
        _activeAdCount = 0;
        _doubleTimeOn = false;
        _fastForwardOn = false;
    }

    public void DoubleTimeStarted()
    {
        // Set before BoostStarted, whose immediate SecondPassed call writes only flagged boosts.
        _doubleTimeOn = true;
        doubleMoneyInUseTextObject?.SetActive(true);
        BoostStarted();
    }

    public void FastForwardStarted()
    {
        _fastForwardOn = true;
        fastForwardInUseTextObject?.SetActive(true);
        BoostStarted();
    }

    public void DoubleTimeFinished()
    {
        _doubleTimeOn = false;
        doubleMoneyInUseTextObject?.SetActive(false);
        // With the flag down no tick writes this label again, so the zero is written here.
        WriteRemaining(remainingDoubleMoneyTimeText, TimeSpan.Zero);
        BoostFinished();
    }

    public void FastForwardFinished()
    {
        _fastForwardOn = false;
        fastForwardInUseTextObject?.SetActive(false);
        WriteRemaining(remainingFastForwardMoneyTimeText, TimeSpan.Zero);
        BoostFinished();
    }

    /// <summary>Each second while a boost runs: its time left.</summary>
    public void SecondPassed()
    {
        var premium = DataController.premiumData;
        if (_doubleTimeOn)
        {
            WriteRemaining(remainingDoubleMoneyTimeText, premium.remainingDoubleTime);
        }

        if (_fastForwardOn)
        {
            WriteRemaining(remainingFastForwardMoneyTimeText, premium.remainingFastForwardTime);
        }
    }

    private void BoostStarted()
    {
        if (_activeAdCount == 0)
        {
            EventManager.StartListening(GameEvents.SecondPassed, _secondPassed ??= SecondPassed);
        }

        _activeAdCount++;
        SecondPassed();
    }

    private void BoostFinished()
    {
        // With both boosts running the count is 2: the first finish leaves 1 and the tick goes on,
        // the second gives 0 and ends it. The floor absorbs a finish that was never counted.
        _activeAdCount = Math.Max(0, _activeAdCount - 1);
        if (_activeAdCount == 0 && _secondPassed != null)
        {
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed);
        }
    }

    private void Listen(bool on)
    {
        // Repeating the current state does nothing, so no handler is registered twice.
        if (on == _listening)
        {
            return;
        }

        _listening = on;
        // The delegates are created once and kept, so stopping passes the same ones that starting
        // did.
        _moneyChanged ??= _ => UpdateMoneyToBuy();
        _goldChanged ??= _ => RefreshAffordability();
        _doubleStarted ??= DoubleTimeStarted;
        _doubleFinished ??= DoubleTimeFinished;
        _fastStarted ??= FastForwardStarted;
        _fastFinished ??= FastForwardFinished;
        if (on)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StartListening(GameEvents.GoldChanged, _goldChanged);
            EventManager.StartListening(GameEvents.DoubleTimeStarted, _doubleStarted);
            EventManager.StartListening(GameEvents.DoubleTimeFinished, _doubleFinished);
            EventManager.StartListening(GameEvents.FastForwardStarted, _fastStarted);
            EventManager.StartListening(GameEvents.FastForwardFinished, _fastFinished);
        }
        else
        {
            EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged);
            EventManager.StopListening(GameEvents.GoldChanged, _goldChanged);
            EventManager.StopListening(GameEvents.DoubleTimeStarted, _doubleStarted);
            EventManager.StopListening(GameEvents.DoubleTimeFinished, _doubleFinished);
            EventManager.StopListening(GameEvents.FastForwardStarted, _fastStarted);
            EventManager.StopListening(GameEvents.FastForwardFinished, _fastFinished);
        }
    }
}
