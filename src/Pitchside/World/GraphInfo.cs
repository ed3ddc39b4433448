using System.Numerics;
using Pitchside.Data;
using Pitchside.World.Graphs;

namespace Pitchside.World;

/// <summary>
/// Every precomputed path of the world and where fans face at their spots. The road, footpath and park
/// tables are read on first use; a facility's tables are read when it reaches a milestone stage and dropped
/// when it leaves it. Look-ups hand out the tables' own arrays, never copies.
/// </summary>
public sealed class GraphInfo
{
    public bool here = true;

    // The holders are filled from "Graphs/…" at run time; the authored record carries none of their contents.
    [NotStored] public GraphStadium GraphStadium = new();
    [NotStored] public GraphHotdog GraphHotdog = new();
    [NotStored] public GraphStore GraphStore = new();
    [NotStored] public GraphYouth GraphYouth = new();
    [NotStored] public GraphTeam GraphTeam = new();
    [NotStored] public GraphHuman GraphHuman = new();
    [NotStored] public GraphPark GraphPark = new();
    [NotStored] public GraphCar GraphCar = new();

    /// <summary>
    /// Reads a facility family's tables for a stage (a stage past the family's last reads the last); the general
    /// families read themselves on first use.
    /// </summary>
    public void SetDict(GraphType graphType, int facilityMilestone) => Holder(graphType)?.FileToDict(facilityMilestone);

    /// <summary>Drops a facility family's tables of a stage; the last stage's stay for the stages beyond it.</summary>
    public void ClearDict(GraphType graphType, int facilityMilestone) => Holder(graphType)?.ClearDict(facilityMilestone);

    /// <summary>
    /// The stored waypoints from path.source to path.destination, or null. The park, footpath and road
    /// tables ignore the stage; the car park has none.
    /// </summary>
    public Vector3[]? GetPath(GraphType graphType, int facilityMilestone, (int, int) path) => graphType switch
    {
        GraphType.PARK => GraphPark.GetPath(path),
        GraphType.HUMAN => GraphHuman.GetPath(path),
        GraphType.CAR => GraphCar.GetPath(path),
        _ => Holder(graphType)?.GetPath(facilityMilestone, path),
    };

    /// <summary>The point a fan on the node faces at that stage, or the origin when none is stored.</summary>
    public Vector3 GetLookAt(GraphType graphType, int facilityMilestone, int node) =>
        Holder(graphType)?.GetLookAt(facilityMilestone, node) ?? Vector3.Zero;

    /// <summary>Kept for the families' shared shape: a whole family is never read at once.</summary>
    public void FileToDict(GraphType graphType)
    {
    }

    private MilestoneGraphHolder? Holder(GraphType graphType) => graphType switch
    {
        GraphType.STADIUM => GraphStadium,
        GraphType.HOTDOG => GraphHotdog,
        GraphType.STORE => GraphStore,
        GraphType.YOUTH => GraphYouth,
        GraphType.TEAMBUILDING => GraphTeam,
        _ => null,
    };
}
