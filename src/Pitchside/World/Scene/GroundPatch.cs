using System.Numerics;

namespace Pitchside.World.Scene;

/// <summary>
/// A flat rectangle on the ground: its centre (x, z), its length along the heading, its width across it, and the
/// heading in degrees about the up axis (0 runs north along +z, 90 east along +x).
/// </summary>
public readonly record struct GroundPatch(GroundPatchKind Kind, Vector2 Centre, float Length, float Width, float HeadingDegrees)
{
    /// <summary>The patch running from <paramref name="from"/> to <paramref name="to"/>, reaching <paramref name="overhang"/> past both ends.</summary>
    public static GroundPatch Along(GroundPatchKind kind, Vector2 from, Vector2 to, float width, float overhang = 0f)
    {
        var d = to - from;
        var heading = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        return new GroundPatch(kind, (from + to) / 2f, d.Length() + (2f * overhang), width, heading);
    }

    /// <summary>True when the ground point lies on the patch, grown by <paramref name="margin"/> on every side.</summary>
    public bool Covers(Vector2 point, float margin = 0f)
    {
        var (along, across) = Axes();
        var local = point - Centre;
        return MathF.Abs(Vector2.Dot(local, along)) <= (Length / 2f) + margin
            && MathF.Abs(Vector2.Dot(local, across)) <= (Width / 2f) + margin;
    }

    /// <summary>Unit vectors along the heading and across it (to the right of it).</summary>
    public (Vector2 Along, Vector2 Across) Axes()
    {
        var radians = HeadingDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        return (along, new Vector2(along.Y, -along.X));
    }
}
