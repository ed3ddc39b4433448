using System.Text.Json.Serialization;

namespace Pitchside.World.Scene;

/// <summary>A placed point of a facility: a stand place, a chair or a counter, with the way it faces (degrees about the up axis).</summary>
public sealed class PlaceData
{
    [JsonPropertyName("p")] public float[] Position { get; set; } = [0, 0, 0];
    [JsonPropertyName("rotY")] public float RotationY { get; set; }

    /// <summary>For a chair: the seat node of the inside graph it belongs to.</summary>
    [JsonPropertyName("node"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Node { get; set; }
}
