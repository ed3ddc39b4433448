using System.Numerics;

namespace Pitchside.World.Traffic;

/// <summary>A facility model's named lane points (entry, exit, rows, ramps, spiral, spaces), as authored for its stage.</summary>
public sealed class CarPoints
{
    private readonly Dictionary<string, Vector3[]> _points = new(StringComparer.Ordinal);

    /// <summary>Reads the authored x, y, z triples of every named point list.</summary>
    public CarPoints(IReadOnlyDictionary<string, float[][]> authored)
    {
        foreach (var (name, list) in authored)
        {
            _points[name] = list.Select(p => new Vector3(p[0], p[1], p[2])).ToArray();
        }
    }

    /// <summary>Point <paramref name="index"/> of a named list; a missing list or index is a fault of the model's data.</summary>
    public Vector3 this[string name, int index] =>
        _points.TryGetValue(name, out var list) && index >= 0 && index < list.Length
            ? list[index]
            : throw new InvalidOperationException($"the model has no point {name}[{index}]");

    /// <summary>How many points a named list has (0 when the model has none).</summary>
    public int Count(string name) => _points.TryGetValue(name, out var list) ? list.Length : 0;

    /// <summary>The position of parking space <paramref name="s"/> of a named space list.</summary>
    public Vector3 Space(string name, int s) => this[name, s];

    /// <summary>Adds points first … last of a named list, in order.</summary>
    public void AddRun(List<Vector3> way, string name, int first, int last)
    {
        for (var i = first; i <= last; i++)
        {
            way.Add(this[name, i]);
        }
    }
}
