/*
 * Compares the traffic's own lists with the facility models and with the state of the agents, at
 * one moment between two frames. Check changes nothing in the traffic and does not throw: it adds
 * a sentence to the caller's list for each mismatch, so a long run can go on and show when things
 * went wrong. It goes through the facilities first, then the store queue and its countdown, and
 * last the single agents; the local functions at the end do the comparing.
 */
using Pitchside.World.Scene;
using Pitchside.World.Traffic;

namespace Pitchside.Tests.Traffic;

/// <summary>
/// What must hold of the traffic at any moment: every facility's free spots and taken spots add up to what its model
/// has, no spot is free twice, every pool slot is idle or on exactly one trip, and nobody is outside the ground.
/// </summary>
internal static class TrafficInvariants
{
    public static void Check(TravelController t, LayoutData layout, string when, List<string> problems)
    {
        void Problem(string text)
        {
            // The list lives across calls, so the limit is 40 for the whole run; a fault that
            // lasts would otherwise add a line every second.
            if (problems.Count < 40)
            {
                problems.Add($"{when}: {text}");
            }
        }

        var cars = t.Cars.Where(c => c.IsActive).ToList();
        var fans = t.Humans.Where(h => h.IsActive).ToList();
        for (var f = 0; f <= 6; f++)
        {
            // A facility without a controller has no places to count.
            if (t.CapacityController(f) is not { } c)
            {
                continue;
            }

            // A negative spot index means the agent holds no place. For the store the queue itself
            // is counted, since its members are the ones holding places there.
            var takenFans = f == 3 ? t.StoreHumans.Count : fans.Count(h => h.FacilityIndex == f && h.FacilityEmptySpotIndex >= 0);
            var takenCars = cars.Count(a => a.FacilityIndex == f && a.FacilityEmptySpotIndex >= 0);
            // The car park lists its parking spaces in EmptySpots; the others keep fan spots there
            // and car spaces in EmptySpots_Car. With 22 spaces and 5 cars holding one, 17 must be
            // free.
            if (f == 1)
            {
                Same($"car park spaces", c.EmptySpots.Count + takenCars, c.ParkingSpaceCount);
            }
            else
            {
                Same($"facility {f} fan spots", c.EmptySpots.Count + takenFans, c.SpotCount);
                Same($"facility {f} car spaces", c.EmptySpots_Car.Count + takenCars, c.CarSpaceCount);
            }

            Same($"facility {f} stand places", c.EmptyTeleportPoints.Count + fans.Count(h => h.FacilityIndex == f && h.Beamed), c.TeleportPoints.Length);
            Distinct($"facility {f} free spots", c.EmptySpots);
            Distinct($"facility {f} free spaces", c.EmptySpots_Car);
            Distinct($"facility {f} free stand places", c.EmptyTeleportPoints);
            if (f == 6)
            {
                // The park records free view spots twice, in EmptySpots and as entries other than
                // -1 in EmptySpotsPark; the two must agree.
                var marked = c.EmptySpotsPark.Count(v => v != -1);
                Same("park view spots marked free", marked, c.EmptySpots.Count);
            }
        }

        Distinct("store queue", t.StoreHumans.Select(h => h.ControllerIndex).ToList());
        foreach (var h in t.StoreHumans.Where(h => !h.IsActive || h.FacilityIndex != 3))
        {
            Problem($"fan {h.ControllerIndex} is in the store queue but not in the store");
        }

        // Place 2 is the counter. The empty queue is tested first, so the first fan is read only
        // when there is one.
        if (t._storeTimer.Running && (t.StoreHumans.Count == 0 || t.StoreHumans[0].FacilityEmptySpotIndex != 2 || t.StoreHumans[0].IsMoving))
        {
            Problem("the store countdown runs without a fan at the counter");
        }

        foreach (TravelAgent a in cars.Concat<TravelAgent>(fans))
        {
            // Fans in the store queue may stand still without waiting, so they are the one
            // exception.
            if (!a.IsMoving && !a.IsWaiting && !(a is Human h && t.StoreHumans.Contains(h)))
            {
                Problem($"{a.GetType().Name} {a.ControllerIndex} is out but on no trip (facility {a.FacilityIndex}, spot {a.FacilityEmptySpotIndex})");
            }

            var p = a.Position;
            // The ground's corners are given as X and Z; one unit of leeway is allowed on each
            // side, and height is not checked.
            if (p.X < layout.GroundMin[0] - 1 || p.X > layout.GroundMax[0] + 1 || p.Z < layout.GroundMin[1] - 1 || p.Z > layout.GroundMax[1] + 1)
            {
                Problem($"{a.GetType().Name} {a.ControllerIndex} stands outside the ground at {p}");
            }
        }

        void Same(string what, int actual, int expected)
        {
            if (actual != expected)
            {
                Problem($"{what}: free + taken = {actual}, the model has {expected}");
            }
        }

        void Distinct(string what, List<int> list)
        {
            if (list.Distinct().Count() != list.Count)
            {
                Problem($"{what} lists a spot twice");
            }
        }
    }
}
