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

    public void Init()
    {
        moneyToBuy = new InfNumberC(1000000);
        remainingDoubleTime = TimeSpan.Zero;
        remainingFastForwardTime = TimeSpan.Zero;
    }

    public void BeforeWrite()
    {
        _remainingDoubleTimeString = TimeSpanText.Write(remainingDoubleTime);
        _remainingFastForwardTimeString = TimeSpanText.Write(remainingFastForwardTime);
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
}
