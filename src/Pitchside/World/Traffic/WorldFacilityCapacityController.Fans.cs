using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Platform;

namespace Pitchside.World.Traffic;

/// <summary>What fans do inside: stand in the stadium's stands, sit at the hotdog tables, queue at the store counter.</summary>
public sealed partial class WorldFacilityCapacityController
{
    private Action? _frontArrivedThen;
    private Human.Callback? _frontArrived;

    /// <summary>
    /// True when a stadium fan on <paramref name="spot"/> is shown in the stands: from the stage with a full stand
    /// (3) on, and at stage 2 only from the spot under the small stand.
    /// </summary>
    public bool StandsTakeFanAt(int spot)
    {
        var stage = Math.Min(MilestoneLevel, Scene.WorldScene.LastStage);
        return FacilityId == 0 && (stage >= 3 || (stage == 2 && spot == 26));
    }

    /// <summary>
    /// Puts a stadium fan into a free place in the stands, drawn at random, when its spot sends fans up there.
    /// No free place is a fault of the model's data and throws.
    /// </summary>
    public int BeamMeUpScotty(Human human)
    {
        if (!StandsTakeFanAt(human.FacilityEmptySpotIndex))
        {
            return 0;
        }

        if (EmptyTeleportPoints.Count == 0)
        {
            throw new InvalidOperationException("no place in the stands is free");
        }

        var at = GameRandom.Range(0, EmptyTeleportPoints.Count);
        var place = EmptyTeleportPoints[at];
        EmptyTeleportPoints.RemoveAt(at);
        human.BeamIndex = place;
        human.Beamed = true;
        var point = TeleportPoints[place];
        human.Teleport(new Vector3(point.Position[0], point.Position[1], point.Position[2]), point.RotationY, Math.Min(MilestoneLevel, Scene.WorldScene.LastStage));
        return 0;
    }

    /// <summary>Gives a fan's place in the stands back.</summary>
    public void AddTeleportIndex(Human human)
    {
        if (!human.Beamed)
        {
            return;
        }

        human.Beamed = false;
        if (!EmptyTeleportPoints.Contains(human.BeamIndex))
        {
            EmptyTeleportPoints.Add(human.BeamIndex);
        }

        human.BeamIndex = 0;
    }

    /// <summary>Shows a fan seated on the chair of a seat node, or empties it; a seat without a chair throws.</summary>
    public void SetChair(int index, bool sitting, int materialIndex) =>
        ChairList[ChairAndEmptyIndexMap[index]].Set(sitting, materialIndex);

    /// <summary>
    /// Moves the store queue up after the served fan has gone: every fan steps to where the one ahead stands and
    /// faces the counter, the front fan walks to the counter and, once there, <paramref name="callback"/> starts
    /// its service. The place freed at the tail goes to the front of the free list, so the next fan joins the end.
    /// Returns 0, or −1 (reported) when the queue could not move.
    /// </summary>
    public int NextInLine(List<Human> storeHumans, Action callback)
    {
        try
        {
            var n = storeHumans.Count;
            for (var i = n - 1; i >= 1; i--)
            {
                var fan = storeHumans[i];
                var ahead = storeHumans[i - 1];
                fan.FacilityEmptySpotIndex--;
                fan.ShuffleTo(ahead.Position, Graphs.GetLookAt(Family, TableMilestone, ahead.FacilityEmptySpotIndex), FacilityId, null);
            }

            if (n > 0)
            {
                var front = storeHumans[0];
                front.FacilityEmptySpotIndex--;
                _frontArrivedThen = callback;
                _frontArrived ??= FrontArrived;
                front.ShuffleTo(StoreFirstInLine, Graphs.GetLookAt(Family, TableMilestone, front.FacilityEmptySpotIndex), FacilityId, _frontArrived);
                InsertFreeAtFront(storeHumans[n - 1].FacilityEmptySpotIndex + 1);
            }
            else
            {
                InsertFreeAtFront(2);
            }

            return 0;
        }
        catch (Exception e) when (e is NullReferenceException or ArgumentOutOfRangeException or InvalidOperationException)
        {
            AnalyticsController.NewErrorEvent(
                GAErrorSeverity.Error,
                $"NextInLine:\n FacilityId: {FacilityId}\n currentPrestige: {Prestige}\n milestoneLevel: {MilestoneLevel}\n storeHumans.len: {storeHumans.Count}"
                + $"\n EmptySpots.len: {EmptySpots.Count}\n {e.Message}");
            return -1;
        }
    }

    private void InsertFreeAtFront(int place)
    {
        if (!EmptySpots.Contains(place))
        {
            EmptySpots.Insert(0, place);
        }
    }

    private void FrontArrived(int facilityId, Human human)
    {
        var then = _frontArrivedThen;
        _frontArrivedThen = null;
        then?.Invoke();
    }
}
