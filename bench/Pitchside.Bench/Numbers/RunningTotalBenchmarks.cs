using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Pitchside.Numbers;

namespace Pitchside.Bench.Numbers;

/// <summary>
/// A running total, as the economy keeps one (money += income, a growth product *= factor): each step needs the
/// last result, so these measure the latency of one operation, against a double chain of the same shape in the
/// same run. Read the ratio column; figures are per operation.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RunningTotalBenchmarks
{
    private const int N = RunningTotalOperands.Count;

    private InfNumberC[] _income = [];
    private double[] _plainIncome = [];
    private InfNumberC[] _factor = [];
    private double[] _plainFactor = [];

    [GlobalSetup]
    public void Setup()
    {
        var operands = new RunningTotalOperands(seed: 20261226);
        (_income, _plainIncome, _factor, _plainFactor) = (operands.Income, operands.PlainIncome, operands.Factor, operands.PlainFactor);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N)]
    [BenchmarkCategory("Add")]
    public double DoubleRunningTotal()
    {
        var money = 3.0e120;
        for (var i = 0; i < N; i++)
        {
            money += _plainIncome[i];
        }

        return money;
    }

    [Benchmark(OperationsPerInvoke = N)]
    [BenchmarkCategory("Add")]
    public InfNumberC InfNumberRunningTotal()
    {
        var money = new InfNumberC(120, 3.0);
        for (var i = 0; i < N; i++)
        {
            money += _income[i];
        }

        return money;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N)]
    [BenchmarkCategory("Multiply")]
    public double DoubleRunningProduct()
    {
        var product = 2.0;
        for (var i = 0; i < N; i++)
        {
            product *= _plainFactor[i];
        }

        return product;
    }

    [Benchmark(OperationsPerInvoke = N)]
    [BenchmarkCategory("Multiply")]
    public InfNumberC InfNumberRunningProduct()
    {
        var product = new InfNumberC(100, 2.0);
        for (var i = 0; i < N; i++)
        {
            product *= _factor[i];
        }

        return product;
    }
}
