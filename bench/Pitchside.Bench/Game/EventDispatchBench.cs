using BenchmarkDotNet.Attributes;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;

namespace Pitchside.Bench.Game;

/// <summary>The bus on the hot path: the one-second tick and money changes, with and without listeners.</summary>
[MemoryDiagnoser]
public class EventDispatchBench
{
    private InfNumberC _last = InfNumberC.Zero;
    private int _count;

    [GlobalSetup]
    public void Setup()
    {
        EventManager.ClearAllEvent();
        // A realistic money event: the label, two screens, the statistics gatherer and a quest.
        for (var i = 0; i < 5; i++)
        {
            EventManager.StartListening("CONST_MONEY_CHANGED", OnMoney);
        }

        for (var i = 0; i < 8; i++)
        {
            EventManager.StartListening("CONST_SECOND_PASSED", OnSecond);
        }

        EventManager.StartListening("PAIR", OnPair);
    }

    [Benchmark]
    public void MoneyChangedFiveListeners() => EventManager.TriggerEvent("CONST_MONEY_CHANGED", _last);

    [Benchmark]
    public void SecondPassedEightListeners() => EventManager.TriggerEvent("CONST_SECOND_PASSED");

    [Benchmark]
    public void TwoValuePayloadOneListener() => EventManager.TriggerEvent("PAIR", true, 3);

    [Benchmark]
    public void PayloadWithNoListener() => EventManager.TriggerEvent("NOBODY_LISTENS", 7);

    // Only the bus is measured here; big-number arithmetic has its own benchmarks.
    private void OnMoney(EventParam p) => _last = ((EventParam<InfNumberC>)p).param;

    private void OnSecond() => _count++;

    private void OnPair(EventParam p) => _count += ((EventParam<bool, int>)p).param2;
}
