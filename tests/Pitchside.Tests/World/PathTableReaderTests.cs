/*
 * Gives PathTableReader short texts and checks the dictionary it fills, the number of skipped
 * lines and the errors collected by TempAssets. A path line holds two node ids and then groups of
 * three coordinates; a look-at line holds one id and then such groups. A bad line costs only
 * itself, and a missing resource is reported, not thrown.
 */
using System.Numerics;
using Pitchside.World.Graphs;
using Xunit;

namespace Pitchside.Tests.World;

public class PathTableReaderTests
{
    [Fact]
    public void Example_line_gives_two_waypoints_and_an_ids_only_line_an_empty_path()
    {
        using var assets = new TempAssets();
        var table = new Dictionary<(int, int), Vector3[]>();

        // Six numbers follow the ids 12 and 40, which makes two waypoints. The pair (7, 8) is
        // stored with an empty array, which differs from a pair that is not listed at all.
        var skipped = PathTableReader.ParsePathTable("Graphs/Test", "12,40,1.5,0,-3.25,2,0,-3,\n7,8,", table);

        Assert.Equal(0, skipped);
        Assert.Equal([new Vector3(1.5f, 0, -3.25f), new Vector3(2, 0, -3)], table[(12, 40)]);
        Assert.Empty(table[(7, 8)]);
        Assert.DoesNotContain(assets.Errors, e => e.StartsWith("Path table"));
    }

    [Theory]
    [InlineData("1,2,x,0,0,\n3,4,", "line 1", "\"x\" is not a coordinate")]
    [InlineData("1,2,\n\n3,4,", "line 2", "empty")]
    [InlineData("1,2,\n1,2,5,5,5,\n3,4,", "line 2", "listed twice")]
    [InlineData("a,2,\n3,4,", "line 1", "not a node id")]
    [InlineData("1,2,0,0,5\n3,4,", "line 1", "does not end with a comma")]
    [InlineData("1,2,NaN,0,0,\n3,4,", "line 1", "not a coordinate")]
    public void A_bad_line_is_reported_with_file_and_line_and_skipped_while_the_rest_loads(string text, string where, string why)
    {
        using var assets = new TempAssets();
        var table = new Dictionary<(int, int), Vector3[]>();

        var skipped = PathTableReader.ParsePathTable("Graphs/Bad", text, table);

        Assert.Equal(1, skipped);
        Assert.True(table.ContainsKey((3, 4)));
        var error = Assert.Single(assets.Errors, e => e.StartsWith("Path table"));
        Assert.Contains("\"Graphs/Bad\"", error);
        Assert.Contains(where, error);
        Assert.Contains(why, error);
    }

    [Fact]
    public void The_first_of_a_repeated_pair_is_kept()
    {
        using var assets = new TempAssets();
        var table = new Dictionary<(int, int), Vector3[]>();

        PathTableReader.ParsePathTable("Graphs/Twice", "1,2,1,1,1,\n1,2,9,9,9,", table);

        Assert.Equal(new Vector3(1, 1, 1), table[(1, 2)][0]);
    }

    [Fact]
    public void A_final_line_feed_and_carriage_returns_are_tolerated()
    {
        using var assets = new TempAssets();
        var table = new Dictionary<(int, int), Vector3[]>();

        // The carriage return must not hide the closing comma, and the final line feed must not
        // count as an empty line, although an empty line in the middle is an error.
        var skipped = PathTableReader.ParsePathTable("Graphs/Editor", "1,2,1,2,3,\r\n3,4,\r\n", table);

        Assert.Equal(0, skipped);
        Assert.Equal(2, table.Count);
        Assert.DoesNotContain(assets.Errors, e => e.StartsWith("Path table"));
    }

    /// <summary>
    /// Node 5 gets an entry in each case, so a line without a complete group gives the origin and
    /// not a missing key.
    /// </summary>
    [Theory]
    [InlineData("5,1,2,3,", 1, 2, 3)]
    [InlineData("5,1,2,3,4,5,6,", 4, 5, 6)] // the last complete group is the point
    [InlineData("5,1,2,", 0, 0, 0)] // no complete group faces the origin
    [InlineData("5,", 0, 0, 0)]
    public void Look_at_lines_take_their_last_complete_group(string line, float x, float y, float z)
    {
        using var assets = new TempAssets();
        var table = new Dictionary<int, Vector3>();

        PathTableReader.ParseLookAtTable("Graphs/Look", line, table);

        Assert.Equal(new Vector3(x, y, z), table[5]);
    }

    [Fact]
    public void A_missing_resource_is_reported_and_leaves_the_table_empty()
    {
        using var assets = new TempAssets();
        var table = new Dictionary<(int, int), Vector3[]>();

        Assert.False(PathTableReader.ReadPathTable("Graphs/Nowhere", table));

        Assert.Empty(table);
        Assert.Contains(assets.Errors, e => e.Contains("\"Graphs/Nowhere\"") && e.Contains("missing"));
    }
}
