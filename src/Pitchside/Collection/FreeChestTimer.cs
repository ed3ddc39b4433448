using Pitchside.Data;

namespace Pitchside.Collection;

/// <summary>The four-hourly free chest's timer, kept inside the quest record.</summary>
public sealed class FreeChestTimer : ISerializationHooks
{
    [Stored]
    internal string _endTimeString = "";

    public bool ready = true;

    // A new timer has no end time in the future: the chest is ready at once.
    private DateTime _endTime;

    /// <summary>The moment the free chest becomes ready.</summary>
    public DateTime EndTime
    {
        get => _endTime;
        set => _endTime = value;
    }

    public void BeforeWrite() => _endTimeString = DateTimeText.Write(_endTime);

    public void AfterRead() => _endTime = DateTimeText.ReadOr(_endTimeString, default, "Free chest end time");
}
