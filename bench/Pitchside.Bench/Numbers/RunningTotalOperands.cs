using Pitchside.Numbers;

namespace Pitchside.Bench.Numbers;

/// <summary>
/// Streams for a running total, worked out by playing the total once: incomes a few decades below the money
/// (so the sum is always significant), with now and then a spend of 99 % of the money (the hard cancellation
/// a − 0.99 a), a spend of all of it (the total passes through zero) and a zero income; and stretches of incomes
/// with a fractional exponent (what a fractional power leaves), which carry the money onto a fractional exponent
/// and, once whole incomes return, back. Each big-number stream has a double twin of the same shape, so the
/// double chain meets the same cancellations.
/// </summary>
internal sealed class RunningTotalOperands
{
    public const int Count = 65_536;

    public RunningTotalOperands(int seed)
    {
        var random = new Random(seed);
        var money = new InfNumberC(120, 3.0);
        var plainMoney = 3.0e120;
        var product = new InfNumberC(100, 2.0);
        var plainProduct = 2.0;
        var fractional = false;
        for (var i = 0; i < Count; i++)
        {
            var draw = random.Next(100);
            fractional = fractional ? random.Next(5) != 0 : random.Next(100) == 0;
            var mantissa = 1 + (random.NextDouble() * 9);
            var below = random.Next(0, 9);

            // After the money has been spent to nothing, the next incomes bring it back to the economy's scale.
            var scale = Math.Max(money.Exponent, 100);
            var plainScale = Math.Max(plainMoney, 1e100) * Math.Pow(10, -below) * mantissa;
            (Income[i], PlainIncome[i]) = draw switch
            {
                < 3 => (money * -0.99, plainMoney * -0.99),
                < 4 => (-money, -plainMoney),
                < 9 => (InfNumberC.Zero, 0.0),
                _ when fractional => (new InfNumberC(Math.Floor(scale) - below + 0.5, mantissa), plainScale * 3.16),
                _ => (new InfNumberC(Math.Floor(scale) - below, mantissa), plainScale),
            };
            money += Income[i];
            plainMoney += PlainIncome[i];

            // Growth factors that keep the product near 1e100: some a fraction of a decade, some whole decades.
            var towards = product.Exponent > 100 ? -1 : 1;
            Factor[i] = draw < 10
                ? new InfNumberC(0.25 + (random.NextDouble() * 0.5), towards > 0 ? mantissa : 1 / mantissa)
                : new InfNumberC(Math.Max(0, towards), 0.5 + random.NextDouble());
            PlainFactor[i] = plainProduct > 1e100 ? 0.5 + (random.NextDouble() * 0.5) : 1 + random.NextDouble();
            product *= Factor[i];
            plainProduct *= PlainFactor[i];
        }
    }

    public InfNumberC[] Income { get; } = new InfNumberC[Count];

    public double[] PlainIncome { get; } = new double[Count];

    public InfNumberC[] Factor { get; } = new InfNumberC[Count];

    public double[] PlainFactor { get; } = new double[Count];
}
