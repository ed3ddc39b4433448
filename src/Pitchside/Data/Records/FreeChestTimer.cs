using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Localization;

namespace Pitchside.Data.Records;

/// <summary>
/// The four-hourly free chest's timer, kept inside the quest record. It compares the game's clock with the saved
/// end time, so it goes on counting while the game is closed and turns ready on the first second after a restart
/// that lies past the end. The four hours are universal time: a change of zone or of summer time neither adds nor
/// takes an hour.
/// </summary>
public sealed class FreeChestTimer : ISerializationHooks
{

    /// <summary>Seconds between two free chests.</summary>
    public const int WaitSeconds = 4 * 60 * 60;

    [Stored]
    internal string _endTimeString = "";

    public bool ready = true;

    // The universal time the chest becomes ready. A new timer has no end in the future: the chest is ready at once.
    private DateTime _endUtc;
    private DateTime _endWritten;
    private TimeZoneInfo? _zoneWritten;
    private string? _endText;
    private Action? _secondPassed;
    private bool _subscribed;

    /// <summary>The moment the free chest becomes ready, in local time (reminders and texts).</summary>
    public DateTime EndTime
    {
        get => Pitchside.Engine.Timer.ToLocal(_endUtc);
        set => _endUtc = ZoneTime.ToUtc(value, Clocks.Current.LocalZone);
    }

    /// <summary>Starts checking on every second tick (once per timer; the quest record calls it when made or read).</summary>
    public void Subscribe()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            EventManager.StartListening(GameEvents.SecondPassed, _secondPassed ??= CheckTime);
        }
    }

    /// <summary>The second tick: past the end time the chest becomes ready, announced once.</summary>
    public void CheckTime()
    {
        // A timer left behind by a restart in the same process must not announce the new record's chest.
        if (!ReferenceEquals(DataController.questData.freeChestTimer, this))
        {
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed!);
            _subscribed = false;
            return;
        }

        if (!ready && Pitchside.Engine.Timer.UtcNow >= _endUtc)
        {
            ready = true;
            EventManager.TriggerEvent(GameEvents.FreeChestReady);
        }
    }

    public bool IsReady() => ready;

    /// <summary>
    /// Starts the next four hours of a ready chest, whose opening is the collection's; false (nothing changed) while
    /// the chest is not ready.
    /// </summary>
    public bool Restart()
    {
        if (!ready)
        {
            return false;
        }

        ready = false;
        _endUtc = Pitchside.Engine.Timer.UtcNow.AddSeconds(WaitSeconds);
        return true;
    }

    /// <summary>"READY" (in the player's language) when ready, otherwise the time left as "hh:mm:ss".</summary>
    public string GetRemainingTimeString() =>
        ready ? LocalizationManager.GetLocalizedText("freeChestReady", TextType.UPPER) : TimeFormatter.FormatTimeForDoubleTime(Remaining());

    /// <summary>The filled fraction of the four-hour wait, 0 at its start and 1 at its end.</summary>
    public float GetRatio() => (float)((WaitSeconds - Remaining().TotalSeconds) / WaitSeconds);

    // Written with the zone's offset, so the moment reads back exactly wherever the game is next opened; a text
    // without one (earlier builds) is a local time of the zone the game runs in.
    // The end moves only when a chest is taken, so most saves write the text of the last one again.
    public void BeforeWrite()
    {
        var zone = Clocks.Current.LocalZone;
        if (_endText is null || _endUtc.Ticks != _endWritten.Ticks || _endUtc.Kind != _endWritten.Kind || !ReferenceEquals(zone, _zoneWritten))
        {
            _endText = DateTimeText.WriteInstant(_endUtc, zone);
            _endWritten = _endUtc;
            _zoneWritten = zone;
        }

        _endTimeString = _endText;
    }

    public void AfterRead() => _endUtc = DateTimeText.ReadInstantOr(_endTimeString, Clocks.Current.LocalZone, default, "Free chest end time");

    internal TimeSpan Remaining()
    {
        var left = _endUtc - Pitchside.Engine.Timer.UtcNow;
        return left < TimeSpan.Zero ? TimeSpan.Zero : left;
    }
}
