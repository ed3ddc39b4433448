/*
 * Holds the store's tables for MilestoneGraphHolder, which does the reading, clearing and look-ups
 * through the slots here. With four stages of fields, a request for stage 5 or later is served
 * from the stage 4 tables.
 */
using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The store's path and look-at tables: four stages of data, so stage 5 has none.</summary>
public sealed class GraphStore : MilestoneGraphHolder
{
    [NotStored] public Dictionary<int, Vector3>? store_1_lookAt;
    [NotStored] public Dictionary<int, Vector3>? store_2_lookAt;
    [NotStored] public Dictionary<int, Vector3>? store_3_lookAt;
    [NotStored] public Dictionary<int, Vector3>? store_4_lookAt;

    [NotStored] public Dictionary<(int, int), Vector3[]>? store_1;
    [NotStored] public Dictionary<(int, int), Vector3[]>? store_2;
    [NotStored] public Dictionary<(int, int), Vector3[]>? store_3;
    [NotStored] public Dictionary<(int, int), Vector3[]>? store_4;

    /// <summary>
    /// Passing 4 as the last stage makes TableStage(5) return 4, and it also makes ClearDict(4) a
    /// no-op, so the tables remain for the stages beyond.
    /// </summary>
    public GraphStore()
        : base("Store", "StoreLook", 4)
    {
    }

    protected override ref Dictionary<(int, int), Vector3[]>? PathSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref store_1;
            case 2: return ref store_2;
            case 3: return ref store_3;
            default: return ref store_4;
        }
    }

    /// <summary>
    /// Returned by reference so that an assignment to the call replaces the field itself.
    /// </summary>
    protected override ref Dictionary<int, Vector3>? LookAtSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref store_1_lookAt;
            case 2: return ref store_2_lookAt;
            case 3: return ref store_3_lookAt;
            default: return ref store_4_lookAt;
        }
    }
}
