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
        ScreenGallery.Register("stats-screen", "the statistics screen: the income by source, three facilities built and three closed, two past runs", () => OpenStats(ShellGalleryScreens.StartSampleClub()));
        ScreenGallery.Register("stats-help", "the statistics screen's help pop-up over it", () =>
        {
            OpenStats(ShellGalleryScreens.StartSampleClub()).HelpClicked();
            Runtime.RunSeconds(StatsTab.HelpSeconds + 0.1f);
        });
        ScreenGallery.Register("shop-screen", "the shop with double time running: chests and time warps, the dearer ones greyed out for want of gold", () => OpenShop(ShellGalleryScreens.StartSampleClub()));
        ScreenGallery.Register("shop-boost-days", "the shop with a fast-forward of more than a day left, its countdown in days and a clock", () =>
        {
            OpenShop(ShellGalleryScreens.StartSampleClub());
            DataController.multipliersChancesData.AddFastForward(TimeSpan.FromHours(26));
            Runtime.RunSeconds(1.5f);
        });
    }

    /// <summary>A club with its stadium, car park and food court built and two runs behind it (the first from an older save).</summary>
    public static void BuildSampleClub()
    {
        var levels = DataController.facilityData.facilityLevels;
        (levels[0], levels[1], levels[2]) = (40, 25, 10);
        DataController.facilityData.ReCalculateMPS();
        for (var id = 0; id < 3; id++)
        {
            DataController.teamData.CalculatePower(id, levels[id], true);
        }

        var runs = DataController.statisticsDataGatherer.prestigeData;
        runs.Clear();
        runs.Add(new PrestigeData { tournament = 12, sinceLastResetTime = "0 d 3 h 12 m 5 s" });
        runs.Add(new PrestigeData { tournament = 21, runSeconds = 26_533, starsGained = 340, incomeAtReset = new InfNumberC(8.4e6).ToString() });
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
    }

    /// <summary>The statistics screen of the sample club on <paramref name="host"/>, opened from the club tab.</summary>
    public static StatsTab OpenStats(GameHost host)
    {
        BuildSampleClub();
        host.GameController.StatsButtonClicked();
        Runtime.RunSeconds(0.5f);
        return GameObject.Find("StatsScreen")!.GetComponent<StatsTab>()!;
    }

    /// <summary>The shop of the sample club on <paramref name="host"/>, short of gold for the dearer items, with double time running.</summary>
    public static PremiumTab OpenShop(GameHost host)
    {
        BuildSampleClub();
        DataController.generalData.gold = ShopGold;
        EventManager.TriggerEvent(GameEvents.GoldChanged, 0);
        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromMinutes(42));
        host.GameController.ActiveTabChanged(2);
        Runtime.RunSeconds(1.5f);
        return GameObject.Find("PremiumTab")!.GetComponent<PremiumTab>()!;
    }
}
