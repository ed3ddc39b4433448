using System.Numerics;
using Pitchside.Engine.UI;

namespace Pitchside.Competition;

/// <summary>
/// The match commentary: a fixed set of rows that scroll up as lines arrive and are reused from the oldest, so a
/// match that never ends never grows the screen. The newest line sits at the bottom; a block of lines keeps its
/// reading order with its first line highest. The match panel draws these rows as they stand.
/// </summary>
public sealed class HighlightsController
{
    public const int maxLines = 35;

    public readonly float height;
    public readonly HighlightLine[] lines = new HighlightLine[maxLines];
    public int currentLine;
    public Vector3 botPos;

    /// <summary>Height of the scrolling content: room for every row.</summary>
    public readonly float contentHeight;

    /// <summary>Local y of the scrolling content, so its bottom row starts in view.</summary>
    public readonly float contentY;

    /// <summary>Raised on every append, so the screen copies the rows only when they changed.</summary>
    public int version;

    public HighlightsController(float lineHeight)
    {
        if (!(lineHeight > 0) || !float.IsFinite(lineHeight))
        {
            throw new ArgumentOutOfRangeException(nameof(lineHeight), lineHeight, "a commentary row needs a positive height");
        }

        height = lineHeight;
        contentHeight = maxLines * height;
        contentY = maxLines * height;
        botPos = new Vector3(0, -((contentHeight / 2) - (height / 2)), 0);
        var top = (contentHeight / 2) - (height / 2);
        for (var i = 0; i < maxLines; i++)
        {
            lines[i] = new HighlightLine
            {
                localPosition = new Vector3(0, top - (i * height), 0),
                striped = i % 2 == 1,
            };
        }
    }

    /// <summary>The row written last.</summary>
    public HighlightLine NewestLine => lines[(currentLine + maxLines - 1) % maxLines];

    public void AddLine(string line, TextAlignment alignment)
    {
        var row = lines[currentLine];
        row.text = line;
        row.alignment = alignment;
        row.localPosition = botPos;
        var written = currentLine;
        currentLine = (currentLine + 1) % maxLines;
        for (var i = 0; i < maxLines; i++)
        {
            if (i != written)
            {
                lines[i].localPosition.Y += height;
            }
        }

        version++;
    }

    /// <summary>Appends lines as one block: the first ends highest, the last at the bottom.</summary>
    public void AddMultipleLines(IReadOnlyList<string> texts, IReadOnlyList<TextAlignment> alignments)
    {
        if (texts.Count != alignments.Count)
        {
            throw new ArgumentException($"{texts.Count} lines but {alignments.Count} alignments", nameof(alignments));
        }

        var n = texts.Count;
        if (n == 0)
        {
            return;
        }

        var first = currentLine;
        for (var k = 0; k < n; k++)
        {
            var row = lines[currentLine];
            row.text = texts[k];
            row.alignment = alignments[k];
            row.localPosition = botPos + new Vector3(0, height * (n - 1 - k), 0);
            currentLine = (currentLine + 1) % maxLines;
        }

        var lift = n * height;
        for (var i = 0; i < maxLines; i++)
        {
            // Rows written by this block are the n just before the new currentLine.
            var age = (i - first + maxLines) % maxLines;
            if (age >= n)
            {
                lines[i].localPosition.Y += lift;
            }
        }

        version++;
    }
}
