namespace Pitchside.Events;

/// <summary>The size of a listener list, whatever its listener type.</summary>
internal interface IListenerCount
{
    int Count { get; }
}
