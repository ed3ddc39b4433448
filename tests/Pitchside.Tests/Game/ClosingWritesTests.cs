/*
 * Launches a game, changes a setting and records an analytics event, then takes one of the two
 * exits named by the theory data. Both files are read as soon as the exit call returns, with no
 * waiting, so a line still queued at that moment fails the test.
 */
using Pitchside.Analytics;
using Pitchside.Data.Store;
using Xunit;

namespace Pitchside.Tests.Game;

/// <summary>Settings and analytics lines wait for the save writer, but never past going to the background or closing.</summary>
public sealed class ClosingWritesTests
{
    [Theory]
    [InlineData("closing")]
    [InlineData("background")]
    public void A_settings_change_and_an_event_just_before_are_on_disk_when_the_path_returns(string path)
    {
        using var game = new HostFixture();
        game.Launch();
        PrefsController.SetString("Localization", "tr-TR");
        AnalyticsController.NewDesignEvent("Closing:" + path);
        // Read while the game runs, so the check after the exit needs nothing from the controller.
        var log = AnalyticsController.LogPath!;

        if (path == "closing")
        {
            Assert.True(game.Host!.Shutdown());
        }
        else
        {
            game.Host!.SetInBackground(true);
        }

        var (values, _) = SettingsFile.Load(game.DataPath);
        Assert.Equal("tr-TR", values["Localization"]);
        Assert.Contains(File.ReadAllLines(log), l => l.Contains("\"Closing:" + path + "\"", StringComparison.Ordinal));
    }
}
