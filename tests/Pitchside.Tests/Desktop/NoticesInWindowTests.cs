using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The rate pop-up in the real window, in Turkish: it grows in over the dimmed club and a tap on Maybe later takes it
/// away. The screenshots land in /tmp/pitchside-notices-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class NoticesInWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("notices");

    [SkippableFact]
    public void The_rate_pop_up_shows_in_turkish_and_maybe_later_takes_it_away()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "rate.txt");
        File.WriteAllText(script, $"""
            wait 0.6
            expect-text-contains PopUpCanvas/RateUs/PopUp/Card/Ribbon/Title_rateUsTitle_U OYUNU
            expect-text PopUpCanvas/RateUs/PopUp/Card/MaybeLater/Text_rateUsLater_U BELKİ SONRA
            screenshot {Shots}/1-rate-tr.png
            tap-widget PopUpCanvas/RateUs/PopUp/Card/MaybeLater
            wait-until-gone PopUpCanvas/RateUs
            screenshot {Shots}/2-after-maybe-later.png
            quit

            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "gallery", "rate-popup", "--lang", "tr-TR", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        WindowProcessTests.AssertPng(Path.Combine(Shots, "1-rate-tr.png"), 1080, 1920);
        WindowProcessTests.AssertPng(Path.Combine(Shots, "2-after-maybe-later.png"), 1080, 1920);
    }
}
