using Pitchside.Numbers;

namespace Pitchside.Data.Configuration;

/// <summary>
/// The balancing record, authored in assets/Info/ConfigurationInfo.json. The field initial values are the
/// built-in defaults a configuration file falls back to for every value it lacks or cannot give.
/// </summary>
public sealed partial class ConfigurationInfo
{
    public int TournamentLimit = 75;
    public int timeBetweenRewardedAds = 300;
    public int rewardedAdPremiumCurrencyBonus = 20;
    public int rewardedAdMPSMultiplier = 600;
    public float playerLevelCostGrowthRate = 1.05f;
    public List<ChestInfo> chestInfos = DefaultChests();
    public CardData[] cardData = DefaultCardDecks();
    public float tournamentOpponentBasePower = 160;
    public float tournamentOpponentGrowthRate = 1.13f;
    public InfNumberC baseTeamPower = new(100);
    public int[] facilityInternalPlayerCount = [3, 2, 2, 2, 3, 3];
    public float[] facilityPlayerToLevelRatio = [0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f];
    public int facilityCount = 6;
    public int MaxFacilityMilestoneCount = 5;
    public float[] facilityBaseCosts = [4, 60, 720, 8640, 103680, 1244160];
    public float[] facilityRateOfGrowths = [1.06f, 1.07f, 1.08f, 1.09f, 1.1f, 1.11f];
    public float[] facilityBaseProductions = [0.12f, 1.44f, 8.64f, 51.84f, 311.04f, 1866.24f];
    public float moneyWinSecondMultiplier = 30;
    public float moneyLoseSecondMultiplier = 10;
    public float moneyTournamentSecondMultiplier = 120;
    public List<int> premiumGoldCosts = [40, 90, 160, 60, 110, 200, 50];
    public float buyMoneyMultiplier = 3600;
    public int crestEditCost = 100;
    public int teamNameEditCost = 50;
    public int stadiumNameEditCost = 50;

    /// <summary>
    /// The publisher's privacy page that the first-run consent links to; only an http or https address is opened. The
    /// shipped value is on the reserved example domain: each published build sets its own (assets/Info/README.md).
    /// </summary>
    public string privacyPolicyUrl = "https://pitchside.example/privacy";

    /// <summary>
    /// The game's page that the rate pop-up opens; only an http or https address is opened. Like the privacy page, the
    /// shipped value is on the reserved example domain and is set per published build.
    /// </summary>
    public string storePageUrl = "https://pitchside.example/rate";
    public int prestigeBuyCost = 500;
    public GatchaData[] gatchaData = DefaultCelebrities();
    public float CarSpeed = 6;
    public float CarSpeedInside = 3;
    public int CarFacilityWaitInsideMin = 8;
    public int CarFacilityWaitInsideMax = 20;
    public int CarFacilitySendMin = 2;
    public int CarFacilitySendMax = 5;
    public int CarRandomSendMin = 3;
    public int CarRandomSendMax = 8;
    public float HumanSpeed = 1.6f;
    public float HumanSpeedInside = 1.2f;
    public float[] HumanBeamScaleFactor = [1, 0.9f, 0.8f, 0.7f, 0.6f];
    public int[] HumanFacilityWaitInsideMin = [20, 6, 8, 6, 10, 10, 12];
    public int[] HumanFacilityWaitInsideMax = [45, 12, 16, 14, 24, 24, 30];
    public int HumanFacilitySendMin = 1;
    public int HumanFacilitySendMax = 3;
    public int HumanRandomSendMin = 2;
    public int HumanRandomSendMax = 6;

    /// <summary>One card deck: its cards and the sets they form.</summary>
    public sealed class CardData
    {
        public int totalCardCount;
        public int commonCardCount;
        public int setCount;
        public CardInfo[] cards = [];
        public SetInfo[] setInfos = [];
    }

    /// <summary>One celebrity: the lifetime stars it needs and the lasting bonus it gives.</summary>
    public sealed class GatchaData
    {
        public string gatchaName = "";
        public int gatchaId;
        public double ruleAmount;
        public float benefitAmount;

        /// <summary>Resource name of the portrait.</summary>
        public string avatar = "";

        public GatchaBenefitType benefitType;
        public GatchaCollectionRule collectionRule;
        public GatchaType gatchaType;
    }

    /// <summary>A flat list of integers standing in for one row of a list of lists.</summary>
    public sealed class ListOfList
    {
        public int[] intArr = [];

        public int Length => intArr.Length;
    }
}
