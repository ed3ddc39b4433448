using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Assistant;

/// <summary>
/// Covers a screen with rectangles everywhere but inside up to two holes: the screen is cut into bands at the holes'
/// top and bottom edges, and each band is covered between the holes that cross it.
/// </summary>
public static class DimLayout
{
    /// <summary>Lays <paramref name="pieces"/> (anchored at the lower left) over a screen of <paramref name="size"/>; returns how many are used.</summary>
    public static int Lay(Vector2 size, ReadOnlySpan<Rect> holes, Image[] pieces)
    {
        Span<float> edges = stackalloc float[6];
        var edgeCount = 0;
        edges[edgeCount++] = 0f;
        edges[edgeCount++] = size.Y;
        Span<Rect> clipped = stackalloc Rect[2];
        var holesIn = 0;
        for (var i = 0; i < holes.Length && i < 2; i++)
        {
            var h = holes[i];
            if (h.width <= 0f || h.height <= 0f)
            {
                continue;
            }

            var c = Rect.FromMinMax(Vector2.Max(h.min, Vector2.Zero), Vector2.Min(h.max, size));
            if (c.width <= 0f || c.height <= 0f)
            {
                continue;
            }

            clipped[holesIn++] = c;
            edges[edgeCount++] = c.yMin;
            edges[edgeCount++] = c.yMax;
        }

        edges[..edgeCount].Sort();
        var used = 0;
        for (var e = 0; e + 1 < edgeCount; e++)
        {
            var y0 = edges[e];
            var y1 = edges[e + 1];
            if (y1 - y0 <= 0.01f)
            {
                continue;
            }

            used = CoverBand(size.X, y0, y1, clipped[..holesIn], pieces, used);
        }

        for (var i = used; i < pieces.Length; i++)
        {
            pieces[i].gameObject.SetActive(false);
        }

        return used;
    }

    private static int CoverBand(float width, float y0, float y1, ReadOnlySpan<Rect> holes, Image[] pieces, int used)
    {
        // The holes crossing this band, left to right.
        var first = -1;
        var second = -1;
        for (var i = 0; i < holes.Length; i++)
        {
            if (holes[i].yMin < y1 && holes[i].yMax > y0)
            {
                if (first < 0)
                {
                    first = i;
                }
                else
                {
                    second = i;
                }
            }
        }

        if (first >= 0 && second >= 0 && holes[second].xMin < holes[first].xMin)
        {
            (first, second) = (second, first);
        }

        var cursor = 0f;
        if (first >= 0)
        {
            used = Place(pieces, used, cursor, holes[first].xMin, y0, y1);
            cursor = MathF.Max(cursor, holes[first].xMax);
        }

        if (second >= 0)
        {
            used = Place(pieces, used, cursor, holes[second].xMin, y0, y1);
            cursor = MathF.Max(cursor, holes[second].xMax);
        }

        return Place(pieces, used, cursor, width, y0, y1);
    }

    private static int Place(Image[] pieces, int used, float x0, float x1, float y0, float y1)
    {
        if (x1 - x0 <= 0.01f || used >= pieces.Length)
        {
            return used;
        }

        var rect = pieces[used].rectTransform;
        rect.anchoredPosition = new Vector2(x0, y0);
        rect.sizeDelta = new Vector2(x1 - x0, y1 - y0);
        pieces[used].gameObject.SetActive(true);
        return used + 1;
    }
}
