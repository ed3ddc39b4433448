/*
 * Keeps the team building centre's tables in one pair of fields per stage, which
 * MilestoneGraphHolder reads, searches and drops through the slot methods. Clearing is the one
 * operation it extends, adding a log line before handing over to the base class.
 */
using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The team building centre's path and look-at tables, stages 1–5.</summary>
public sealed class GraphTeam : MilestoneGraphHolder
{
    [NotStored] public Dictionary<int, Vector3>? team_1_lookAt;
    [NotStored] public Dictionary<int, Vector3>? team_2_lookAt;
    [NotStored] public Dictionary<int, Vector3>? team_3_lookAt;
    [NotStored] public Dictionary<int, Vector3>? team_4_lookAt;
    [NotStored] public Dictionary<int, Vector3>? team_5_lookAt;

    [NotStored] public Dictionary<(int, int), Vector3[]>? team_1;
    [NotStored] public Dictionary<(int, int), Vector3[]>? team_2;
    [NotStored] public Dictionary<(int, int), Vector3[]>? team_3;
    [NotStored] public Dictionary<(int, int), Vector3[]>? team_4;
    [NotStored] public Dictionary<(int, int), Vector3[]>? team_5;

    public GraphTeam()
        : base("Team", "TeamLook", 5)
    {
    }

    /// <summary>
    /// The line is logged on every call, even when the base class then keeps the tables: stages 1,
    /// 5 and above, or below 1. Only stages 2 to 4 are really dropped, so the log alone does not
    /// prove that a table is gone.
    /// </summary>
    public override void ClearDict(int milestone)
    {
        LogClear("Graphteam ClearDict ", milestone);
        base.ClearDict(milestone);
    }

    protected override ref Dictionary<(int, int), Vector3[]>? PathSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref team_1;
            case 2: return ref team_2;
            case 3: return ref team_3;
            case 4: return ref team_4;
            default: return ref team_5;
        }
    }

    protected override ref Dictionary<int, Vector3>? LookAtSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref team_1_lookAt;
            case 2: return ref team_2_lookAt;
            case 3: return ref team_3_lookAt;
            case 4: return ref team_4_lookAt;
            default: return ref team_5_lookAt;
        }
    }
}
