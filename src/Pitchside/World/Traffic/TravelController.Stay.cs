/*
 * Carries a fan from reaching its spot to walking out of the facility. HumanArrivedDestination
 * starts the activity and a wait; StayOver then looks up the exit path and passes it to WalkOut,
 * except at the store, where ClothesChanged comes between and moves the queue up. A park fan can
 * first go through SendHumanAnotherViewPoint and ViewWaitOver. The stages are chained by delegates
 * that CreateDelegates must have filled, and those that take a fan first check
 * CoughtInMilestoneUpdate, which Withdraw sets, so a withdrawn fan is left alone.
 */
using Pitchside.Analytics;
using Pitchside.Data;

namespace Pitchside.World.Traffic;

/// <summary>
/// A fan's stay at its spot: what it does there by facility, how long, and its way out. Every stage is guarded:
/// a failure is reported with the stage it happened in and the fan is withdrawn, never left standing.
/// </summary>
public sealed partial class TravelController
{
    /// <summary>
    /// Filled once by CreateDelegates and reused for each wait, so that starting a wait creates no
    /// new delegate.
    /// </summary>
    private Action<TravelAgent>? _stayOver;
    private Action<TravelAgent>? _clothesChanged;
    private Action<TravelAgent>? _viewWaitOver;
    private Action? _queueMovedUp;

    /// <summary>The fan has reached its spot: it cheers, sits, queues or waits there, then leaves.</summary>
    public void HumanArrivedDestination(int facilityID, Human human)
    {
        if (human.CoughtInMilestoneUpdate)
        {
            return;
        }

        var stage = "\n Before wait";
        try
        {
            // Whole seconds, max excluded: 5 and 8 give 5, 6 or 7. A facilityID outside the config
            // arrays throws here and is reported under the first stage.
            var w = Draw(Config.HumanFacilityWaitInsideMin[facilityID], Config.HumanFacilityWaitInsideMax[facilityID]);
            var capacity = _facilityCapacityControllers[facilityID]!;
            switch (facilityID)
            {
                case 0:
                    stage = "\n Stadium";
                    human.ChangeAnim(HumanAnimEnum.Cheer, false);
                    capacity.BeamMeUpScotty(human);
                    break;
                case 2:
                    stage = "\n Hotdog";
                    human.ChangeAnim(HumanAnimEnum.Idle, false);
                    capacity.SetChair(human.FacilityEmptySpotIndex, true, human.MaterialIndex);
                    human.SetHumanMesh(false);
                    break;
                case 3:
                    stage = "\n Store";
                    human.ChangeAnim(HumanAnimEnum.Idle, false);
                    // Spot 2 is the counter. A fan at another spot gets no wait, so only
                    // QueueMovedUp can carry its stay on, with a newly drawn time.
                    if (human.FacilityEmptySpotIndex != 2)
                    {
                        // Behind the counter's fan: the queue starts this stay again when the fan reaches the counter.
                        return;
                    }

                    // The same w drives the countdown and the fan's wait below, so both run for
                    // the same time.
                    _storeTimer.StartTimer(w);
                    break;
                case 4:
                    stage = "\n Youth";
                    human.ChangeAnim(HumanAnimEnum.Cheer, false);
                    break;
                case 5:
                    stage = "\n Team Building";
                    human.ChangeAnim(HumanAnimEnum.Wait, false);
                    break;
                default:
                    stage = "\n Park";
                    human.ChangeAnim(HumanAnimEnum.Wait, false);
                    break;
            }

            human.Wait(w, _stayOver!);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException or InvalidOperationException or KeyNotFoundException or ArgumentOutOfRangeException)
        {
            FailStay(stage, facilityID, human, e);
        }
    }

    /// <summary>A park fan waits a while at its first view spot, then walks on to a later free one if there is one.</summary>
    public void SendHumanAnotherViewPoint(int facilityID, Human human)
    {
        if (human.CoughtInMilestoneUpdate)
        {
            return;
        }

        human.ChangeAnim(HumanAnimEnum.Wait, false);
        human.Wait(Draw(Config.HumanFacilityWaitInsideMin[6], Config.HumanFacilityWaitInsideMax[6]), _viewWaitOver!);
    }

    /// <summary>
    /// Picks between three outcomes of the search from the old spot: -2 resets the fan, -1 keeps it
    /// where it is for a full stay, and anything else is the spot it walks to.
    /// </summary>
    private void ViewWaitOver(TravelAgent agent)
    {
        var human = (Human)agent;
        if (human.CoughtInMilestoneUpdate)
        {
            return;
        }

        human.ChangeAnim(HumanAnimEnum.Walk, false);
        var park = _facilityCapacityControllers[6]!;
        var old = human.FacilityEmptySpotIndex;
        var next = park.FindEmptySpot(old, true);
        if (next == -2)
        {
            ResetHumanObject(human, 6);
            return;
        }

        if (next == -1)
        {
            // Staying put still means a second wait, drawn anew, before StayOver sends the fan
            // out.
            HumanArrivedDestination(6, human);
            return;
        }

        // The old index is needed both here and as the start of the path, so it is kept in a local
        // before the fan's own index changes.
        park.FixEmptySpot(old, true);
        human.FacilityEmptySpotIndex = next;
        var path = park.FindPathToEmptyParkSpot(next, old, true);
        if (path == null)
        {
            ResetHumanObject(human, 6);
            return;
        }

        human.MoveToEmptySpot(path, 6, next, _humanArrivedDestination!);
    }

    /// <summary>
    /// Looks the exit path up from the fan's spot, undoes what the arrival set up, and only then
    /// clears the spot. Withdraw sets FacilityIndex to -1, which also ends the stay here.
    /// </summary>
    private void StayOver(TravelAgent agent)
    {
        var human = (Human)agent;
        var f = human.FacilityIndex;
        if (human.CoughtInMilestoneUpdate || f < 0)
        {
            return;
        }

        var stage = "\n Find exit point";
        try
        {
            var capacity = _facilityCapacityControllers[f]!;
            var exit = capacity.FindExitPoint();
            // A missing path is turned into an exception so that it ends in FailStay like the
            // other failures, with this text in the report.
            var path = capacity.FindPathToExit(exit, human.FacilityEmptySpotIndex, true)
                ?? throw new InvalidOperationException("no way out");
            human.FacilityExitPoint = exit;
            switch (f)
            {
                case 3:
                    stage = "\n Store";
                    // The path is parked on the fan while the change animation plays; ChangeAnim
                    // returns the length of the wait. The fan keeps its spot index until
                    // ClothesChanged.
                    human.PendingPath = path;
                    human.Wait(human.ChangeAnim(HumanAnimEnum.Change, true), _clothesChanged!);
                    return;
                case 2:
                    stage = "\n Hotdog";
                    human.ChangeAnim(HumanAnimEnum.Walk, false);
                    // Needs the spot index, so it has to come before the index is set to -1 below.
                    capacity.SetChair(human.FacilityEmptySpotIndex, false, 0);
                    human.SetHumanMesh(true);
                    break;
                case 0:
                    stage = "\n Stadium";
                    human.ChangeAnim(HumanAnimEnum.Walk, false);
                    // The fan is put at the start of its exit path before walking; an empty path
                    // throws here and is caught below.
                    human.Position = path[0];
                    human.ResetScale();
                    capacity.AddTeleportIndex(human);
                    break;
                default:
                    stage = f == 4 ? "\n Youth" : f == 5 ? "\n Team Building" : "\n Park";
                    human.ChangeAnim(HumanAnimEnum.Walk, false);
                    break;
            }

            human.FacilityEmptySpotIndex = -1;
            WalkOut(human, f, path);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException or InvalidOperationException or KeyNotFoundException or ArgumentOutOfRangeException)
        {
            FailStay(stage, f, human, e);
        }
    }

    /// <summary>
    /// Ends a store visit. PendingPath doubles as the sign that a change is under way: without one,
    /// as after Withdraw, nothing happens.
    /// </summary>
    private void ClothesChanged(TravelAgent agent)
    {
        var human = (Human)agent;
        if (human.CoughtInMilestoneUpdate || human.PendingPath is not { } path)
        {
            return;
        }

        human.PendingPath = null;
        human.ChangeAnim(HumanAnimEnum.Walk, false);
        // The served fan leaves the list before NextInLine gets it, so that the front entry is the
        // next fan. The timer is stopped before that call too, because QueueMovedUp can start it
        // again for that fan.
        StoreHumans.Remove(human);
        human.FacilityEmptySpotIndex = -1;
        _storeTimer.StopTimer();
        if (_facilityCapacityControllers[3]!.NextInLine(StoreHumans, _queueMovedUp!) == -1)
        {
            ResetHumanObject(human, 3);
            return;
        }

        WalkOut(human, 3, path);
    }

    // The fan now at the counter is served: its stay starts again from the arrival, now at the counter.
    private void QueueMovedUp()
    {
        // The queue may be empty by now, since FacilityMilestone clears it when the store gets a
        // new model.
        if (StoreHumans.Count > 0)
        {
            HumanArrivedDestination(3, StoreHumans[0]);
        }
    }

    /// <summary>
    /// Has its own catch so that a failure to start the walk is reported under its own stage; the
    /// spot index in that report is already -1.
    /// </summary>
    private void WalkOut(Human human, int f, System.Numerics.Vector3[] path)
    {
        try
        {
            human.MoveFromEmptySpot(path, f, _humanLeftFacility!);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException)
        {
            FailStay("\n To facility exit point", f, human, e);
        }
    }

    /// <summary>
    /// Reports first and resets afterwards, so the report shows the fan's state at the failure. The
    /// stage texts are also compared here: changing one at its source without changing it here
    /// drops its extra details from the report.
    /// </summary>
    private void FailStay(string stage, int f, Human human, Exception e)
    {
        var c = Config;
        var extra = stage == "\n Before wait"
            ? $"\n _humanFacilityWaitInsideMin.len: {c.HumanFacilityWaitInsideMin.Length}\n _humanFacilityWaitInsideMax.len: {c.HumanFacilityWaitInsideMax.Length}"
            : stage == "\n Store" ? $"\n StoreHumans.len: {StoreHumans.Count}" : "";
        // Left out for the first stage, which fails before this stay has chosen an exit point.
        var exit = stage == "\n Before wait" ? "" : $"\n human.FacilityExitPoint: {human.FacilityExitPoint}";
        AnalyticsController.NewErrorEvent(
            GAErrorSeverity.Error,
            $"HumanArrivedDestinationCor:{stage}\n FacilityId: {f}\n currentPrestige: {DataController.prestigeData?.currentPrestige}\n milestoneLevel: {MilestoneOf(f)}"
            + $"\n _facilityCapacityControllers.len: {_facilityCapacityControllers.Length}{extra}\n human: True\n human.FacilityEmptySpotIndex: {human.FacilityEmptySpotIndex}{exit}\n {e.Message}");
        ResetHumanObject(human, f);
    }
}
