using Pitchside.Data.Records;
using Pitchside.Engine.UI;
using Pitchside.Numbers;
using Pitchside.Shell.Localization;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The line under a purchase button the money cannot pay yet: how long the current income takes to save up the
/// rest, "in 2m 13s". Empty while the money pays, and with no income (or a falling one) there is no time to tell.
/// The panels refresh it on every money change, which the income makes every second, so the text is written into
/// one reused buffer and a shown panel allocates nothing.
/// </summary>
public sealed class TimeToAfford
{
    private static readonly OneValueText InLine = new("timeToAfford");

    private readonly char[] _chars = new char[64];
    private readonly RichText? _label;
    private bool _empty = true;

    public TimeToAfford(RichText? label)
    {
        _label = label;
        _label?.SetText(ReadOnlySpan<char>.Empty);
    }

    /// <summary>
    /// Seconds the income <paramref name="mps"/> takes to raise <paramref name="money"/> to <paramref name="cost"/>:
    /// 0 when it pays already, NaN without a rising income (no time to tell), infinity past ten digits of seconds.
    /// </summary>
    public static double SecondsToAfford(InfNumberC cost, InfNumberC money, InfNumberC mps)
    {
        if (cost <= money)
        {
            return 0;
        }

        if (!(mps > InfNumberC.Zero))
        {
            return double.NaN;
        }

        var wait = (cost - money) / mps;
        // Past ten digits of seconds every wait reads the same capped text.
        return wait.Exponent > 10 ? double.PositiveInfinity : wait.Precision * Math.Pow(10, wait.Exponent);
    }

    /// <summary>The line for a price of <paramref name="cost"/> at the money and income held now.</summary>
    public void Show(InfNumberC cost)
    {
        if (_label == null)
        {
            return;
        }

        var general = DataController.generalData;
        var seconds = SecondsToAfford(cost, general.money, general.mps);
        if (!(seconds > 0))
        {
            Clear();
            return;
        }

        Span<char> wait = stackalloc char[TimeFormatter.ShortTextCapacity];
        var waitLength = TimeFormatter.WriteTwoUnits(wait, seconds);
        var length = InLine.WriteInto(_chars, wait[..waitLength]);
        _label.SetText(_chars.AsSpan(0, length));
        _empty = false;
    }

    /// <summary>No line: the panel is closing or the price is paid.</summary>
    public void Clear()
    {
        if (_label == null || _empty)
        {
            return;
        }

        _label.SetText(ReadOnlySpan<char>.Empty);
        _empty = true;
    }
}
