using System.Numerics;

namespace Pitchside.World.Debug;

/// <summary>A segment of the graph debug view, in world coordinates.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, DebugLayer Layer);

/// <summary>A text of the graph debug view; named labels (gates, entrances, facilities) stay readable when zoomed out.</summary>
public readonly record struct DebugLabel(Vector3 At, string Text, DebugLayer Layer, bool Named);

/// <summary>Everything the graph debug view draws: built once from the data, drawn every frame.</summary>
public sealed class WorldDebugDrawing
{
    public List<DebugLine> Lines { get; } = [];
    public List<DebugLabel> Labels { get; } = [];
    public Vector2 GroundMin { get; set; }
    public Vector2 GroundMax { get; set; }
}
