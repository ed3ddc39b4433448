using System.Globalization;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Quests;

/// <summary>The tracker of one quest: which event it counts, how far it got and its target.</summary>
public sealed class QuestData
{
    public DelegateIdentifier identifier = new();
    public bool isParameterized;
    public bool canCheckCompletion;
    public bool isInfC;
    public int currentInt;
    public int neededInt;
    public InfNumberC currentInfc;
    public InfNumberC neededInfc;

    // Relinked after every load; never written.
    private Quest? _quest;

    // Chosen by the identifier's name when tracking starts; the listeners are made once so counting allocates nothing.
    private Action<QuestData, EventParam?>? _parameterizedHandler;
    private Action<QuestData>? _handler;
    private Action<EventParam>? _parameterizedListener;
    private Action? _listener;
    private string? _listeningTo;
    private bool _listeningWithParameter;

    public Quest? Owner => _quest;

    /// <summary>True while the tracker listens to its event.</summary>
    public bool IsListening => _listeningTo != null;

    public void SetQuest(Quest quest) => _quest = quest;

    /// <summary>Listens to the quest's event and, for a tracker that checks at once, counts the present state.</summary>
    public void Start()
    {
        Stop();
        var eventName = _quest?.eventName;
        if (string.IsNullOrEmpty(eventName))
        {
            GameLog.Warning($"Quest {_quest?.id} tracks no event; it cannot progress");
            return;
        }

        _parameterizedHandler = isParameterized ? QuestDelegates.GetParameterizedDelegate(identifier) : null;
        _handler = isParameterized ? null : QuestDelegates.GetNonParameterizedDelegate(identifier);
        if (isParameterized)
        {
            EventManager.StartListening(eventName, _parameterizedListener ??= ParameterizedListener);
        }
        else
        {
            EventManager.StartListening(eventName, _listener ??= NonParameterizedListener);
        }

        _listeningTo = eventName;
        _listeningWithParameter = isParameterized;
        if (canCheckCompletion)
        {
            if (isParameterized)
            {
                Run(null);
            }
            else
            {
                NonParameterizedListener();
            }
        }
    }

    /// <summary>Stops listening; harmless when the tracker does not listen.</summary>
    public void Stop()
    {
        if (_listeningTo == null)
        {
            return;
        }

        if (_listeningWithParameter)
        {
            EventManager.StopListening(_listeningTo, _parameterizedListener!);
        }
        else
        {
            EventManager.StopListening(_listeningTo, _listener!);
        }

        _listeningTo = null;
    }

    /// <summary>The target is reached: the count is the target, the tracker stops and its quest completes.</summary>
    public void Completed()
    {
        if (isInfC)
        {
            currentInfc = neededInfc;
        }
        else
        {
            currentInt = neededInt;
        }

        Stop();
        _quest?.Completed();
    }

    /// <summary>Announces a counted step that did not reach the target.</summary>
    public void Progress() => _quest?.Progress();

    public QuestDataStatus GetStatus()
    {
        if (isInfC)
        {
            return new QuestDataStatus(neededInfc.ToString(), currentInfc.ToString(), InfRatio(currentInfc, neededInfc));
        }

        var ratio = neededInt <= 0 ? 1f : Math.Clamp((float)currentInt / neededInt, 0f, 1f);
        return new QuestDataStatus(
            neededInt.ToString(CultureInfo.InvariantCulture), currentInt.ToString(CultureInfo.InvariantCulture), ratio);
    }

    public void ParameterizedListener(EventParam parameter) => Run(parameter);

    public void NonParameterizedListener()
    {
        if (_handler == null)
        {
            return;
        }

        try
        {
            _handler(this);
        }
        catch (Exception exception)
        {
            GameLog.Error("Match quest event exception\n" + exception);
        }
    }

    /// <summary>Takes a new count: the target reached completes the quest, anything less is announced as progress.</summary>
    public void UpdateCurrentInt(int value)
    {
        currentInt = value;
        if (currentInt >= neededInt)
        {
            Completed();
        }
        else
        {
            Progress();
        }
    }

    /// <summary>The big-number form of <see cref="UpdateCurrentInt"/>.</summary>
    public void UpdateCurrentInfc(InfNumberC value)
    {
        currentInfc = value;
        if (currentInfc >= neededInfc)
        {
            Completed();
        }
        else
        {
            Progress();
        }
    }

    private void Run(EventParam? parameter)
    {
        if (_parameterizedHandler == null)
        {
            return;
        }

        // A fault in one quest's counting must not break the event's other listeners or the game.
        try
        {
            _parameterizedHandler(this, parameter);
        }
        catch (Exception exception)
        {
            GameLog.Error("Match quest event exception\n" + exception);
        }
    }

    private static float InfRatio(InfNumberC current, InfNumberC needed)
    {
        if (needed <= InfNumberC.Zero || current >= needed)
        {
            return 1f;
        }

        if (current <= InfNumberC.Zero)
        {
            return 0f;
        }

        var ratio = current / needed;
        return (float)Math.Clamp(ratio.Precision * Math.Pow(10, ratio.Exponent), 0, 1);
    }
}
