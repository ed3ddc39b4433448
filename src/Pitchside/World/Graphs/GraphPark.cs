using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The park graph's path table ("Graphs/Park"), read on first use.</summary>
public sealed class GraphPark : GeneralGraphHolder
{
    [NotStored]
    public Dictionary<(int, int), Vector3[]> park = new();

    public GraphPark()
        : base("Graphs/Park")
    {
    }

    protected override Dictionary<(int, int), Vector3[]> Table
    {
        get => park;
        set => park = value;
    }
}
