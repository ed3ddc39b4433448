using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>
/// A table that serves the whole run (the road graph, the footpath graph, the park): read on its first
/// look-up and kept from then on.
/// </summary>
public abstract class GeneralGraphHolder
{
    private bool _isInitialized;
    private readonly string _resource;

    /// <summary>Names the path-table resource this holder reads.</summary>
    protected GeneralGraphHolder(string resource) => _resource = resource;

    /// <summary>True once the table was read.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The stored waypoints of a pair, reading the table on first use; the array is the table's own.</summary>
    public Vector3[]? GetPath((int, int) path)
    {
        if (!_isInitialized)
        {
            FileToDict();
        }

        return Table.TryGetValue(path, out var waypoints) ? waypoints : null;
    }

    /// <summary>Reads the table into a fresh dictionary.</summary>
    public void FileToDict()
    {
        var table = new Dictionary<(int, int), Vector3[]>();
        Table = table;
        PathTableReader.ReadPathTable(_resource, table);
        _isInitialized = true;
    }

    /// <summary>Reads the table again.</summary>
    public void SetDict() => FileToDict();

    /// <summary>Empties the table; the next look-up reads it again.</summary>
    public void ClearDict()
    {
        Table.Clear();
        Table = new Dictionary<(int, int), Vector3[]>();
        _isInitialized = false;
    }

    /// <summary>The field that holds the table.</summary>
    protected abstract Dictionary<(int, int), Vector3[]> Table { get; set; }
}
