/*
 * Checks which stage tables GraphInfo holds after SetDict and ClearDict, and what GetPath and
 * GetLookAt then answer. Most tests write tiny tables through TempAssets whose coordinates tell
 * which table an answer came from; the last one loads the shipped record instead. A path that is
 * not held comes back as null, while a look-at point that is not held comes back as the zero
 * vector. Where a lookup draws at random, GameRandom is seeded first.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Platform;
using Pitchside.World;
using Xunit;

namespace Pitchside.Tests.World;

public class GraphInfoTests
{
    /// <summary>
    /// The stages share the same keys, pair (1, 2) and node 2, and differ only in X. Milestone 3
    /// writes the path line "1,2,3,0,0,", read as the single waypoint (3, 0, 0), and the look-at
    /// line "2,3,0,0,", read as the point (3, 0, 0). The caller disposes the returned assets.
    /// </summary>
    private static TempAssets Stages(string stem, string lookStem, params int[] milestones)
    {
        var assets = new TempAssets();
        foreach (var m in milestones)
        {
            // Each stage's table says which stage it is in its waypoint, so a mix-up shows.
            assets.With($"Graphs/{stem}_{m}", $"1,2,{m},0,0,").With($"Graphs/{lookStem}_{m}", $"2,{m},0,0,");
        }

        return assets;
    }

    [Fact]
    public void Reaching_milestone_3_loads_it_and_drops_2_but_keeps_1()
    {
        using var assets = Stages("Stadium", "StadiumLook", 1, 2, 3);
        var info = new GraphInfo();
        info.SetDict(GraphType.STADIUM, 1);
        info.SetDict(GraphType.STADIUM, 2);

        // Stage 3 is read while 2 is still held, and only then is 2 cleared. Nothing clears stage
        // 1 here, so its path at the end shows that neither call touches another stage.
        info.SetDict(GraphType.STADIUM, 3);
        info.ClearDict(GraphType.STADIUM, 2);

        Assert.Equal(3, info.GetPath(GraphType.STADIUM, 3, (1, 2))![0].X);
        Assert.Equal(new Vector3(3, 0, 0), info.GetLookAt(GraphType.STADIUM, 3, 2));
        Assert.Null(info.GetPath(GraphType.STADIUM, 2, (1, 2)));
        Assert.Null(info.GraphStadium.stad_2);
        Assert.Equal(1, info.GetPath(GraphType.STADIUM, 1, (1, 2))![0].X);
    }

    [Fact]
    public void The_first_stage_stays_through_every_later_one_and_a_held_stage_is_not_read_again()
    {
        using var assets = Stages("Stadium", "StadiumLook", 1, 2);
        var info = new GraphInfo();
        info.SetDict(GraphType.STADIUM, 1);
        var first = info.GraphStadium.stad_1;

        // The stadium grows, then a prestige brings it back to its first model.
        info.SetDict(GraphType.STADIUM, 2);
        // This clear has to be ignored: the same table object must still be there after it and
        // after the second SetDict, with its path intact, while stage 2 really goes.
        info.ClearDict(GraphType.STADIUM, 1);
        info.ClearDict(GraphType.STADIUM, 2);
        info.SetDict(GraphType.STADIUM, 1);

        Assert.Same(first, info.GraphStadium.stad_1);
        Assert.Equal(1, info.GetPath(GraphType.STADIUM, 1, (1, 2))![0].X);
        Assert.Null(info.GraphStadium.stad_2);
    }

    [Theory]
    [InlineData(GraphType.STORE, 0)]
    [InlineData(GraphType.AUTOPARK, 1)]
    public void Stages_without_tables_give_no_path(GraphType family, int milestone)
    {
        using var assets = Stages("Store", "StoreLook", 1, 2, 3, 4);
        var info = new GraphInfo();
        // The loop asks for stages on both sides of the four that have tables, so store stage 0
        // must stay empty even though stages 1 to 6 were requested too. The car park has no tables
        // here at any stage.
        for (var m = 0; m <= 6; m++)
        {
            info.SetDict(family, m);
        }

        Assert.Null(info.GetPath(family, milestone, (1, 2)));
        Assert.Equal(Vector3.Zero, info.GetLookAt(family, milestone, 2));
    }

    [Theory]
    // family, its last stage with tables, the stages a facility grows through past it
    [InlineData(GraphType.STADIUM, 5, new[] { 6, 7, 8 })]
    [InlineData(GraphType.STORE, 4, new[] { 5, 6 })]
    [InlineData(GraphType.YOUTH, 5, new[] { 6 })]
    public void Stages_past_the_last_read_keep_and_look_up_the_last_stages_tables(GraphType family, int last, int[] beyond)
    {
        var stem = family switch { GraphType.STADIUM => "Stadium", GraphType.STORE => "Store", _ => "Youth" };
        // The alternative youth table repeats the ordinary one's point, so the draw between the
        // two cannot change the expected answer.
        using var assets = Stages(stem, stem + "Look", Enumerable.Range(1, last).ToArray())
            .With($"Graphs/YouthLookAlternative_{last}", $"2,{last},0,0,");
        var info = new GraphInfo();
        info.SetDict(family, last - 1);
        info.SetDict(family, last);
        info.ClearDict(family, last - 1);

        // Each step on reads its stage and drops the one before, as the traffic does at a milestone.
        foreach (var m in beyond)
        {
            // For the stadium the first round sets 6 and clears 5, the very stage whose tables 6
            // relies on. A clear that took 5 literally would turn the lookup below into null.
            info.SetDict(family, m);
            info.ClearDict(family, m - 1);

            Assert.Equal(last, info.GetPath(family, m, (1, 2))![0].X);
            Assert.Equal(new Vector3(last, 0, 0), info.GetLookAt(family, m, 2));
        }

        // Only stages past the end borrow the last tables; the dropped stage before them stays
        // empty.
        Assert.Null(info.GetPath(family, last - 1, (1, 2)));
    }

    [Fact]
    public void Youth_stage_1_always_faces_the_ordinary_target_and_later_stages_draw_between_both()
    {
        using var assets = new TempAssets()
            .With("Graphs/Youth_1", "0,1,").With("Graphs/YouthLook_1", "4,1,0,0,")
            .With("Graphs/Youth_2", "0,1,").With("Graphs/YouthLook_2", "4,1,0,0,").With("Graphs/YouthLookAlternative_2", "4,2,0,0,");
        var info = new GraphInfo();
        info.SetDict(GraphType.YOUTH, 1);
        info.SetDict(GraphType.YOUTH, 2);
        // The seed makes the 40 draws the same on each run, which matters because the second
        // assertion needs both targets, X 1 and X 2, to turn up.
        GameRandom.Seed(7);

        var first = Enumerable.Range(0, 40).Select(_ => info.GetLookAt(GraphType.YOUTH, 1, 4).X).Distinct();
        var second = Enumerable.Range(0, 40).Select(_ => info.GetLookAt(GraphType.YOUTH, 2, 4).X).Distinct().Order();

        Assert.Equal([1f], first);
        Assert.Equal([1f, 2f], second);
    }

    [Fact]
    public void Youth_draw_never_falls_back_to_the_other_table()
    {
        // The alternative table knows only node 9. When it is drawn for node 4 the lookup finds
        // nothing and gives zero; with a fallback to the ordinary table, zero would never appear
        // among the points.
        using var assets = new TempAssets()
            .With("Graphs/Youth_3", "0,1,").With("Graphs/YouthLook_3", "4,1,0,0,").With("Graphs/YouthLookAlternative_3", "9,2,0,0,");
        var info = new GraphInfo();
        info.SetDict(GraphType.YOUTH, 3);
        GameRandom.Seed(3);

        var points = Enumerable.Range(0, 40).Select(_ => info.GetLookAt(GraphType.YOUTH, 3, 4)).Distinct().ToList();

        Assert.Contains(Vector3.Zero, points);
        Assert.Contains(new Vector3(1, 0, 0), points);
    }

    [Fact]
    public void General_tables_load_on_first_use_ignore_the_milestone_and_share_their_arrays()
    {
        using var assets = new TempAssets().With("Graphs/Car", "3,9,1,0,1,2,0,2,").With("Graphs/Human", "1,2,").With("Graphs/Park", "1,2,");
        var info = new GraphInfo();
        Assert.False(info.GraphCar.IsInitialized);

        var a = info.GetPath(GraphType.CAR, 0, (3, 9));
        // The milestone differs but the array is the table's own in both calls, so a caller that
        // wrote into a path would change it for later callers.
        var b = info.GetPath(GraphType.CAR, 4, (3, 9));

        Assert.True(info.GraphCar.IsInitialized);
        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Same(info.GraphCar.car[(3, 9)], a);
        // The key is ordered: a path from 3 to 9 does not answer for 9 to 3.
        Assert.Null(info.GetPath(GraphType.CAR, 0, (9, 3)));
        Assert.Equal(Vector3.Zero, info.GetLookAt(GraphType.CAR, 0, 3));
    }

    [Fact]
    public void A_missing_facility_table_is_reported_and_the_stage_just_has_no_paths()
    {
        using var assets = new TempAssets().With("Graphs/TeamLook_2", "1,0,0,0,");
        var info = new GraphInfo();

        info.SetDict(GraphType.TEAMBUILDING, 2);

        Assert.Null(info.GetPath(GraphType.TEAMBUILDING, 2, (0, 1)));
        Assert.Equal(new Vector3(0, 0, 0), info.GetLookAt(GraphType.TEAMBUILDING, 2, 1));
        Assert.Contains(assets.Errors, e => e.Contains("\"Graphs/Team_2\"") && e.Contains("missing"));
    }

    [Fact]
    public void Team_and_youth_holders_log_what_they_drop()
    {
        using var assets = new TempAssets();
        var lines = new List<string>();
        using var sink = GameLog.AddSink((_, line) => lines.Add(line));
        var info = new GraphInfo();

        // Neither stage was ever set, so the line is logged for the call itself and not for a
        // table that was held. The assertions match whole log lines, so the wording counts.
        info.ClearDict(GraphType.YOUTH, 4);
        info.ClearDict(GraphType.TEAMBUILDING, 2);

        Assert.Contains("GraphYouth ClearDict 4", lines);
        Assert.Contains("Graphteam ClearDict 2", lines);
    }

    [Fact]
    public void The_shipped_record_loads_quietly_with_working_holders()
    {
        var lines = new List<string>();
        using var sink = GameLog.AddSink((level, line) =>
        {
            if (level != LogLevel.Info)
            {
                lines.Add(line);
            }
        });

        var info = ConfigurationLoader.Load<GraphInfo>("Info/GraphInfo");

        Assert.Empty(lines);
        Assert.True(info.here);
        // GetPath runs first and loads the car table on that first use. Only if the pair (0, 0) is
        // not listed does the right side take any path from the table that is now filled.
        Assert.NotNull(info.GetPath(GraphType.CAR, 0, (0, 0)) ?? info.GraphCar.car.Values.FirstOrDefault());
        // Checked a second time because the car table is read by the lookup above, after the first
        // check.
        Assert.Empty(lines);
    }
}
