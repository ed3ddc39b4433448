namespace Pitchside.World.Debug;

/// <summary>What a line or label of the graph debug view shows, so the drawing can colour and filter it.</summary>
public enum DebugLayer
{
    Footprint,
    Road,
    Footpath,
    Inside,
    RoadPath,
    FootpathPath,
    InsidePath,
    CarPoint,
}
