using BenchmarkDotNet.Attributes;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Bench.Game;

/// <summary>The bus on the hot path: the one-second tick and money changes, with and without listeners.</summary>
[MemoryDiagnoser]
public class EventDispatchBench
{
    private static readonly GameEvent<(bool Won, int Count)> Pair = new("PAIR");
    private static readonly GameEvent<int> NobodyListens = new("NOBODY_LISTENS");

    private InfNumberC _last = InfNumberC.Zero;
    private int _count;

    [GlobalSetup]
    public void Setup()
    {
        EventManager.ClearAllEvent();
        // A realistic money event: the label, two screens, the statistics gatherer and a quest.
        for (var i = 0; i < 5; i++)
        {
            EventManager.StartListening(GameEvents.MoneyChanged, OnMoney);
        }

        for (var i = 0; i < 8; i++)
        {
            EventManager.StartListening(GameEvents.SecondPassed, OnSecond);
        }

        EventManager.StartListening(Pair, OnPair);
    }

    [Benchmark]
    public void MoneyChangedFiveListeners() => EventManager.TriggerEvent(GameEvents.MoneyChanged, _last);

    [Benchmark]
    public void SecondPassedEightListeners() => EventManager.TriggerEvent(GameEvents.SecondPassed);

    [Benchmark]
    public void TwoValuePayloadOneListener() => EventManager.TriggerEvent(Pair, (true, 3));

    [Benchmark]
    public void PayloadWithNoListener() => EventManager.TriggerEvent(NobodyListens, 7);

    // Only the bus is measured here; big-number arithmetic has its own benchmarks.
    private void OnMoney(InfNumberC change) => _last = change;

    private void OnSecond() => _count++;

    private void OnPair((bool Won, int Count) pair) => _count += pair.Count;
}
