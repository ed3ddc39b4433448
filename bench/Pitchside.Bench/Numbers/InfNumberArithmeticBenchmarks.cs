/*
 * Times InfNumberC arithmetic, comparison and construction from a double beside loops over plain
 * doubles. Setup fills the five arrays once, and the benchmarks only read them, so they can run in
 * any order. Each returns its accumulator, which keeps the JIT from dropping the loop as unused
 * work. DoubleAdd is the sole baseline, so the ratios of multiply, divide and compare are also
 * relative to a double addition.
 */
using BenchmarkDotNet.Attributes;
using Pitchside.Numbers;

namespace Pitchside.Bench.Numbers;

/// <summary>
/// Big-number operations against plain double loops of the same shape: each iteration does one
/// independent operation and folds its result into one accumulator, so both sides carry the same
/// data dependency. Figures are per operation.
/// </summary>
[MemoryDiagnoser]
public class InfNumberArithmeticBenchmarks
{
    /// <summary>
    /// Both the loop bound and OperationsPerInvoke, so the time of one call is divided by the
    /// operations it really did.
    /// </summary>
    private const int N = InfNumberOperands.Count;

    private InfNumberC[] _a = [];
    private InfNumberC[] _b = [];
    private double[] _plainA = [];
    private double[] _plainB = [];
    /// <summary>
    /// Full values, where the plain arrays hold mantissas only: mantissa 2.5 with exponent 3 gives
    /// 2500 here and 2.5 there.
    /// </summary>
    private double[] _arbitrary = [];

    [GlobalSetup]
    public void Setup()
    {
        var operands = new InfNumberOperands(seed: 20261223);
        (_a, _b, _plainA, _plainB, _arbitrary) = (operands.A, operands.B, operands.PlainA, operands.PlainB, operands.Arbitrary);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N)]
    public double DoubleAdd()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            acc += _plainA[i] + _plainB[i];
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double DoubleMultiply()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            // Mantissas stay below 10, so each product is under 100 and the sum under 6,553,600,
            // far from overflow.
            acc += _plainA[i] * _plainB[i];
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int DoubleCompare()
    {
        var acc = 0;
        for (var i = 0; i < N; i++)
        {
            acc += _plainA[i].CompareTo(_plainB[i]);
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double InfNumberAdd()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            // Folding only Precision costs one double addition, as in the double loops, instead of
            // a second big-number operation.
            acc += (_a[i] + _b[i]).Precision;
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double InfNumberSubtract()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            acc += (_a[i] - _b[i]).Precision;
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double InfNumberMultiply()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            acc += (_a[i] * _b[i]).Precision;
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double InfNumberDivide()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            // Divisor mantissas are at least 1, so no division by zero is timed.
            acc += (_a[i] / _b[i]).Precision;
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public int InfNumberCompare()
    {
        var acc = 0;
        for (var i = 0; i < N; i++)
        {
            acc += InfNumberC.Comparison(_a[i], _b[i]);
        }

        return acc;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double InfNumberFromDouble()
    {
        double acc = 0;
        for (var i = 0; i < N; i++)
        {
            acc += new InfNumberC(_arbitrary[i]).Precision;
        }

        return acc;
    }
}
