using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Shell.Premium;
using Pitchside.Shell.Stats;
using static Pitchside.Data.Records.StatisticsDataGatherer;

namespace Pitchside.Shell.Host;

/// <summary>The statistics screen, its help pop-up and the shop in the screen gallery, over the sample club.</summary>
public static class ShopStatsGallery
{
    /// <summary>The sample shop's gold: enough for the cheaper items, short of the dearer ones.</summary>
    public const int ShopGold = 100;

    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("stats-screen", "the statistics screen: the income by source, three facilities built and three closed, two past runs", () => OpenStats());
        ScreenGallery.Register("stats-help", "the statistics screen's help pop-up over it", () =>
        {
            OpenStats().HelpClicked();
            Runtime.RunSeconds(StatsTab.HelpSeconds + 0.1f);
        });
        ScreenGallery.Register("shop-screen", "the shop with double time running: chests and time warps, the dearer ones greyed out for want of gold", () => OpenShop());
    }

    /// <summary>A club with its stadium, car park and food court built and two runs behind it (the first from an older save).</summary>
    public static void BuildSampleClub()
    {
        var levels = DataController.facilityData.facilityLevels;
        (levels[0], levels[1], levels[2]) = (40, 25, 10);
        DataController.facilityData.ReCalculateMPS();
        var runs = DataController.statisticsDataGatherer.prestigeData;
        runs.Clear();
        runs.Add(new PrestigeData { tournament = 12, sinceLastResetTime = "0 d 3 h 12 m 5 s" });
        runs.Add(new PrestigeData { tournament = 21, runSeconds = 26_533, starsGained = 340, incomeAtReset = new InfNumberC(8.4e6).ToString() });
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
    }

    public static StatsTab OpenStats()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        BuildSampleClub();
        host.GameController.StatsButtonClicked();
        Runtime.RunSeconds(0.5f);
        return GameObject.Find("StatsScreen")!.GetComponent<StatsTab>()!;
    }

    public static PremiumTab OpenShop()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        BuildSampleClub();
        DataController.generalData.gold = ShopGold;
        EventManager.TriggerEvent(GameEvents.GoldChanged, 0);
        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromMinutes(42));
        host.GameController.ActiveTabChanged(2);
        Runtime.RunSeconds(1.5f);
        return GameObject.Find("PremiumTab")!.GetComponent<PremiumTab>()!;
    }
}
