using System.Text.Json.Serialization;

namespace Pitchside.World.Scene;

/// <summary>
/// The club ground as placed in the world: where every facility stands and how big it is at each stage,
/// the roads and walks, the landmarks, the entrances, and the helicopter's routes through the sky.
/// Positions are world coordinates (x east, y up, z north).
/// </summary>
public sealed class LayoutData
{
    [JsonPropertyName("groundMin")] public float[] GroundMin { get; set; } = [0, 0];
    [JsonPropertyName("groundMax")] public float[] GroundMax { get; set; } = [0, 0];

    /// <summary>Where withdrawn agents wait, out of sight, while deactivated.</summary>
    [JsonPropertyName("withdrawnAgentPosition")] public float[] WithdrawnAgentPosition { get; set; } = [0, 0, 0];

    /// <summary>The box the camera's carrier stays in (min x, y, z and max x, y, z).</summary>
    [JsonPropertyName("cameraBoundsMin")] public float[] CameraBoundsMin { get; set; } = [0, 0, 0];
    [JsonPropertyName("cameraBoundsMax")] public float[] CameraBoundsMax { get; set; } = [0, 0, 0];

    [JsonPropertyName("facilities")] public List<FacilityPlacement> Facilities { get; set; } = [];
    [JsonPropertyName("landmarks")] public List<Footprint> Landmarks { get; set; } = [];
    [JsonPropertyName("entrances")] public List<Entrance> Entrances { get; set; } = [];
    [JsonPropertyName("roads")] public List<Strip> Roads { get; set; } = [];
    [JsonPropertyName("helicopterRoutes")] public List<Strip> HelicopterRoutes { get; set; } = [];

    /// <summary>Where the store's countdown floats, one point per store stage 1–5 (above that stage's counter).</summary>
    [JsonPropertyName("storeTimerPositions")] public float[][] StoreTimerPositions { get; set; } = [];

    /// <summary>World ambience: where each looping sound sits and its authored volume before the zoom adds to it.</summary>
    [JsonPropertyName("ambience")] public List<AmbienceSource> Ambience { get; set; } = [];
}

/// <summary>A looping world sound at a place.</summary>
public sealed class AmbienceSource
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("position")] public float[] Position { get; set; } = [0, 0, 0];
    [JsonPropertyName("volume")] public float Volume { get; set; }
}

/// <summary>A facility's place in the world and its footprint at each milestone stage (0 = the fenced plot).</summary>
public sealed class FacilityPlacement
{
    [JsonPropertyName("facilityId")] public int FacilityId { get; set; }
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("stages")] public List<Footprint> Stages { get; set; } = [];
}

/// <summary>A box on the ground: centre, size (x, y, z), turn about the up axis; what it is, and the tag a tap on it reports.</summary>
public sealed class Footprint
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("milestone"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Milestone { get; set; }
    [JsonPropertyName("tag")] public string Tag { get; set; } = "";
    [JsonPropertyName("center")] public float[] Center { get; set; } = [0, 0, 0];
    [JsonPropertyName("size")] public float[] Size { get; set; } = [0, 0, 0];
    [JsonPropertyName("rotY")] public float RotationY { get; set; }

    /// <summary>Where the build icon and the quick-buy button float (facilities only).</summary>
    [JsonPropertyName("iconPosition"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public float[]? IconPosition { get; set; }
}

/// <summary>Where agents come into and leave the world: the road and footpath node ids of one gate.</summary>
public sealed class Entrance
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("position")] public float[] Position { get; set; } = [0, 0, 0];
    [JsonPropertyName("roadIn"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? RoadIn { get; set; }
    [JsonPropertyName("roadOut"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? RoadOut { get; set; }
    [JsonPropertyName("footpathIn"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? FootpathIn { get; set; }
    [JsonPropertyName("footpathOut"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? FootpathOut { get; set; }
}

/// <summary>A named polyline with a width: a road to pave, or a route flown through the sky.</summary>
public sealed class Strip
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("width")] public float Width { get; set; }
    [JsonPropertyName("points")] public float[][] Points { get; set; } = [];
}
