using Pitchside.Data;
using Pitchside.Engine;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Game.Offline;

/// <summary>
/// Watches the game going to the background and coming back: going away saves every record, and each return
/// (and the launch) opens the offline panel, which pays the time away unless it is still waiting from before.
/// </summary>
public sealed class OfflineFocusTester : Component
{
    public GameObject? offlineParent;
    public bool initialized;

    /// <summary>
    /// The host's report that the game went to the background (true) or came back (false). Going away it makes the
    /// plain save, which has to come before the exiting-mark save so the mark is what the disk keeps.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (!initialized)
        {
            return;
        }

        if (paused)
        {
            DataController.SaveData(false);
            return;
        }

        Timer.RecheckTime();
        offlineParent?.SetActive(true);
    }

    protected override void Start()
    {
        offlineParent?.SetActive(true);
        initialized = true;
    }
}
