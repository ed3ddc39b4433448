using Pitchside.Numbers;

namespace Pitchside.Bench.Numbers;

/// <summary>
/// 65,536 operand pairs shaped like the economy's: mantissas 1 to 10, exponents 0 to 300, the second
/// operand within twelve decades of the first, so that some sums are decided by the significance rule.
/// </summary>
internal sealed class InfNumberOperands
{
    public const int Count = 65_536;

    public InfNumberOperands(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < Count; i++)
        {
            var mantissaA = 1 + (random.NextDouble() * 9);
            var mantissaB = 1 + (random.NextDouble() * 9);
            var exponentA = random.Next(0, 301);
            var exponentB = Math.Clamp(exponentA + random.Next(-12, 13), 0, 300);
            A[i] = new InfNumberC(exponentA, mantissaA);
            B[i] = new InfNumberC(exponentB, mantissaB);
            PlainA[i] = mantissaA;
            PlainB[i] = mantissaB;
            Arbitrary[i] = mantissaA * Math.Pow(10, exponentA);
        }
    }

    public InfNumberC[] A { get; } = new InfNumberC[Count];

    public InfNumberC[] B { get; } = new InfNumberC[Count];

    public double[] PlainA { get; } = new double[Count];

    public double[] PlainB { get; } = new double[Count];

    /// <summary>Doubles up to 1e301, the inputs of construction.</summary>
    public double[] Arbitrary { get; } = new double[Count];
}
