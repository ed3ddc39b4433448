using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <summary>The remaining boost times and the stored money offer of the premium screen.</summary>
public sealed class PremiumData : ISerializationHooks
{
    [AlwaysSaved]
    public InfNumberC moneyToBuy;

    [NotStored]
    public TimeSpan remainingDoubleTime;

    [NotStored]
    public TimeSpan remainingFastForwardTime;

    // The time spans only travel through these texts; outside the file they stay empty.
    [Stored]
    internal string _remainingDoubleTimeString = "";

    [Stored]
    internal string _remainingFastForwardTimeString = "";

    // A boost's text changes only while it runs: an idle boost saves the text of its last save again.
    private TimeSpan _doubleTimeWritten;
    private string? _doubleTimeText;
    private TimeSpan _fastForwardTimeWritten;
    private string? _fastForwardTimeText;

    public void Init()
    {
        moneyToBuy = new InfNumberC(1000000);
        remainingDoubleTime = TimeSpan.Zero;
        remainingFastForwardTime = TimeSpan.Zero;
    }

    public void BeforeWrite()
    {
        _remainingDoubleTimeString = TextOf(remainingDoubleTime, ref _doubleTimeWritten, ref _doubleTimeText);
        _remainingFastForwardTimeString = TextOf(remainingFastForwardTime, ref _fastForwardTimeWritten, ref _fastForwardTimeText);
    }

    public void AfterRead()
    {
        if (!string.IsNullOrEmpty(_remainingDoubleTimeString))
        {
            remainingDoubleTime = TimeSpanText.ReadOr(_remainingDoubleTimeString, TimeSpan.Zero, "Premium double time");
        }

        if (!string.IsNullOrEmpty(_remainingFastForwardTimeString))
        {
            remainingFastForwardTime = TimeSpanText.ReadOr(_remainingFastForwardTimeString, TimeSpan.Zero, "Premium fast forward time");
        }

        _remainingDoubleTimeString = "";
        _remainingFastForwardTimeString = "";
        remainingDoubleTime = LoadedValue.AtLeast(remainingDoubleTime, TimeSpan.Zero, "PremiumData.remainingDoubleTime");
        remainingFastForwardTime = LoadedValue.AtLeast(remainingFastForwardTime, TimeSpan.Zero, "PremiumData.remainingFastForwardTime");
        moneyToBuy = LoadedValue.AtLeast(moneyToBuy, InfNumberC.Zero, "PremiumData.moneyToBuy");
    }

    private static string TextOf(TimeSpan span, ref TimeSpan written, ref string? text)
    {
        if (text is null || span != written)
        {
            text = TimeSpanText.Write(span);
            written = span;
        }

        return text;
    }
}
