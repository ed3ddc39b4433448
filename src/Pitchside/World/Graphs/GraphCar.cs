using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The road graph's path table ("Graphs/Car"), read on first use.</summary>
public sealed class GraphCar : GeneralGraphHolder
{
    [NotStored]
    public Dictionary<(int, int), Vector3[]> car = new();

    public GraphCar()
        : base("Graphs/Car")
    {
    }

    protected override Dictionary<(int, int), Vector3[]> Table
    {
        get => car;
        set => car = value;
    }
}
