namespace Pitchside.Data.Configuration;

/// <summary>One kind of chest and what it may hold.</summary>
public sealed class ChestInfo
{
    public string chestName = "";
    public int mpsTimeMultiplier;
    public float premiumCurrencyChance;
    public int premiumCurrencyAmountMin;
    public int premiumCurrencyAmountMax;
    public float doubleResourcesChance;
    public int doubleResourcesTime;
}
