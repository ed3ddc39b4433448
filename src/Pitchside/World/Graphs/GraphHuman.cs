using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The footpath graph's path table ("Graphs/Human"), read on first use.</summary>
public sealed class GraphHuman : GeneralGraphHolder
{
    [NotStored]
    public Dictionary<(int, int), Vector3[]> human = new();

    public GraphHuman()
        : base("Graphs/Human")
    {
    }

    protected override Dictionary<(int, int), Vector3[]> Table
    {
        get => human;
        set => human = value;
    }
}
