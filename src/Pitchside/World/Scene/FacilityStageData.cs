using System.Text.Json.Serialization;

namespace Pitchside.World.Scene;

/// <summary>
/// What one facility model offers the living world at one milestone stage: capacities, the inside graph and
/// its spots, stand places, chairs, the store queue, and the points cars drive along to their spaces.
/// </summary>
public sealed class FacilityStageData
{
    [JsonPropertyName("facilityId")] public int FacilityId { get; set; }
    [JsonPropertyName("facility")] public string Facility { get; set; } = "";
    [JsonPropertyName("milestone")] public int Milestone { get; set; }
    [JsonPropertyName("carCapacity")] public int CarCapacity { get; set; }
    [JsonPropertyName("humanCapacity")] public int HumanCapacity { get; set; }

    /// <summary>Fan spots (inside-graph node ids): stadium, hotdog seats, store queue places in queue order, youth, team, park view spots.</summary>
    [JsonPropertyName("spots")] public int[] Spots { get; set; } = [];

    /// <summary>Stadium: the places in the stands fans are put on.</summary>
    [JsonPropertyName("standPlaces")] public List<PlaceData> StandPlaces { get; set; } = [];

    /// <summary>Hotdog stand: chairs, each naming its seat node.</summary>
    [JsonPropertyName("chairs")] public List<PlaceData> Chairs { get; set; } = [];

    /// <summary>Store: where the fan being served stands.</summary>
    [JsonPropertyName("firstInLine"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PlaceData? FirstInLine { get; set; }

    /// <summary>Car points by their scene name ("EnrtyPoint", "ParkinSpots", "HotdogEntryPoint", "SpiralPoints"…), each a list of x, y, z.</summary>
    [JsonPropertyName("carPoints")] public Dictionary<string, float[][]> CarPoints { get; set; } = [];

    [JsonPropertyName("graph"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public GraphData? Graph { get; set; }
}
