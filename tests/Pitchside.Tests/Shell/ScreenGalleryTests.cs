/*
 * Checks the registry that opens single screens by name, first with a made-up entry and then with
 * entries the shell supplies. The shell tests create a ShellTestData before they open a screen,
 * then look at the interface the entry built.
 */
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Xunit;

namespace Pitchside.Tests.Shell;

public class ScreenGalleryTests
{
    [Fact]
    public void Registered_screens_are_found_by_name_ignoring_case_and_listed_with_their_description()
    {
        var opened = 0;
        // The action counts its own runs, so the check below shows that registering and finding an
        // entry do not open it, and that Open runs it once.
        ScreenGallery.Register("test-sample", "a sample screen", () => opened++);

        Assert.True(ScreenGallery.TryGet("TEST-Sample", out var entry));
        entry.Open();
        Assert.Equal(1, opened);
        // The line is matched at its start and its end, which leaves the spacing between name and
        // description free to change.
        Assert.Contains(Pitchside.Desktop.Host.GalleryRegistry.Listing().Split('\n'), line => line.StartsWith("test-sample", StringComparison.Ordinal) && line.EndsWith("a sample screen", StringComparison.Ordinal));
        Assert.False(ScreenGallery.TryGet("no-such-screen", out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    public void Names_are_single_words(string name)
    {
        Assert.Throws<ArgumentException>(() => ScreenGallery.Register(name, "x", () => { }));
    }
}

public sealed class ShellGalleryScreensTests
{
    /// <summary>
    /// No game is started that could choose a language, so the title has to follow the culture set
    /// just before the pop-up opens. Two cultures are needed to rule out a fixed default.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "Sen yokken")]
    [InlineData("en-US", "While you were away")]
    public void A_sample_that_starts_no_game_still_shows_the_systems_language(string culture, string title)
    {
        using var data = new ShellTestData();
        System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        Assert.True(ScreenGallery.TryGet("OfflinePopUp", out var entry));

        ScreenGallery.Open(entry);

        Assert.Equal(title, GameScreenFixture.TextOf("PopUpCanvas/OfflinePopUp/Panel/Title"));
    }

    /// <summary>
    /// The amount in the top bar comes from the sample club, so checking it as well proves that the
    /// entry put its state in place and did not merely show an empty screen.
    /// </summary>
    [Theory]
    [InlineData("main", "Canvas/WorldTab")]
    [InlineData("settings", "Canvas/SettingsScreen")]
    [InlineData("notation-popup", "PopUpCanvas/NotationPopUp")]
    public void Each_shell_screen_opens_from_the_gallery_with_sample_state(string name, string shown)
    {
        using var data = new ShellTestData();
        Assert.True(ScreenGallery.TryGet(name, out var entry));

        entry.Open();

        Assert.True(GameScreenFixture.IsShown(shown));
        Assert.Equal("48.2M", GameScreenFixture.TextOf("TopCanvas/TopBar/MoneyCounter/Amount"));
    }
}
