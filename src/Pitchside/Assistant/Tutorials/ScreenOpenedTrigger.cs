using Pitchside.Events;
using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

/// <summary>
/// Waits for the player to open one screen over the club and then starts its guide, once: a guide that is already
/// under way is not started again by the same screen opening a second time.
/// </summary>
public sealed class ScreenOpenedTrigger
{
    private readonly int _screen;
    private readonly Action _begin;
    private readonly Action _tabChanged;
    private bool _listening, _begun;

    /// <summary>A trigger for <paramref name="screen"/> (its tab number) that runs <paramref name="begin"/>.</summary>
    public ScreenOpenedTrigger(int screen, Action begin)
    {
        _screen = screen;
        _begin = begin;
        _tabChanged = TabChanged;
    }

    /// <summary>Starts listening for the screen.</summary>
    public void Arm()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.TabChanged, _tabChanged);
        }
    }

    /// <summary>Stops listening.</summary>
    public void Disarm()
    {
        if (_listening)
        {
            _listening = false;
            EventManager.StopListening(GameEvents.TabChanged, _tabChanged);
        }
    }

    private void TabChanged()
    {
        if (_begun || GameManager.MainScreenOrNull?.ActiveTab != _screen)
        {
            return;
        }

        _begun = true;
        _begin();
    }
}
