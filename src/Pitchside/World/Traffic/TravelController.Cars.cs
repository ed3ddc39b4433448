using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Data;

namespace Pitchside.World.Traffic;

/// <summary>Cars: the facility loop and the random loop, and a car's trip in, parked, and out again.</summary>
public sealed partial class TravelController
{
    private Car.Callback? _carArrivedFacilityEntryPoint;
    private Car.Callback? _carArrivedDestination;
    private Car.Callback? _carLeftSpot;
    private Car.Callback? _carArrivedExitPoint;
    private Action<TravelAgent>? _carWaitedInside;

    /// <summary>
    /// Sends a car: to facility <paramref name="facilityID"/> from a world entrance, or (not to the facility) the
    /// car of slot <paramref name="index"/> from the facility's gate out of the world. A missing road path is reported.
    /// </summary>
    public void SendCar(int facilityID, bool toFacility, int index)
    {
        var graph = TravelGraph_Car;
        if (graph == null)
        {
            return;
        }

        var m = MilestoneOf(facilityID);
        if (toFacility)
        {
            var start = graph.FetchRandomStartNode();
            if (start == -1)
            {
                return;
            }

            var node = graph.FindDestinationNodeIndex(facilityID, false, true, m);
            var path = node < 0 ? null : Graphs.GetPath(GraphType.CAR, 0, (start, node));
            if (path == null)
            {
                ReportCarPath(facilityID, m, true, start, node);
                return;
            }

            TakeCar(facilityID)?.Move(path, facilityID, true, _carArrivedFacilityEntryPoint!, true);
            return;
        }

        var leaving = _allCars[index];
        var from = graph.FindDestinationNodeIndex(facilityID, false, false, m);
        var end = graph.FetchRandomDestinationNode();
        var away = from < 0 || end < 0 ? null : Graphs.GetPath(GraphType.CAR, 0, (from, end));
        if (away == null)
        {
            if (from >= 0 && end >= 0)
            {
                ReportCarPath(facilityID, m, false, from, end);
            }

            // A car with no way on would stand at the gate for good; it leaves the world instead.
            PutAway(leaving);
            return;
        }

        leaving.Move(away, -1, false, _carArrivedExitPoint!, true);
    }

    /// <summary>Withdraws a car: out of the world, its space given back, every pending step stopped.</summary>
    public void ResetCarObject(Car car, int facilityID)
    {
        _facilityCapacityControllers[facilityID]?.FixEmptySpot(car.FacilityEmptySpotIndex, false);
        LowerCarCount(facilityID, car);
        Withdraw(car);
    }

    public void CarArrivedFacilityEntryPoint(int facilityID, Car car)
    {
        if (car.CoughtInMilestoneUpdate)
        {
            return;
        }

        car.PlayMoneyAnim();
        var capacity = _facilityCapacityControllers[facilityID];
        var spot = capacity?.FindEmptySpot(0, false) ?? -2;
        if (spot < 0)
        {
            ResetCarObject(car, facilityID);
            return;
        }

        car.FacilityEmptySpotIndex = spot;
        var path = capacity!.FindPathToEmptyParkSpot(spot, 0, false);
        if (path == null)
        {
            ResetCarObject(car, facilityID);
            return;
        }

        car.MoveToEmptySpot(path, facilityID, _carArrivedDestination!, false);
    }

    public void CarArrivedDestination(int facilityID, Car car)
    {
        if (!car.CoughtInMilestoneUpdate)
        {
            car.Wait(Draw(Config.CarFacilityWaitInsideMin, Config.CarFacilityWaitInsideMax), _carWaitedInside!);
        }
    }

    public void CarArrivedExitPoint(int facilityID, Car car) => PutAway(car);

    private void CarWaitedInside(TravelAgent agent)
    {
        var car = (Car)agent;
        var f = car.FacilityIndex;
        if (car.CoughtInMilestoneUpdate || f < 0)
        {
            return;
        }

        var path = _facilityCapacityControllers[f]?.FindPathToExit(-1, car.FacilityEmptySpotIndex, false);
        car.FacilityEmptySpotIndex = -1;
        if (path == null)
        {
            ResetCarObject(car, f);
            return;
        }

        car.MoveFromEmptySpot(path, f, _carLeftSpot!, false);
    }

    private void CarLeftSpot(int facilityID, Car car)
    {
        if (car.CoughtInMilestoneUpdate)
        {
            return;
        }

        car.FacilityIndex = -1;
        car.CoughtInMilestoneUpdate = false;
        _currentCarCount[facilityID] = Math.Max(0, _currentCarCount[facilityID] - 1);
        SendCar(facilityID, false, car.ControllerIndex);
    }

    private void SendRandomCar()
    {
        var graph = TravelGraph_Car;
        var start = graph?.FetchRandomStartNode() ?? -1;
        var end = graph?.FetchRandomDestinationNode() ?? -1;
        if (start == -1 || end == -1)
        {
            _randomCarsEnded = true;
            return;
        }

        var path = Graphs.GetPath(GraphType.CAR, 0, (start, end));
        if (path == null)
        {
            AnalyticsController.NewErrorEvent(
                GAErrorSeverity.Error,
                $"SendRandomCar:\n GraphType: {GraphType.CAR}\n facilityMilestone: 0\n source: {start}\n destination: {end}");
            _randomCarsEnded = true;
            return;
        }

        TakeCar(-1)?.Move(path, -1, true, _carArrivedExitPoint!, true);
    }

    // The next idle car, out on a new trip. A slot withdrawn at a milestone still carries the mark; left on, its new
    // trip would never start, so every trip clears it.
    private Car? TakeCar(int facilityID)
    {
        var slot = NextIdle(_allCars, ref _carIndex);
        if (slot < 0)
        {
            return null;
        }

        var car = _allCars[slot];
        Dispatch(car, slot, facilityID);
        return car;
    }

    private void ReportCarPath(int facilityID, int m, bool toFacility, int source, int destination) =>
        AnalyticsController.NewErrorEvent(
            GAErrorSeverity.Error,
            $"SendCar:\n currentPrestige: {DataController.prestigeData?.currentPrestige}\n GraphType: {GraphType.CAR}\n facilityId: {facilityID}"
            + $"\n facilityMilestone: {m}\n toFacility: {toFacility}\n source: {source}\n destination: {destination}");

    private void LowerCarCount(int facilityID, Car car)
    {
        // A car given up on the way loses the facility nothing: its unit of the quota is free for the next car.
        if (car.FacilityIndex == facilityID && facilityID is >= 0 and < 6)
        {
            _currentCarCount[facilityID] = Math.Max(0, _currentCarCount[facilityID] - 1);
        }
    }
}
