/*
 * Supplies the storage for the hotdog tables, while MilestoneGraphHolder decides when a stage is
 * read, kept or dropped. The two slot methods turn a stage number into a reference to its field,
 * so the base class can fill that field, look things up in it and set it back to null.
 */
using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The hotdog stand's path and look-at tables, stages 1–5.</summary>
public sealed class GraphHotdog : MilestoneGraphHolder
{
    /// <summary>
    /// Null until FileToDict reads the stage; ClearDict nulls stages 2 to 4 again, while 1 and 5
    /// stay once read.
    /// </summary>
    [NotStored] public Dictionary<int, Vector3>? hotdog_1_lookAt;
    [NotStored] public Dictionary<int, Vector3>? hotdog_2_lookAt;
    [NotStored] public Dictionary<int, Vector3>? hotdog_3_lookAt;
    [NotStored] public Dictionary<int, Vector3>? hotdog_4_lookAt;
    [NotStored] public Dictionary<int, Vector3>? hotdog_5_lookAt;

    [NotStored] public Dictionary<(int, int), Vector3[]>? hotdog_1;
    [NotStored] public Dictionary<(int, int), Vector3[]>? hotdog_2;
    [NotStored] public Dictionary<(int, int), Vector3[]>? hotdog_3;
    [NotStored] public Dictionary<(int, int), Vector3[]>? hotdog_4;
    [NotStored] public Dictionary<(int, int), Vector3[]>? hotdog_5;

    public GraphHotdog()
        : base("Hotdog", "HotdogLook", 5)
    {
    }

    /// <summary>
    /// Callers in the base class clamp lookups and reads first, so stage 7 arrives here as 5 and
    /// takes the default branch.
    /// </summary>
    protected override ref Dictionary<(int, int), Vector3[]>? PathSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref hotdog_1;
            case 2: return ref hotdog_2;
            case 3: return ref hotdog_3;
            case 4: return ref hotdog_4;
            default: return ref hotdog_5;
        }
    }

    protected override ref Dictionary<int, Vector3>? LookAtSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref hotdog_1_lookAt;
            case 2: return ref hotdog_2_lookAt;
            case 3: return ref hotdog_3_lookAt;
            case 4: return ref hotdog_4_lookAt;
            default: return ref hotdog_5_lookAt;
        }
    }
}
