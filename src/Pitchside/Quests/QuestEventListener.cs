using Pitchside.Events;

namespace Pitchside.Quests;

/// <summary>
/// Subscribes one tracker to the event its quest names, whatever the event carries: a payload is handed to the
/// tracker's rule as a <see cref="QuestEventValue"/>, an event without one runs its plain rule. The listener is made
/// once per event so counting allocates nothing.
/// </summary>
internal sealed class QuestEventListener(QuestData tracker) : IEventKeyVisitor
{
    private EventKey? _listeningTo;
    private EventKey? _madeFor;
    private Delegate? _listener;
    private bool _stopping;

    public bool IsListening => _listeningTo != null;

    public void Listen(EventKey gameEvent)
    {
        Stop();
        _stopping = false;
        gameEvent.Accept(this);
        _listeningTo = gameEvent;
    }

    public void Stop()
    {
        if (_listeningTo == null)
        {
            return;
        }

        _stopping = true;
        _listeningTo.Accept(this);
        _listeningTo = null;
    }

    void IEventKeyVisitor.Visit(GameEvent gameEvent)
    {
        if (_madeFor != gameEvent)
        {
            _listener = new Action(tracker.NonParameterizedListener);
            _madeFor = gameEvent;
        }

        var listener = (Action)_listener!;
        if (_stopping)
        {
            EventManager.StopListening(gameEvent, listener);
        }
        else
        {
            EventManager.StartListening(gameEvent, listener);
        }
    }

    void IEventKeyVisitor.Visit<T>(GameEvent<T> gameEvent)
    {
        if (_madeFor != gameEvent)
        {
            _listener = new Action<T>(value => tracker.Count(QuestEventValue.Of(value)));
            _madeFor = gameEvent;
        }

        var listener = (Action<T>)_listener!;
        if (_stopping)
        {
            EventManager.StopListening(gameEvent, listener);
        }
        else
        {
            EventManager.StartListening(gameEvent, listener);
        }
    }

}
