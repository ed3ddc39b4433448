/*
 * Checks how authored JSON becomes configuration records, and that the built-in values stand in
 * for whatever a file lacks or gets wrong. Some tests hand text straight to Read, one passes the
 * result on to ConfigurationChecks.Repair, and others load through AppPaths.AssetsRoot or a full
 * launch. The fixture collects the log, so a test can check both the value and the message that
 * came with it. AssetsRoot is static, so tests that move it put it back in a finally block.
 */
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>Authored configuration files: what ships, and what a bad file turns into.</summary>
public class ConfigurationLoaderTests
{
    [Fact]
    public void The_shipped_configuration_reads_cleanly_and_equals_the_built_in_defaults()
    {
        using var f = new RegistryFixture();

        var shipped = ConfigurationLoader.LoadConfiguration();
        var gameInfo = ConfigurationLoader.Load<GameInfo>("Info/GameInfo");

        Assert.DoesNotContain(f.Log, l => l.Level != LogLevel.Info);
        // Comparing the serialized texts covers all the members that are written, so a default
        // changed in code but not in the shipped file fails here.
        Assert.Equal(RecordJson.Serialize(new ConfigurationInfo()), RecordJson.Serialize(shipped));
        Assert.Equal(RecordJson.Serialize(new GameInfo()), RecordJson.Serialize(gameInfo));
        Assert.Equal(9, gameInfo.crestColorPalette.Count);
    }

    [Fact]
    public void Missing_members_keep_the_built_in_values_and_are_named_in_the_log()
    {
        using var f = new RegistryFixture();

        // With one member in the text, the other values must come from the record's own defaults:
        // 45 is read, while 75 and the six costs stay.
        var read = ConfigurationLoader.Read<ConfigurationInfo>("{\"timeBetweenRewardedAds\":45}", "test.json");

        Assert.Equal(45, read.timeBetweenRewardedAds);
        Assert.Equal(75, read.TournamentLimit);
        Assert.Equal(6, read.facilityBaseCosts.Length);
        Assert.Contains(f.Log, l => l.Level == LogLevel.Warning && l.Line.Contains("TournamentLimit", StringComparison.Ordinal)
            && l.Line.Contains("facilityBaseCosts", StringComparison.Ordinal));
    }

    [Fact]
    public void A_member_of_the_wrong_type_falls_back_alone_while_the_others_are_read()
    {
        using var f = new RegistryFixture();
        // Three members have the wrong shape: a string for a number, an array for a big number and
        // an object for a list. The other two are sound and must still be read.
        const string text = "{\"TournamentLimit\":\"seventy\",\"crestEditCost\":250,\"baseTeamPower\":[1,2],"
            + "\"facilityBaseCosts\":[1,2,3,4,5,6],\"chestInfos\":{\"chestName\":1}}";

        var read = ConfigurationLoader.Read<ConfigurationInfo>(text, "test.json");

        Assert.Equal(75, read.TournamentLimit);
        Assert.Equal(250, read.crestEditCost);
        Assert.Equal([1f, 2, 3, 4, 5, 6], read.facilityBaseCosts);
        Assert.Equal(new InfNumberC(100), read.baseTeamPower);
        Assert.Equal(3, read.chestInfos.Count);
        // One error is expected for each of the three misshapen members, so a single bad member
        // does not end the reading.
        Assert.Equal(3, f.Errors().Count(e => e.Contains("cannot be read", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The texts are empty, cut off, an array at the root, and not JSON. Each gives a complete
    /// default record and exactly one error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"TournamentLimit\":")]
    [InlineData("[1,2,3]")]
    [InlineData("not json at all")]
    public void A_file_that_is_not_a_json_object_gives_the_built_in_record(string text)
    {
        using var f = new RegistryFixture();

        var read = ConfigurationLoader.Read<ConfigurationInfo>(text, "test.json");

        Assert.Equal(RecordJson.Serialize(new ConfigurationInfo()), RecordJson.Serialize(read));
        Assert.Single(f.Errors());
    }

    /// <summary>
    /// These texts are valid JSON with values of a readable type or null, but out of range, too
    /// short or empty, such as a growth rate of 1 or a limit of 0.
    /// </summary>
    [Theory]
    [InlineData("{\"facilityRateOfGrowths\":[1.06,1,1.08,1.09,1.1,1.11]}", "facilityRateOfGrowths")]
    [InlineData("{\"facilityInternalPlayerCount\":[3,2,-2,2,3,3]}", "facilityInternalPlayerCount")]
    [InlineData("{\"facilityCount\":9}", "facilityCount")]
    [InlineData("{\"playerLevelCostGrowthRate\":0.9}", "playerLevelCostGrowthRate")]
    [InlineData("{\"chestInfos\":[]}", "chestInfos")]
    [InlineData("{\"premiumGoldCosts\":[10,20]}", "premiumGoldCosts")]
    [InlineData("{\"cardData\":null}", "cardData")]
    [InlineData("{\"TournamentLimit\":0}", "TournamentLimit")]
    public void Values_a_formula_cannot_use_are_replaced_by_the_built_in_ones(string text, string field)
    {
        using var f = new RegistryFixture();
        var read = ConfigurationLoader.Read<ConfigurationInfo>(text, "test.json");

        // Repair works on the record in place, so the comparison below looks at the same object
        // that Read returned.
        ConfigurationChecks.Repair(read);

        Assert.Equal(RecordJson.Serialize(new ConfigurationInfo()), RecordJson.Serialize(read));
        Assert.Contains(f.Errors(), e => e.Contains("ConfigurationInfo." + field, StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_info_file_with_null_lists_keeps_the_built_in_art()
    {
        using var f = new RegistryFixture();
        var assets = AppPaths.AssetsRoot;
        AppPaths.AssetsRoot = Path.Combine(f.Root, "assets");
        Directory.CreateDirectory(Path.Combine(AppPaths.AssetsRoot, "Info"));
        File.WriteAllText(Path.Combine(AppPaths.AssetsRoot, "Info", "GameInfo.json"), "{\"crestColorPalette\":null,\"loadingTipCount\":3}");
        try
        {
            var read = ConfigurationLoader.LoadGameInfo();

            // The null palette falls back to the built-in list, while loadingTipCount from the
            // same file keeps its 3, so the file is not thrown away as a whole.
            Assert.Equal(new GameInfo().crestColorPalette, read.crestColorPalette);
            Assert.Equal(3, read.loadingTipCount);
        }
        finally
        {
            AppPaths.AssetsRoot = assets;
        }
    }

    [Fact]
    public void Start_up_without_any_configuration_file_runs_on_the_built_in_values()
    {
        using var f = new RegistryFixture();
        var assets = AppPaths.AssetsRoot;
        // Nothing creates this folder, so the launch finds no authored file in it.
        AppPaths.AssetsRoot = Path.Combine(f.Root, "no-assets");
        try
        {
            f.Launch();
        }
        finally
        {
            AppPaths.AssetsRoot = assets;
        }

        Assert.Equal(75, DataController.configurationInfo.TournamentLimit);
        // A new controller record starts at -1, so 0 is the number of the first launch.
        Assert.Equal(0, DataController.controllerData.sessionId);
        Assert.Contains(f.Errors(), e => e.StartsWith("Info/ConfigurationInfo is missing", StringComparison.Ordinal));
    }
}
