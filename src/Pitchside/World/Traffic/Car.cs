using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Platform;

namespace Pitchside.World.Traffic;

/// <summary>
/// A car of the pool: drives the roads and a facility's lanes, parks nose-in and backs out. Its body (one of four
/// shapes) and paint are chosen at its first activation and kept for every later trip.
/// </summary>
public sealed class Car : TravelAgent
{
    /// <summary>Called on arrival with the trip's facility and the car.</summary>
    public delegate void Callback(int facilityID, Car car);

    /// <summary>The number of body shapes.</summary>
    public const int BodyCount = 4;

    /// <summary>The number of paints.</summary>
    public const int PaintCount = 6;

    private Callback? _callback;
    private int _facilityId;
    private bool _backingOut;
    private bool _chosen;

    /// <summary>The body shape shown, 0 to 3.</summary>
    public int CarMeshIndex { get; private set; }

    /// <summary>The paint, 0 to <see cref="PaintCount"/> − 1.</summary>
    public int PaintIndex { get; private set; }

    /// <summary>True while the car is out and no menu screen covers the world.</summary>
    public bool Visible => IsActive && !WorldCovered;

    /// <summary>Road travel; <paramref name="jumpToFirstNode"/> first puts the car on waypoint 0 (at its real height).</summary>
    public void Move(Vector3[] path, int facilityID, bool jumpToFirstNode, Callback callback, bool freezeY)
    {
        if (CoughtInMilestoneUpdate)
        {
            return;
        }

        try
        {
            Begin(facilityID, callback, backingOut: false);
            if (jumpToFirstNode && path.Length > 0)
            {
                Position = path[0];
            }

            Follow(path, jumpToFirstNode ? 1 : 0, inside: false, freezeY);
        }
        catch (NullReferenceException e)
        {
            AnalyticsController.NewErrorEvent(
                GAErrorSeverity.Error,
                $"Move_car:\n path: {path?.Length}\n facilityID: {facilityID}\n jumpToFirstNode: {jumpToFirstNode}\n this==null: False\n {e.Message}");
        }
    }

    /// <summary>Drives into a parking space along the facility's lane; a null path leaves the car where it is.</summary>
    public void MoveToEmptySpot(Vector3[]? path, int facilityID, Callback callback, bool freezeY)
    {
        if (CoughtInMilestoneUpdate || path == null)
        {
            return;
        }

        Begin(facilityID, callback, backingOut: false);
        Follow(path, 0, inside: true, freezeY);
    }

    /// <summary>Backs out of the space (the first waypoint is reached in reverse), then drives the lane to the gate.</summary>
    public void MoveFromEmptySpot(Vector3[] path, int facilityID, Callback callback, bool freezeY)
    {
        if (CoughtInMilestoneUpdate)
        {
            return;
        }

        Begin(facilityID, callback, backingOut: true);
        Follow(path, 0, inside: true, freezeY);
    }

    protected override float Speed(bool inside) => inside ? Configuration.CarSpeedInside : Configuration.CarSpeed;

    protected override void BeginTurn(Vector3 waypoint, int index)
    {
        var seconds = Vector3.Distance(Position, waypoint) / MathF.Max(0.01f, Speed(Inside));
        var facing = _backingOut && index == 0 ? (2f * Position) - waypoint : waypoint;
        TurnTowards(facing, seconds);
    }

    protected override void Arrived() => _callback?.Invoke(_facilityId, this);

    protected override void OnActivated()
    {
        if (!_chosen)
        {
            _chosen = true;
            CarMeshIndex = GameRandom.Range(0, BodyCount);
            PaintIndex = GameRandom.Range(0, PaintCount);
        }
    }

    private void Begin(int facilityID, Callback callback, bool backingOut)
    {
        _facilityId = facilityID;
        _callback = callback;
        _backingOut = backingOut;
    }
}
