/*
 * Checks how HighlightsController keeps its commentary in a fixed ring of 35 rows that it moves
 * and never adds to. currentLine names the row to be written next; a new line puts that row at the
 * bottom and lifts the others, and after the last row the index returns to 0. The tests fill the
 * ring to a chosen point, add a line or a block, then compare row positions and texts with botPos
 * and the row height.
 */
using System.Numerics;
using Pitchside.Competition;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Competition;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(HighlightsControllerTests))]
public sealed class HighlightsControllerTests
{
    private const float Height = 10;

    [Fact]
    public void Rows_start_top_to_bottom_with_every_second_one_striped()
    {
        var highlights = new HighlightsController(Height);

        // 35 rows of height 10 make 350. Positions are row centres around zero, so the outermost
        // lie at (350 - 10) / 2 = 170 above and below, and the first row starts at the top.
        Assert.Equal(350, highlights.contentHeight);
        Assert.Equal(new Vector3(0, -170, 0), highlights.botPos);
        Assert.Equal(170, highlights.lines[0].localPosition.Y);
        Assert.Equal(-170, highlights.lines[34].localPosition.Y);
        Assert.Equal([false, true, false, true], highlights.lines.Take(4).Select(l => l.striped));
    }

    [Fact]
    public void A_line_lands_at_the_bottom_and_pushes_the_others_up_and_the_thirty_sixth_reuses_the_first_row()
    {
        var highlights = new HighlightsController(Height);
        // Thirty-five lines write each row once, which brings currentLine back to 0 and leaves the
        // last line, in row 34, at the bottom.
        for (var i = 0; i < 35; i++)
        {
            highlights.AddLine("line " + i, TextAlignment.Left);
        }

        Assert.Equal(0, highlights.currentLine);
        Assert.Equal(highlights.botPos, highlights.lines[34].localPosition);
        Assert.Equal(highlights.botPos.Y + Height, highlights.lines[33].localPosition.Y);

        // With every row used, this line overwrites row 0, which holds the oldest text, and moves
        // it to the bottom. Row 34 rises from -170 to -160.
        highlights.AddLine("line 35", TextAlignment.Right);

        Assert.Equal("line 35", highlights.lines[0].text);
        Assert.Equal(TextAlignment.Right, highlights.lines[0].alignment);
        Assert.Equal(highlights.botPos, highlights.lines[0].localPosition);
        Assert.Equal(highlights.botPos.Y + Height, highlights.lines[34].localPosition.Y);
        Assert.Equal(1, highlights.currentLine);
    }

    [Fact]
    public void A_block_keeps_its_reading_order_and_lifts_every_other_row_by_its_height()
    {
        var highlights = new HighlightsController(Height);
        highlights.AddLine("before", TextAlignment.Center);
        // Row 10 has no text yet. Its position is kept to show that empty rows are lifted along
        // with the written ones.
        var untouched = highlights.lines[10].localPosition.Y;

        // Row 0 is taken by the line before, so the block fills rows 1 to 3 at -150, -160 and
        // -170. Its last text ends up lowest, and row 0 rises by three rows to -140.
        highlights.AddMultipleLines(["", "Attack for Fenbury", "Missed!"], [TextAlignment.Center, TextAlignment.Left, TextAlignment.Left]);

        Assert.Equal(highlights.botPos.Y + (2 * Height), highlights.lines[1].localPosition.Y);
        Assert.Equal(highlights.botPos.Y + Height, highlights.lines[2].localPosition.Y);
        Assert.Equal(highlights.botPos.Y, highlights.lines[3].localPosition.Y);
        Assert.Equal("Missed!", highlights.lines[3].text);
        Assert.Equal(highlights.botPos.Y + (3 * Height), highlights.lines[0].localPosition.Y);
        Assert.Equal(untouched + (3 * Height), highlights.lines[10].localPosition.Y);
        Assert.Equal(4, highlights.currentLine);
    }

    [Fact]
    public void A_block_wraps_around_the_last_row()
    {
        var highlights = new HighlightsController(Height);
        // Thirty-four lines leave currentLine at 34, so a block of two has to use the last row and
        // then the first. Row 34 lands above row 0, and row 33 is lifted two rows to -150.
        for (var i = 0; i < 34; i++)
        {
            highlights.AddLine("", TextAlignment.Center);
        }

        highlights.AddMultipleLines(["a", "b"], [TextAlignment.Center, TextAlignment.Center]);

        Assert.Equal((highlights.botPos.Y + Height, "a"), (highlights.lines[34].localPosition.Y, highlights.lines[34].text));
        Assert.Equal((highlights.botPos.Y, "b"), (highlights.lines[0].localPosition.Y, highlights.lines[0].text));
        Assert.Equal(highlights.botPos.Y + (2 * Height), highlights.lines[33].localPosition.Y);
    }

    [Fact]
    public void Texts_and_alignments_of_a_block_must_pair_up()
    {
        var highlights = new HighlightsController(Height);
        // Two texts with one alignment are refused, and so is a row height of zero when the
        // controller is created.
        Assert.Throws<ArgumentException>(() => highlights.AddMultipleLines(["a", "b"], [TextAlignment.Center]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HighlightsController(0));
    }
}
