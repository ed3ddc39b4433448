/*
 * Clips one polygon against another by the Sutherland-Hodgman method. Clip keeps the current
 * polygon in the caller's result buffer, copies it to a per-thread scratch buffer before each
 * outline edge, and lets ClipToEdge write the survivors back. Side tells on which side of an edge
 * a point lies, and Crossing finds where a polygon side meets it.
 */
using System.Numerics;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// Cuts a convex polygon to a convex outline (one edge of the outline at a time), into a caller's buffer so a
/// drawn crest allocates nothing per frame.
/// </summary>
internal static class PolygonClipper
{
    public const int MaxPoints = 128;

    /// <summary>
    /// A thread-static field starts as null on each new thread, so Clip creates it on first use
    /// there.
    /// </summary>
    [ThreadStatic]
    private static Vector2[]? _scratch;

    /// <summary>The part of <paramref name="subject"/> inside <paramref name="outline"/>, written to <paramref name="result"/>; returns its point count.</summary>
    public static int Clip(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> outline, Span<Vector2> result)
    {
        _scratch ??= new Vector2[MaxPoints];
        var scratch = _scratch.AsSpan();
        // The result must hold at least the whole subject, or this copy throws, even if the
        // clipped polygon would be smaller.
        subject.CopyTo(result);
        var count = subject.Length;
        // Makes inside mean a side value of zero or more, whichever way round the outline is
        // listed.
        var winding = SignedArea(outline) >= 0 ? 1f : -1f;
        for (var e = 0; e < outline.Length && count > 0; e++)
        {
            var a = outline[e];
            var b = outline[(e + 1) % outline.Length];
            // ClipToEdge reads and writes at different paces, so its input must not share memory
            // with its output.
            result[..count].CopyTo(scratch);
            count = ClipToEdge(scratch[..count], a, b, winding, result);
        }

        return count;
    }

    /// <summary>
    /// Shoelace sum; the sign gives the direction. The square (0,0), (1,0), (1,1), (0,1) gives 2 /
    /// 2 = 1, and the reverse order gives -1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return sum / 2f;
    }

    /// <summary>
    /// Walks the sides from previous to current, starting with the one that closes the polygon.
    /// Entering emits the crossing and then the point, leaving emits only the crossing. A point
    /// exactly on the edge counts as inside. Points beyond the output's length are dropped.
    /// </summary>
    private static int ClipToEdge(ReadOnlySpan<Vector2> input, Vector2 a, Vector2 b, float winding, Span<Vector2> output)
    {
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var previous = input[(i + input.Length - 1) % input.Length];
            var currentSide = Side(a, b, current) * winding;
            var previousSide = Side(a, b, previous) * winding;
            if (currentSide >= 0)
            {
                if (previousSide < 0 && count < output.Length)
                {
                    output[count++] = Crossing(previous, current, previousSide, currentSide);
                }

                if (count < output.Length)
                {
                    output[count++] = current;
                }
            }
            else if (previousSide >= 0 && count < output.Length)
            {
                output[count++] = Crossing(previous, current, previousSide, currentSide);
            }
        }

        return count;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    /// <summary>
    /// The callers pass one side value below zero and one not, so the divisor is never zero. From
    /// -1 to 3, t is -1 / -4 = 0.25, a quarter of the way along.
    /// </summary>
    private static Vector2 Crossing(Vector2 from, Vector2 to, float fromSide, float toSide)
    {
        var t = fromSide / (fromSide - toSide);
        return from + ((to - from) * t);
    }
}
