using Pitchside.Engine;
using Pitchside.Events;

namespace Pitchside.Shell.Start;

/// <summary>Tells the start screen that the screen it loaded is running, once, on that screen's first frame.</summary>
public sealed class SceneLoadedCallback : Component
{
    protected override void Start()
    {
        EventManager.TriggerEvent(GameEvents.SceneLoaded);
        GameObject.Destroy(this);
    }
}
