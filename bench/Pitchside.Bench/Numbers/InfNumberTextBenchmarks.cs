using BenchmarkDotNet.Attributes;
using Pitchside.Numbers;

namespace Pitchside.Bench.Numbers;

/// <summary>Number texts in each offered notation: the returned string should be the only allocation.</summary>
[MemoryDiagnoser]
public class InfNumberTextBenchmarks
{
    // Six characters in every notation ("12.35K", "1.23E7", "12.3E6" …) and one long letter suffix.
    private readonly InfNumberC _sixCharacters = new(4, 1.2345);
    private readonly InfNumberC _longSuffix = new(120, 4.56);
    private NumberRepresentation _previous;

    [Params(NumberRepresentation.LETTER, NumberRepresentation.SCIENTIFIC, NumberRepresentation.ENGINEERING)]
    public NumberRepresentation Notation { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _previous = InfNumberC.numberRepresentation;
        InfNumberC.numberRepresentation = Notation;
    }

    [GlobalCleanup]
    public void Cleanup() => InfNumberC.numberRepresentation = _previous;

    [Benchmark]
    public string ShortNumber() => _sixCharacters.ToString();

    [Benchmark]
    public string LongNumber() => _longSuffix.ToString();

    /// <summary>A counter label: the number written straight into the label's text.</summary>
    [Benchmark]
    public string Label() => $"{_sixCharacters} <sprite=0>";
}
