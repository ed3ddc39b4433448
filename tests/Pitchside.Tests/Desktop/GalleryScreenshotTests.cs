using Pitchside.Desktop.Host;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// Every gallery screen opens in the real window and is photographed; the pictures land in
/// /tmp/pitchside-gallery-shots for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class GalleryScreenshotTests(XvfbDisplay x)
{
    // One folder per test run, so runs side by side never write over or delete each other's pictures.
    public static readonly string ShotFolder = WindowShots.Folder("gallery");

    public static TheoryData<string> Screens()
    {
        var names = new TheoryData<string>();
        // The graphs at each stage draw the same way as "graphs"; one of them is photographed.
        foreach (var entry in GalleryRegistry.All.Where(e => !e.Name.StartsWith("graphs-", StringComparison.Ordinal)))
        {
            names.Add(entry.Name);
        }

        return names;
    }

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void Each_gallery_screen_opens_and_draws_a_picture(string name)
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var shot = Path.Combine(ShotFolder, name + ".png");
        File.Delete(shot);
        var script = Path.Combine(dir, "shot.txt");
        File.WriteAllText(script, $"wait 0.6\nscreenshot {shot}\nquit\n");

        var result = GameProcess.Run(x.Display, TimeSpan.FromSeconds(60), "gallery", name, "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
        WindowProcessTests.AssertPng(shot, 1080, 1920);

        // A blank or single-colour canvas compresses to a few kilobytes; a drawn screen does not.
        Assert.True(new FileInfo(shot).Length > 12_000, $"{shot} looks empty");
        Assert.DoesNotContain("error:", result.Stderr);
    }

    [SkippableFact]
    public void A_gallery_screen_shows_in_the_language_it_is_given()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var shot = Path.Combine(ShotFolder, "OfflinePopUp-tr-TR.png");
        var script = Path.Combine(dir, "shot.txt");
        File.WriteAllText(script, $"wait 0.6\nexpect-text PopUpCanvas/OfflinePopUp/Panel/Title Sen yokken\nscreenshot {shot}\nquit\n");

        var result = GameProcess.Run(x.Display, TimeSpan.FromSeconds(60), "gallery", "OfflinePopUp", "--lang", "tr-TR", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
    }

    [Fact]
    public void An_unknown_gallery_name_is_refused_before_a_window_opens()
    {
        var result = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), "gallery", "NoSuchScreen");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("gallery --list", result.Stderr);
    }
}
