namespace Pitchside.World.Traffic;

/// <summary>The four sending loops, the pool's free slots and the withdrawal every trip can end in.</summary>
public sealed partial class TravelController
{
    private void StepLoops(float dt)
    {
        _facilityCarWait -= dt;
        if (_facilityCarWait <= 0f)
        {
            foreach (var f in CarFacilities)
            {
                // A pass with every car out sends nothing and counts nothing: the quota waits for the next pass.
                if (_currentCarCount[f] < _maxCarCount[f] && HasIdle(_allCars))
                {
                    SendCar(f, true, -1);
                    _currentCarCount[f]++;
                }
            }

            _facilityCarWait = Draw(Config.CarFacilitySendMin, Config.CarFacilitySendMax);
        }

        _facilityHumanWait -= dt;
        if (_facilityHumanWait <= 0f)
        {
            foreach (var f in HumanFacilities)
            {
                if (_currentHumanCount[f] < _maxHumanCount[f] && HasIdle(_allHumans))
                {
                    SendHuman(f, true, -1, -1);
                    _currentHumanCount[f]++;
                }
            }

            _facilityHumanWait = Draw(Config.HumanFacilitySendMin, Config.HumanFacilitySendMax);
        }

        if (!_randomCarsEnded)
        {
            _randomCarWait -= dt;
            if (_randomCarWait <= 0f)
            {
                SendRandomCar();
                _randomCarWait = Draw(Config.CarRandomSendMin, Config.CarRandomSendMax);
            }
        }

        if (!_randomHumansEnded)
        {
            _randomHumanWait -= dt;
            if (_randomHumanWait <= 0f)
            {
                SendRandomHuman();
                _randomHumanWait = Draw(Config.HumanRandomSendMin, Config.HumanRandomSendMax);
            }
        }
    }

    private static bool HasIdle(TravelAgent[] pool)
    {
        foreach (var agent in pool)
        {
            if (!agent.IsActive)
            {
                return true;
            }
        }

        return false;
    }

    // The next slot from the round-robin index that is not out on a trip: a slot in use is never taken over.
    private static int NextIdle(TravelAgent[] pool, ref int index)
    {
        for (var tried = 0; tried < pool.Length; tried++)
        {
            var slot = (index + tried) % pool.Length;
            if (!pool[slot].IsActive)
            {
                index = (slot + 1) % pool.Length;
                return slot;
            }
        }

        return -1;
    }

    // A new trip of a pool slot: bound to its facility (−1 none), no spot yet, and out in the world.
    private static void Dispatch(TravelAgent agent, int slot, int facilityID)
    {
        agent.ControllerIndex = slot;
        agent.FacilityIndex = facilityID;
        agent.FacilityEmptySpotIndex = -1;
        agent.CoughtInMilestoneUpdate = false;
        agent.Activate();
    }

    /// <summary>Out of the world at once, every pending step stopped; the agent's spot is not touched here.</summary>
    private void Withdraw(TravelAgent agent)
    {
        agent.Deactivate();
        agent.FacilityIndex = -1;
        agent.Position = WithdrawnPosition;
        agent.CoughtInMilestoneUpdate = true;
        if (agent is Human human)
        {
            human.Beamed = false;
            human.PendingPath = null;
        }
    }

    /// <summary>The end of a trip out of the world.</summary>
    private void PutAway(TravelAgent agent)
    {
        agent.Deactivate();
        agent.FacilityIndex = -1;
        agent.FacilityEmptySpotIndex = -1;
        agent.Position = WithdrawnPosition;
    }

    private void CreateDelegates()
    {
        if (_onLevelUp != null)
        {
            return;
        }

        _onLevelUp = FacilityLevelUp;
        _onMilestone = FacilityMilestone;
        _onTabChanged = TabChanged;
        _onPrestige = Prestige;
        _carArrivedFacilityEntryPoint = CarArrivedFacilityEntryPoint;
        _carArrivedDestination = CarArrivedDestination;
        _carLeftSpot = CarLeftSpot;
        _carArrivedExitPoint = CarArrivedExitPoint;
        _carWaitedInside = CarWaitedInside;
        _humanArrivedFacility = HumanArrivedFacility;
        _humanArrivedDestination = HumanArrivedDestination;
        _sendHumanAnotherViewPoint = SendHumanAnotherViewPoint;
        _humanLeftFacility = HumanLeftFacility;
        _humanArrivedExitPoint = HumanArrivedExitPoint;
        _stayOver = StayOver;
        _clothesChanged = ClothesChanged;
        _viewWaitOver = ViewWaitOver;
        _queueMovedUp = QueueMovedUp;
    }
}
