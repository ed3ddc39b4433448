/*
 * Checks where ConfigurationChecks.Repair draws the line between refusing a configuration and
 * mending it. Most tests parse a small JSON text with ConfigurationLoader and pass the result to
 * Repair, which either throws ConfigurationRefusedException or corrects the object in place. The
 * last test goes through HeadlessPlayCommand with a damaged copy of the shipped file, to see the
 * refusal reach the exit status and stderr before any save is written.
 */
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Desktop.Commands;
using Pitchside.Platform;
using Pitchside.Tests.Data;
using Xunit;

namespace Pitchside.Tests.Economy;

/// <summary>
/// A configuration whose per-facility lists cannot cover the six facilities stops the game before anything is
/// loaded or written; values that are merely unusable are still repaired.
/// </summary>
public class ConfigurationRefusalTests
{
    /// <summary>
    /// The rows run from one entry too few to none at all; an explicit null must be reported as 0
    /// entries and not end in a null reference.
    /// </summary>
    [Theory]
    [InlineData("{\"facilityBaseCosts\":[4,60,720]}", "facilityBaseCosts holds 3 entries")]
    [InlineData("{\"facilityRateOfGrowths\":[1.06,1.07,1.08,1.09,1.1]}", "facilityRateOfGrowths holds 5 entries")]
    [InlineData("{\"facilityBaseProductions\":[]}", "facilityBaseProductions holds 0 entries")]
    [InlineData("{\"facilityInternalPlayerCount\":null}", "facilityInternalPlayerCount holds 0 entries")]
    [InlineData("{\"facilityPlayerToLevelRatio\":[0.4]}", "facilityPlayerToLevelRatio holds 1 entries")]
    public void A_per_facility_list_shorter_than_the_facility_count_is_refused_by_name_and_length(string text, string expected)
    {
        using var f = new RegistryFixture();
        var read = ConfigurationLoader.Read<ConfigurationInfo>(text, "test.json");

        var refused = Assert.Throws<ConfigurationRefusedException>(() => ConfigurationChecks.Repair(read));

        Assert.Contains(expected + " but facilityCount is 6", refused.Message, StringComparison.Ordinal);
        // The refusal must reach the error log as well as the exception.
        Assert.Contains(f.Errors(), e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_short_list_is_named_in_the_one_refusal()
    {
        using var f = new RegistryFixture();
        var read = ConfigurationLoader.Read<ConfigurationInfo>("{\"facilityBaseCosts\":[4],\"facilityBaseProductions\":[1,2]}", "test.json");

        // Repair has to look at the lists before it throws, so that a person mending the file sees
        // both problems at once.
        var refused = Assert.Throws<ConfigurationRefusedException>(() => ConfigurationChecks.Repair(read));

        Assert.Contains("facilityBaseCosts holds 1 entries", refused.Message, StringComparison.Ordinal);
        Assert.Contains("facilityBaseProductions holds 2 entries", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: a growth rate of exactly 1, which must be raised above 1; a seventh entry, which is
    /// tolerated; and a NaN cost, which must become finite.
    /// </summary>
    [Theory]
    [InlineData("{\"facilityRateOfGrowths\":[1.06,1,1.08,1.09,1.1,1.11]}")]
    [InlineData("{\"facilityBaseCosts\":[4,60,720,8640,103680,1244160,99]}")]
    [InlineData("{\"facilityBaseCosts\":[4,\"NaN\",720,8640,103680,1244160]}")]
    public void Full_length_lists_with_unusable_or_extra_values_still_start(string text)
    {
        using var f = new RegistryFixture();
        var read = ConfigurationLoader.Read<ConfigurationInfo>(text, "test.json");

        ConfigurationChecks.Repair(read);

        Assert.True(read.facilityBaseCosts.Length >= 6);
        Assert.All(read.facilityRateOfGrowths, g => Assert.True(g > 1));
        Assert.All(read.facilityBaseCosts, c => Assert.True(float.IsFinite(c)));
    }

    [Fact]
    public void Headless_play_on_a_short_list_prints_why_exits_with_its_own_status_and_writes_no_save()
    {
        using var f = new RegistryFixture();
        var assets = AppPaths.AssetsRoot;
        var shipped = Path.Combine(assets, "Info", "ConfigurationInfo.json");
        // The roots are static, so the test points them into the fixture's own folder and keeps
        // the old assets path for the finally block.
        AppPaths.AssetsRoot = Path.Combine(f.Root, "assets");
        Directory.CreateDirectory(Path.Combine(AppPaths.AssetsRoot, "Info"));
        // Only this list is cut to one entry. The rest of the shipped file stays as it is, so
        // nothing else can cause the refusal.
        var text = System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(shipped), "\"facilityBaseProductions\":\\s*\\[[^\\]]*\\]", "\"facilityBaseProductions\": [9]");
        File.WriteAllText(Path.Combine(AppPaths.AssetsRoot, "Info", "ConfigurationInfo.json"), text);
        var data = Path.Combine(f.Root, "player");
        AppPaths.DataRoot = data;
        var stderr = new StringWriter();
        var previousError = Console.Error;
        Console.SetError(stderr);
        int status;
        try
        {
            status = new HeadlessPlayCommand(5).Run();
        }
        finally
        {
            // Restored even when Run throws, because the console and the assets root are shared by
            // the whole process and later tests would inherit them.
            Console.SetError(previousError);
            AppPaths.AssetsRoot = assets;
            Pitchside.Shell.Localization.LocalizationManager.Reset();
        }

        Assert.Equal(ExitCodes.BadConfiguration, status);
        // Bad configuration needs a status a script can tell from an ordinary failure.
        Assert.NotEqual(ExitCodes.Failed, status);
        Assert.Contains("the game cannot start", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("facilityBaseProductions holds 1 entries but facilityCount is 6", stderr.ToString(), StringComparison.Ordinal);
        // Holds when the Data folder was never created and also when it exists but is empty.
        Assert.False(Directory.Exists(Path.Combine(data, "Data")) && Directory.EnumerateFiles(Path.Combine(data, "Data")).Any());
    }
}
