/*
 * Opens single screens through the gallery command and plays a script on each, once for the shop
 * and once for the statistics in Turkish. The scripts do the checking of texts and pop-ups, and a
 * step that fails makes the process exit non-zero. Both runs write their pictures into one shared
 * folder, and these are checked for size at the end.
 */
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The shop and the statistics screen in the real window, played by a script: the money pack bought with a tap, the
/// statistics help opened in Turkish. The screenshots land in /tmp/pitchside-shop-stats-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class ShopStatsInWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("shop-stats");

    [SkippableFact]
    public void The_money_pack_is_bought_with_a_tap_and_the_help_opens_in_turkish()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        // The first check pins what the pack offers before the purchase, and the gold counter is
        // read only once the pop-up is there. The extra wait after the pop-up appears gives the
        // screen time to settle for the picture.
        var shop = Script(data, "shop.txt", $"""
            wait 0.6
            expect-text Canvas/PremiumTab/MoneyPack/MoneyToBuy +1M
            tap-widget Canvas/PremiumTab/MoneyPack/BuyButton
            wait-until-widget PopUpCanvas/PremiumMoneyPopUp
            wait 0.6
            expect-text TopCanvas/TopBar/GoldCounter/Amount 50
            screenshot {Shots}/1-money-pack-bought.png
            quit
            """);
        // The last picture is taken only after the help is gone, so it shows the statistics screen
        // itself.
        var stats = Script(WindowProcessTests.TempDir(), "stats.txt", $"""
            wait 0.6
            tap-widget Canvas/StatsScreen/HelpButton
            wait 0.6
            expect-text Canvas/StatsScreen/HelpPopUp/HelpCloseButton/Text_statsHelpClose_U ANLADIM
            screenshot {Shots}/2-stats-help-tr.png
            tap-widget Canvas/StatsScreen/HelpPopUp/HelpCloseButton
            wait-until-gone Canvas/StatsScreen/HelpPopUp
            screenshot {Shots}/3-stats-tr.png
            quit
            """);

        var shopRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "gallery", "shop-screen", "--script", shop, "--data-dir", data);
        // The data folder is a new one, separate from the shop's, so the purchase cannot affect
        // this run.
        var statsRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "gallery", "stats-screen", "--lang", "tr-TR", "--script", stats, "--data-dir", WindowProcessTests.TempDir());

        Assert.True(shopRun.ExitCode == 0, shopRun.Describe());
        Assert.True(statsRun.ExitCode == 0, statsRun.Describe());
        foreach (var shot in new[] { "1-money-pack-bought", "2-stats-help-tr", "3-stats-tr" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }
    }

    /// <summary>
    /// Adds the final line break that a raw string literal leaves out after its last line.
    /// </summary>
    private static string Script(string folder, string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text + "\n");
        return path;
    }
}
