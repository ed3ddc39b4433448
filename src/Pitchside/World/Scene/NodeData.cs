using System.Text.Json.Serialization;

namespace Pitchside.World.Scene;

/// <summary>One node of an authored graph: its id (its place in the list), position, out-going links and facing targets.</summary>
public sealed class NodeData
{
    [JsonPropertyName("id")] public int Id { get; set; }

    /// <summary>World position x, y, z.</summary>
    [JsonPropertyName("p")] public float[] Position { get; set; } = [0, 0, 0];

    /// <summary>Ids reachable in one step (links are one-way; a two-way path lists both ends).</summary>
    [JsonPropertyName("n")] public int[] Neighbours { get; set; } = [];

    [JsonPropertyName("look"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? LookPoint { get; set; }

    [JsonPropertyName("lookAlt"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? LookPointAlternative { get; set; }

    /// <summary>A node the search never enters: a table, a goal, a counter that fans only look at.</summary>
    [JsonPropertyName("occupied"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool Occupied { get; set; }
}
