/*
 * Binds the stadium's resources and per-stage fields to the loading, clearing and look-up logic
 * inherited from MilestoneGraphHolder. A stage has to be read through FileToDict before GetPath or
 * GetLookAt can find anything in it; until then they give null and the origin.
 */
using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Graphs;

/// <summary>The stadium's path and look-at tables, stages 1–5.</summary>
public sealed class GraphStadium : MilestoneGraphHolder
{
    [NotStored] public Dictionary<int, Vector3>? stad_1_lookAt;
    [NotStored] public Dictionary<int, Vector3>? stad_2_lookAt;
    [NotStored] public Dictionary<int, Vector3>? stad_3_lookAt;
    [NotStored] public Dictionary<int, Vector3>? stad_4_lookAt;
    [NotStored] public Dictionary<int, Vector3>? stad_5_lookAt;

    [NotStored] public Dictionary<(int, int), Vector3[]>? stad_1;
    [NotStored] public Dictionary<(int, int), Vector3[]>? stad_2;
    [NotStored] public Dictionary<(int, int), Vector3[]>? stad_3;
    [NotStored] public Dictionary<(int, int), Vector3[]>? stad_4;
    [NotStored] public Dictionary<(int, int), Vector3[]>? stad_5;

    /// <summary>
    /// The 5 must match the last case of both switches: with 6, stages 5 and 6 would share one
    /// field through the default branch, and whichever was read first would serve both.
    /// </summary>
    public GraphStadium()
        : base("Stadium", "StadiumLook", 5)
    {
    }

    protected override ref Dictionary<(int, int), Vector3[]>? PathSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref stad_1;
            case 2: return ref stad_2;
            case 3: return ref stad_3;
            case 4: return ref stad_4;
            default: return ref stad_5;
        }
    }

    protected override ref Dictionary<int, Vector3>? LookAtSlot(int milestone)
    {
        switch (milestone)
        {
            case 1: return ref stad_1_lookAt;
            case 2: return ref stad_2_lookAt;
            case 3: return ref stad_3_lookAt;
            case 4: return ref stad_4_lookAt;
            default: return ref stad_5_lookAt;
        }
    }
}
