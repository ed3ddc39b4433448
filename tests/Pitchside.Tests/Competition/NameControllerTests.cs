/*
 * Checks where club, player and stadium names come from and how the turn through each list is
 * kept. Names.Parse turns a text into country and name entries; NameController hands the entries
 * out in order and keeps the index of the next one through PrefsController. Lists and indexes are
 * loaded at the first lookup, so a test writes a stored index before asking for a name, or calls
 * NameController.Reset to have it read again. One test runs the whole host to see when the index
 * reaches the disk.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Naming;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class NameControllerTests
{
    [Fact]
    public void The_turn_moved_by_matches_is_kept_when_the_game_closes_without_a_write_per_match()
    {
        using var game = new Pitchside.Tests.Game.HostFixture();
        var host = game.Launch();
        var settings = Path.Combine(game.DataPath, "settings");
        var start = PrefsController.GetRawInt(NameController.TEAM_NAME_INDEX, -1);
        // The file's content before play. It must still be the same after the matches, which shows
        // that the moved turn is held in memory until the shutdown.
        var written = File.ReadAllText(settings);

        host.RunSeconds(65, 0.25f);
        var moved = PrefsController.GetRawInt(NameController.TEAM_NAME_INDEX, -1);
        Assert.NotEqual(start, moved);
        Assert.Equal(written, File.ReadAllText(settings));

        host.Shutdown();
        // Drops the values in memory, so the next read shows what the shutdown wrote to the file.
        PrefsController.Reload();
        Assert.Equal(moved, PrefsController.GetRawInt(NameController.TEAM_NAME_INDEX, -1));
    }

    [Fact]
    public void Entries_are_country_hyphen_name_and_only_the_first_hyphen_separates()
    {
        using var fixture = new CompetitionFixture();

        // A semicolon ends an entry and the white space around it is trimmed. FR-Saint-Clair AS
        // splits at its first hyphen, so the name keeps the second one. Blank entries are dropped,
        // as are those without a hyphen, a country or a name.
        var list = Names.Parse("GB-Fenbury Harriers;\nFR-Saint-Clair AS ;;  ;Nameless;-Orphan;XX-;\r\nJP-Aohama FC", "test");

        Assert.Equal(
            [("GB", "Fenbury Harriers"), ("FR", "Saint-Clair AS"), ("JP", "Aohama FC")],
            list.names.Select(e => (e.country, e.name)));
        Assert.True(fixture.Logged("\"Nameless\""));
        Assert.True(fixture.Logged("\"-Orphan\""));
    }

    [Theory]
    [InlineData(NameController.PlayerNamesResource, 300)]
    [InlineData(NameController.TeamNamesResource, 250)]
    [InlineData(NameController.StadiumNamesResource, 200)]
    public void The_shipped_lists_hold_hundreds_of_distinct_names_from_many_countries(string resource, int atLeast)
    {
        using var fixture = new CompetitionFixture();
        Assert.True(Resources.TryReadText(resource, out var text));

        var list = Names.Parse(text, resource);

        Assert.InRange(list.names.Count, atLeast, int.MaxValue);
        // Compares names without their countries, so the same name under two countries counts as a
        // duplicate.
        Assert.Equal(list.names.Count, list.names.Select(e => e.name).Distinct().Count());
        Assert.InRange(list.names.Select(e => e.country).Distinct().Count(), 10, int.MaxValue);
        // Parse logs entries it cannot split, so an empty log means the shipped text has no such
        // entry.
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Names_come_in_turn_and_the_turn_is_kept_in_the_settings()
    {
        using var fixture = new CompetitionFixture();
        var count = LoadedTeamNames().Count;
        // Points at the last name, so the next lookup has to wrap. Reset comes after the write,
        // because it makes the controller take its index from the settings again.
        PrefsController.SetRawInt(NameController.TEAM_NAME_INDEX, count - 1);
        NameController.Reset();
        var names = LoadedTeamNames();

        Assert.Equal(names[count - 1].name, NameController.GetNextTeamName());
        // The stored index is that of the next name: handing out the last one stores 0, and
        // handing out the first stores 1.
        Assert.Equal(0, PrefsController.GetRawInt(NameController.TEAM_NAME_INDEX, -1));
        Assert.Equal(names[0].name, NameController.GetNextTeamName());
        Assert.Equal(1, PrefsController.GetRawInt(NameController.TEAM_NAME_INDEX, -1));
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(100000)]
    public void An_index_outside_the_list_starts_it_again(int stored)
    {
        using var fixture = new CompetitionFixture();
        PrefsController.SetRawInt(NameController.STADIUM_NAME_INDEX, stored);

        var first = NameController.GetNextStadiumName();

        // An index of -4 or 100000 falls back to 0, so the first name is handed out, the turn
        // stands at 1 and the log names the settings key.
        Assert.Equal(NameController.stadiumNames.names[0].name, first);
        Assert.Equal(1, NameController.stadiumNamesIndex);
        Assert.True(fixture.Logged(NameController.STADIUM_NAME_INDEX));
    }

    [Fact]
    public void Missing_lists_give_numbered_names_instead_of_failing()
    {
        using var fixture = new CompetitionFixture();
        var assets = AppPaths.AssetsRoot;
        AppPaths.AssetsRoot = Path.Combine(fixture.Root, "no-assets");
        try
        {
            Assert.Equal("Player 1", NameController.GetNextPlayerName());
            Assert.Equal("Club 1", NameController.GetNextTeamName());
            Assert.Equal("Club 2", NameController.GetNextTeamName());
            // No stadium name was asked for: the first lookup of any kind loads all three lists,
            // so this one is reported as well.
            Assert.True(fixture.Logged("Names/StadiumNames is missing or empty"));
        }
        finally
        {
            AppPaths.AssetsRoot = assets;
        }
    }

    [Fact]
    public void The_first_run_mixes_every_list_but_keeps_its_names()
    {
        using var fixture = new CompetitionFixture();
        // Copied to a list of its own, since FirstTime changes the order of the controller's list.
        var before = LoadedTeamNames().Select(e => e.name).ToList();

        NameController.FirstTime();

        var after = NameController.teamNames.names.Select(e => e.name).ToList();
        Assert.NotEqual(before, after);
        // Sorted, both must match: mixing may neither lose nor double a name.
        Assert.Equal(before.Order(), after.Order());
    }

    private static List<Element> LoadedTeamNames()
    {
        // Any lookup loads the lists; take the name back so the turn is where the test put it.
        var index = PrefsController.GetRawInt(NameController.TEAM_NAME_INDEX, 0);
        _ = NameController.GetNextTeamName();
        PrefsController.SetRawInt(NameController.TEAM_NAME_INDEX, index);
        // A lookup moves both the stored index and this one in memory, so both have to be set back
        // or they would disagree.
        NameController.teamNamesIndex = index;
        return NameController.teamNames.names;
    }
}
