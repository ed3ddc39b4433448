using System.Numerics;
using Pitchside.Platform;

namespace Pitchside.World.Graphs;

/// <summary>
/// The path and look-at tables of one facility family, one pair per milestone stage. A stage's tables
/// are read when the facility reaches it and dropped when it moves on, so only the current stage is held,
/// and the first: every prestige reset brings the facilities back to it, which then reads nothing again.
/// Facilities keep growing past the last stage that has tables (a level of 800 is stage 6); such a stage
/// walks the last stage's model, so it reads, keeps and looks up the last stage's tables.
/// </summary>
public abstract class MilestoneGraphHolder
{
    private readonly string[] _pathResources;
    private readonly string[] _lookAtResources;

    /// <summary>Names the resources "Graphs/{pathStem}_{m}" and "Graphs/{lookAtStem}_{m}" for stages 1 … lastMilestone.</summary>
    protected MilestoneGraphHolder(string pathStem, string lookAtStem, int lastMilestone)
    {
        LastMilestone = lastMilestone;
        _pathResources = new string[lastMilestone + 1];
        _lookAtResources = new string[lastMilestone + 1];
        for (var m = 1; m <= lastMilestone; m++)
        {
            _pathResources[m] = $"Graphs/{pathStem}_{m}";
            _lookAtResources[m] = $"Graphs/{lookAtStem}_{m}";
        }
    }

    /// <summary>The first stage with tables, the one a facility stands at once built.</summary>
    public const int FirstMilestone = 1;

    /// <summary>The last stage the family has tables for.</summary>
    public int LastMilestone { get; }

    /// <summary>Reads the tables of a stage unless it holds them already; stage 0 reads nothing, stages past the last read the last.</summary>
    public virtual void FileToDict(int milestone)
    {
        if (!HasStage(milestone))
        {
            return;
        }

        milestone = TableStage(milestone);
        if (PathSlot(milestone) is not null && LookAtSlot(milestone) is not null)
        {
            // The tables come from the game's own files and nothing writes to them: the held ones are what a read gives.
            return;
        }

        var paths = new Dictionary<(int, int), Vector3[]>();
        var lookAt = new Dictionary<int, Vector3>();
        PathSlot(milestone) = paths;
        LookAtSlot(milestone) = lookAt;
        PathTableReader.ReadPathTable(_pathResources[milestone], paths);
        PathTableReader.ReadLookAtTable(_lookAtResources[milestone], lookAt);
    }

    /// <summary>
    /// Empties and drops the tables of a stage. The first and the last stage's tables are never dropped: a prestige
    /// brings the facility back to the first, and it only leaves the last for a later one, which reads the same tables.
    /// </summary>
    public virtual void ClearDict(int milestone)
    {
        if (!HasStage(milestone) || milestone == FirstMilestone || milestone >= LastMilestone)
        {
            return;
        }

        LookAtSlot(milestone)?.Clear();
        LookAtSlot(milestone) = null;
        PathSlot(milestone)?.Clear();
        PathSlot(milestone) = null;
    }

    /// <summary>The stored waypoints of a (source, destination) pair at a stage, or null; the array is the table's own.</summary>
    public Vector3[]? GetPath(int milestone, (int, int) path) =>
        HasStage(milestone) && PathSlot(TableStage(milestone)) is { } table && table.TryGetValue(path, out var waypoints)
            ? waypoints
            : null;

    /// <summary>The point a fan standing on the node faces at a stage, or the origin when there is none.</summary>
    public virtual Vector3 GetLookAt(int milestone, int node) =>
        HasStage(milestone) ? LookUp(LookAtSlot(TableStage(milestone)), node) : Vector3.Zero;

    /// <summary>True when the family has tables for this stage: every built stage, the ones past the last through the last.</summary>
    protected bool HasStage(int milestone) => milestone >= 1;

    /// <summary>The stage whose tables a stage reads: itself, or the last one for the stages beyond it.</summary>
    protected int TableStage(int milestone) => Math.Min(milestone, LastMilestone);

    /// <summary>The point stored for a node in a look-at table, or the origin.</summary>
    protected static Vector3 LookUp(Dictionary<int, Vector3>? table, int node) =>
        table is not null && table.TryGetValue(node, out var point) ? point : Vector3.Zero;

    /// <summary>Logs a line when a stage's tables are dropped (the youth and team holders do).</summary>
    protected static void LogClear(string prefix, int milestone) => GameLog.Info(prefix + milestone);

    /// <summary>The field holding a stage's path table (1 … <see cref="LastMilestone"/>).</summary>
    protected abstract ref Dictionary<(int, int), Vector3[]>? PathSlot(int milestone);

    /// <summary>The field holding a stage's look-at table (1 … <see cref="LastMilestone"/>).</summary>
    protected abstract ref Dictionary<int, Vector3>? LookAtSlot(int milestone);
}
