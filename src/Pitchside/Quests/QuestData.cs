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

    // Chosen by the identifier's name when tracking starts; the listener is made once so counting allocates nothing.
    private Action<QuestData, QuestEventValue>? _parameterizedHandler;
    private Action<QuestData>? _handler;
    private QuestEventListener? _listener;

    public Quest? Owner => _quest;

    /// <summary>True while the tracker listens to its event.</summary>
    public bool IsListening => _listener?.IsListening == true;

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

        // The saved name finds its event; a tracker whose kind does not fit the event's payload would never count,
        // but one that checks at once still counts the present state.
        var gameEvent = GameEvents.Find(eventName);
        if (gameEvent == null || (gameEvent.PayloadType != null) != isParameterized)
        {
            GameLog.Warning($"Quest {_quest?.id} tracks \"{eventName}\", which the game never raises {(isParameterized ? "with" : "without")} a value; it cannot progress by it");
        }
        else
        {
            (_listener ??= new QuestEventListener(this)).Listen(gameEvent);
        }

        if (canCheckCompletion)
        {
            if (isParameterized)
            {
                Run(QuestEventValue.None);
            }
            else
            {
                NonParameterizedListener();
            }
        }
    }

    /// <summary>Stops listening; harmless when the tracker does not listen.</summary>
    public void Stop() => _listener?.Stop();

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

    /// <summary>Counts one raise of a payload event.</summary>
    internal void Count(QuestEventValue value) => Run(value);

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

    private void Run(QuestEventValue value)
    {
        if (_parameterizedHandler == null)
        {
            return;
        }

        // A fault in one quest's counting must not break the event's other listeners or the game.
        try
        {
            _parameterizedHandler(this, value);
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
