using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>The window reads the authored records on a worker thread while it opens; the start-up takes that copy.</summary>
public class AuthoredRecordsReadAheadTests
{
    [Fact]
    public void A_start_up_after_a_read_ahead_has_the_records_it_would_have_read_itself()
    {
        using var f = new RegistryFixture();
        f.Launch();
        var own = Texts();

        DataController.ReadAuthoredRecordsInBackground();
        f.Launch();

        Assert.Equal(own, Texts());
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_balancing_runs_own_configuration_wins_over_a_copy_read_ahead()
    {
        using var f = new RegistryFixture();
        DataController.ReadAuthoredRecordsInBackground();
        var authored = RecordJson.Serialize(ConfigurationLoader.LoadConfiguration());
        var own = new System.Text.RegularExpressions.Regex("\"TournamentLimit\":\\d+").Replace(authored, "\"TournamentLimit\":3", 1);
        ConfigurationLoader.ConfigurationOverride = own;
        try
        {
            f.Launch();
            Assert.Equal(3, DataController.configurationInfo.TournamentLimit);
        }
        finally
        {
            ConfigurationLoader.ConfigurationOverride = null;
        }

        // The copy is still there for the next start-up without one, and is the authored file.
        f.Launch();
        Assert.Equal(authored, RecordJson.Serialize(DataController.configurationInfo));
    }

    private static (string, string, string) Texts() =>
        (RecordJson.Serialize(DataController.gameInfo), RecordJson.Serialize(DataController.configurationInfo), RecordJson.Serialize(DataController.graphInfo));
}
