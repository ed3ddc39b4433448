using System.Text.Json.Serialization;

namespace Pitchside.World.Scene;

/// <summary>An authored travel graph: the nodes in id order, and where agents enter and leave it.</summary>
public sealed class GraphData
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("startNodes")] public int[] StartNodes { get; set; } = [];
    [JsonPropertyName("destinationNodes")] public int[] DestinationNodes { get; set; } = [];
    [JsonPropertyName("nodes")] public List<NodeData> Nodes { get; set; } = [];
}
