/*
 * Checks how a Crest turns six indices into four coloured layers, and how it handles bad indices,
 * copying, clearing and random draws. Each test runs on a CompetitionFixture, which supplies the
 * game's art lists and palette, a team crest with known indices, a seeded random and the captured
 * log. The Indices helper reduces a crest to one tuple, so that whole crests can be compared at
 * once.
 */
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class CrestTests
{
    [Fact]
    public void Change_stacks_the_four_layers_from_the_art_lists_and_the_palette()
    {
        using var fixture = new CompetitionFixture();
        var crest = new Crest();

        // The arguments are type, pattern and shape, then their colours in the same order. The
        // outline and the pattern's mask have no index of their own: both take the type's 2, and
        // the outline stays black.
        crest.Change(2, 5, 7, 3, 4, 0);

        Assert.Equal(("Crest/Type2", Color.FromHex("#A1FF00")), (crest.crestTypeImage.sprite, crest.crestTypeImage.color));
        Assert.Equal(("Crest/TypeOutline2", Color.black), (crest.crestOutlineImage.sprite, crest.crestOutlineImage.color));
        Assert.Equal(("Crest/Pattern5", Color.FromHex("#D16CEA"), "Crest/PatternMask2"),
            (crest.crestPatternImage.sprite, crest.crestPatternImage.color, crest.crestPatternImage.material));
        Assert.Equal(("Crest/Shape7", Color.white), (crest.crestShapeImage.sprite, crest.crestShapeImage.color));
        Assert.Equal((2, 5, 7, 3, 4, 0), Indices(crest));
    }

    [Fact]
    public void An_index_outside_its_list_shows_the_first_entry()
    {
        using var fixture = new CompetitionFixture();
        var crest = new Crest();

        crest.Change(6, -1, 3, 9, 2, 1);

        // Type 6, pattern -1 and type colour 9 lie outside their lists and fall back to 0, while
        // the valid 3, 2 and 1 are kept.
        Assert.Equal((0, 0, 3, 0, 2, 1), Indices(crest));
        Assert.True(fixture.Logged("Crest type index 6"));
        Assert.True(fixture.Logged("Crest type colour index 9"));
    }

    [Fact]
    public void Copy_team_and_clear_work_on_the_same_layers()
    {
        using var fixture = new CompetitionFixture();
        var team = new Crest();
        team.ChangeToTeamCrest();
        // These are the indices the fixture gives the player's team.
        Assert.Equal((3, 5, 7, 1, 2, 4), Indices(team));

        var copy = new Crest();
        copy.CopyCrest(team);
        Assert.Equal(Indices(team), Indices(copy));
        Assert.Equal(team.crestPatternImage, copy.crestPatternImage);

        copy.ClearCrest();
        Assert.True(copy.IsClear);
        // Clearing hides the crest but keeps its indices, so IsClear can't be worked out from
        // them. Copying a visible crest makes it visible again.
        Assert.Equal(Indices(team), Indices(copy));
        copy.CopyCrest(team);
        Assert.False(copy.IsClear);
    }

    [Fact]
    public void Random_crests_reach_every_entry_of_every_list_and_nothing_beyond()
    {
        using var fixture = new CompetitionFixture();
        var info = DataController.gameInfo;
        // Holds each list's name with an index drawn from it, so repeats collapse and the number
        // of pairs per name is the number of distinct entries reached.
        var seen = new HashSet<(string, int)>();
        var crest = new Crest();
        for (var i = 0; i < 2000; i++)
        {
            crest.RandomCrest();
            seen.Add(("type", crest.crestTypeIndex));
            seen.Add(("pattern", crest.crestPatternIndex));
            seen.Add(("shape", crest.crestShapeIndex));
            seen.Add(("colour", crest.crestShapeColorIndex));
        }

        Assert.Equal(info.crestTypeSprites.Count, seen.Count(s => s.Item1 == "type"));
        Assert.Equal(info.crestPatternSprites.Count, seen.Count(s => s.Item1 == "pattern"));
        Assert.Equal(info.crestShapeSprites.Count, seen.Count(s => s.Item1 == "shape"));
        Assert.Equal(info.crestColorPalette.Count, seen.Count(s => s.Item1 == "colour"));
        // An index outside its list would be logged and replaced by 0, which the counts above
        // can't show. The absence of warnings proves that no draw went beyond a list.
        Assert.DoesNotContain(fixture.Log, l => l.Level == LogLevel.Warning);
    }

    private static (int, int, int, int, int, int) Indices(Crest c) =>
        (c.crestTypeIndex, c.crestPatternIndex, c.crestShapeIndex, c.crestTypeColorIndex, c.crestPatternColorIndex, c.crestShapeColorIndex);
}
