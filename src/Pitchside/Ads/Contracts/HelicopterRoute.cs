using System.Numerics;

namespace Pitchside.Ads.Contracts;

/// <summary>
/// One route of the contract helicopter as a smooth curve through its authored points, lengthened at both ends so
/// the helicopter flies in from beyond the club's edge and out again. Sampled once; looking up a point allocates nothing.
/// </summary>
public sealed class HelicopterRoute
{
    /// <summary>How far past the first and last authored points the helicopter starts and ends, in world units.</summary>
    public const float RunUp = 90f;

    private const int SamplesPerSegment = 32;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    /// <summary>A route through <paramref name="points"/> (at least two, each x, y, z).</summary>
    public HelicopterRoute(string name, IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2)
        {
            throw new ArgumentException("a route needs at least two points", nameof(points));
        }

        Name = name;
        var first = points[0] - (Vector3.Normalize(points[1] - points[0]) * RunUp);
        var last = points[^1] + (Vector3.Normalize(points[^1] - points[^2]) * RunUp);
        var knots = new List<Vector3>(points.Count + 2) { first };
        knots.AddRange(points);
        knots.Add(last);

        var segments = knots.Count - 1;
        _points = new Vector3[(segments * SamplesPerSegment) + 1];
        _distances = new float[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            var segment = Math.Min(i / SamplesPerSegment, segments - 1);
            var t = (i - (segment * SamplesPerSegment)) / (float)SamplesPerSegment;
            var p0 = knots[Math.Max(segment - 1, 0)];
            var p3 = knots[Math.Min(segment + 2, knots.Count - 1)];
            _points[i] = CatmullRom(p0, knots[segment], knots[segment + 1], p3, t);
            _distances[i] = i == 0 ? 0f : _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }
    }

    public string Name { get; }

    /// <summary>The length of the whole flight, run-ups included.</summary>
    public float Length => _distances[^1];

    /// <summary>Where the helicopter is <paramref name="distance"/> units into the flight, and which way it flies there (level, unit length).</summary>
    public Vector3 PointAt(float distance, out Vector3 direction)
    {
        distance = Math.Clamp(distance, 0f, Length);
        var index = Array.BinarySearch(_distances, distance);
        if (index < 0)
        {
            index = Math.Max(~index - 1, 0);
        }

        index = Math.Min(index, _points.Length - 2);
        var span = _distances[index + 1] - _distances[index];
        var t = span <= 0f ? 0f : (distance - _distances[index]) / span;
        var delta = _points[index + 1] - _points[index];
        var level = new Vector3(delta.X, 0f, delta.Z);
        direction = level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Vector3.UnitZ;
        return Vector3.Lerp(_points[index], _points[index + 1], t);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
