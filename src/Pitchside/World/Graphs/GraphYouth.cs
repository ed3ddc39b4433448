/*
 * Extends the shared stage logic of MilestoneGraphHolder with a second look-at table for stages 2
 * to 5. Reading and clearing first run the base version for the path and ordinary look-at tables,
 * then treat the alternative table by the same keep-or-drop rules. Look-ups of a facing point draw
 * between the two tables, so repeated calls for one node can give different answers; paths are not
 * affected.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Platform;

namespace Pitchside.World.Graphs;

/// <summary>
/// The youth academy's tables, stages 1–5. From stage 2 on each spot has two facing targets, so that
/// the boys on the pitches do not all stare the same way; every look-up draws which one to use.
/// </summary>
public sealed class GraphYouth : MilestoneGraphHolder
{
    /// <summary>
    /// There is no field for stage 1, so HasAlternative must be checked before AlternativeSlot is
    /// used.
    /// </summary>
    [NotStored] public Dictionary<int, Vector3>? youth_2_lookAt_Alternative;
    [NotStored] public Dictionary<int, Vector3>? youth_3_lookAt_Alternative;
    [NotStored] public Dictionary<int, Vector3>? youth_4_lookAt_Alternative;
    [NotStored] public Dictionary<int, Vector3>? youth_5_lookAt_Alternative;

    [NotStored] public Dictionary<int, Vector3>? youth_1_lookAt;
    [NotStored] public Dictionary<int, Vector3>? youth_2_lookAt;
    [NotStored] public Dictionary<int, Vector3>? youth_3_lookAt;
    [NotStored] public Dictionary<int, Vector3>? youth_4_lookAt;
    [NotStored] public Dictionary<int, Vector3>? youth_5_lookAt;

    [NotStored] public Dictionary<(int, int), Vector3[]>? youth_1;
    [NotStored] public Dictionary<(int, int), Vector3[]>? youth_2;
    [NotStored] public Dictionary<(int, int), Vector3[]>? youth_3;
    [NotStored] public Dictionary<(int, int), Vector3[]>? youth_4;
    [NotStored] public Dictionary<(int, int), Vector3[]>? youth_5;

    /// <summary>
    /// Indexed directly by stage. HasAlternative keeps entries 0 and 1 from being read; they only
    /// pad the array so that index 2 is stage 2.
    /// </summary>
    private static readonly string[] AlternativeResources =
        ["", "", "Graphs/YouthLookAlternative_2", "Graphs/YouthLookAlternative_3", "Graphs/YouthLookAlternative_4", "Graphs/YouthLookAlternative_5"];

    public GraphYouth()
        : base("Youth", "YouthLook", 5)
    {
    }

    public override void FileToDict(int milestone)
    {
        base.FileToDict(milestone);
        // The base method clamped only its own copy. Without this, stage 7 would fail
        // HasAlternative and the stage 5 alternative table would not be read.
        milestone = TableStage(milestone);
        // Checked apart from the base tables, because the base method returns early when it
        // already holds its own pair.
        if (HasAlternative(milestone) && AlternativeSlot(milestone) is null)
        {
            var alternative = new Dictionary<int, Vector3>();
            // Stored before the read, so a missing resource leaves an empty table here rather than
            // null, and later calls do not try again while it is held.
            AlternativeSlot(milestone) = alternative;
            PathTableReader.ReadLookAtTable(AlternativeResources[milestone], alternative);
        }
    }

    public override void ClearDict(int milestone)
    {
        LogClear("GraphYouth ClearDict ", milestone);
        base.ClearDict(milestone);
        // Mirrors the base rule on the unclamped stage: 2 to 4 are dropped, while 5 stays because
        // later stages still look it up.
        if (HasAlternative(milestone) && milestone < LastMilestone)
        {
            AlternativeSlot(milestone)?.Clear();
            AlternativeSlot(milestone) = null;
        }
    }

    /// <summary>Stage 1 always uses the ordinary table; later stages draw between the two, never falling back to the other.</summary>
    public override Vector3 GetLookAt(int milestone, int node)
    {
        milestone = TableStage(milestone);
        if (!HasAlternative(milestone))
        {
            return base.GetLookAt(milestone, node);
        }

        // A draw below 50 takes the ordinary table, any other the alternative. If the chosen table
        // is not loaded or lacks the node, the result is the origin, even when the other table has
        // a point.
        return GameRandom.Range(0, 100) < 50
            ? LookUp(LookAtSlot(milestone), node)
            : LookUp(AlternativeSlot(milestone), node);
    }

    private static bool HasAlternative(int milestone) => milestone is >= 2 and <= 5;

    /// <summary>
    /// Expects a stage from 2 to 5; anything else, including 1, would land on the stage 5 field.
    /// </summary>
    private ref Dictionary<int, Vector3>? AlternativeSlot(int milestone)
    {
        switch (milestone)
        {
            case 2: return ref youth_2_lookAt_Alternative;
            case 3: return ref youth_3_lookAt_Alternative;
            case 4: return ref youth_4_lookAt_Alternative;
            default: return ref youth_5_lookAt_Alternative;
        }
    }

    protected override ref Dictionary<(int, int), Vector3[]>? PathSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref youth_1;
            case 2: return ref youth_2;
            case 3: return ref youth_3;
            case 4: return ref youth_4;
            default: return ref youth_5;
        }
    }

    protected override ref Dictionary<int, Vector3>? LookAtSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref youth_1_lookAt;
            case 2: return ref youth_2_lookAt;
            case 3: return ref youth_3_lookAt;
            case 4: return ref youth_4_lookAt;
            default: return ref youth_5_lookAt;
        }
    }
}
