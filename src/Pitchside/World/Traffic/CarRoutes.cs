/*
 * Turns a facility id, a stage and a space number into the waypoint array a car follows, one for
 * arriving and one for leaving. WayIn and WayOut choose by facility id, and other ids throw.
 * Authored points supply the lanes, while the turn at the space is worked out from the space's own
 * position. Nothing is kept between calls. A point the model lacks makes CarPoints throw, so the
 * names and index ranges used here must match the data authored for each stage.
 */
using System.Numerics;

namespace Pitchside.World.Traffic;

/// <summary>
/// The ways cars drive between a facility's road gate and a parking space, built from the model's lane points.
/// The car park's route depends on its stage and on which floor and row the space is in: flat rows at first, ramps
/// up to a deck from stage 2, middle floors at stages 3 and 4, and the spiral tower from stage 5 on, which cars
/// leave down the same spiral they came up.
/// </summary>
public static class CarRoutes
{
    /// <summary>
    /// How far to one side of a space, measured along its lane, a car joins the lane on the way in
    /// or backs to on the way out.
    /// </summary>
    private const float Offset = 2f;

    /// <summary>The waypoints from the facility's road gate into space <paramref name="s"/>, ending on the space.</summary>
    public static Vector3[] WayIn(int facilityId, int milestone, int s, CarPoints points) => facilityId switch
    {
        1 => CarParkIn(milestone, s, points),
        2 => LotIn(points, "HotdogEntryPoint", points.Space("HotdogParkinSpots", s)),
        3 => LotIn(points, "StoreEntryPoint", points.Space("StoreParkinSpots", s)),
        5 => TeamIn(s, points),
        _ => throw new ArgumentOutOfRangeException(nameof(facilityId), facilityId, "this facility parks no cars"),
    };

    /// <summary>The waypoints from space <paramref name="s"/> back to the facility's road gate; the first is reached backwards.</summary>
    public static Vector3[] WayOut(int facilityId, int milestone, int s, CarPoints points)
    {
        // The space itself is not in the array, since the car already stands there. Car turns its
        // nose away from the first waypoint, so that point must be the one beside the space.
        switch (facilityId)
        {
            case 1:
                return CarParkOut(milestone, s, points);
            case 2:
            {
                var p = points.Space("HotdogParkinSpots", s);
                var x0 = points["HotdogExitPoint", 0];
                // Backs to the -X side and pulls forward towards +X, the same direction in which
                // LotIn brings the car along the lane.
                return [new(p.X - Offset, p.Y, x0.Z), new(p.X, p.Y, x0.Z), x0, points["HotdogExitPoint", 1]];
            }

            case 3:
            {
                var p = points.Space("StoreParkinSpots", s);
                var x0 = points["StoreExitPoint", 0];
                // The offset is mirrored here: the car backs to the +X side and pulls forward
                // towards -X, against the direction it came in.
                return [new(p.X + Offset, p.Y, x0.Z), new(p.X, p.Y, x0.Z), x0, points["StoreExitPoint", 1]];
            }

            case 5:
            {
                var p = points.Space("TeamParkinSpots", s);
                var row = s >= 14 ? "TeamSecondRowExitPoint" : "TeamFirstRowExitPoint";
                var r0 = points[row, 0];
                // The team rows run along Z, so X comes from the row and Z from the space.
                return [new(r0.X, p.Y, p.Z - Offset), new(r0.X, p.Y, p.Z), r0, points[row, 1], points["TeamExitPoint", 0], points["TeamExitPoint", 1]];
            }

            default:
                throw new ArgumentOutOfRangeException(nameof(facilityId), facilityId, "this facility parks no cars");
        }
    }

    private static Vector3[] LotIn(CarPoints points, string entry, Vector3 p)
    {
        var e1 = points[entry, 1];
        // With a space at (10, 0, 5) and a lane at Z 8, the last three points are (8, 0, 8), (10,
        // 0, 8) and (10, 0, 5).
        return [points[entry, 0], e1, new(p.X - Offset, p.Y, e1.Z), new(p.X, p.Y, e1.Z), p];
    }

    private static Vector3[] TeamIn(int s, CarPoints points)
    {
        var p = points.Space("TeamParkinSpots", s);
        var row = s >= 14 ? "TeamSecondRowEntryPoint" : "TeamFirstRowEntryPoint";
        var r1 = points[row, 1];
        return [points["TeamEnrtyPoint", 0], points["TeamEnrtyPoint", 1], points[row, 0], r1, new(r1.X, p.Y, p.Z + Offset), new(r1.X, p.Y, p.Z), p];
    }

    private static Vector3[] CarParkIn(int m, int s, CarPoints pts)
    {
        var p = pts.Space("ParkinSpots", s);
        var way = new List<Vector3>(24);
        // The cases are tried from the top, so their order sets the ranges: for stages 2 to 4 the
        // first takes spaces 0 to 23, leaving the later ones only 24 and up.
        switch (m)
        {
            case 1:
            {
                var row = s >= 14 ? "SecondRowEntryPoint" : "FirstRowEntryPoint";
                way.AddRange([pts["EnrtyPoint", 0], pts["EnrtyPoint", 1], pts[row, 0], pts[row, 1]]);
                Square(way, p, +Offset, pts[row, 1].Z);
                break;
            }

            case 2 or 3 or 4 when s < 24:
                way.AddRange([pts["EnrtyPoint", 0], pts["EnrtyPoint", 1], pts["EnrtyPoint", 2]]);
                pts.AddRun(way, "UpstairPoints", 0, 8);
                // On the deck the lower numbers are in the second row: spaces 0 to 11 use it and
                // 12 to 23 use the first.
                var upper = s >= 12 ? "FirstRowEntryPoint" : "SecondRowEntryPoint";
                way.AddRange([pts[upper, 0], pts[upper, 1]]);
                Square(way, p, -Offset, pts[upper, 1].Z);
                break;
            case 2:
                way.AddRange([pts["EnrtyPoint", 0], pts["EnrtyPoint", 1], pts["EnrtyPoint", 2]]);
                // Only the lane's Z is taken from the row point; the car does not drive through
                // the point itself.
                Square(way, p, +Offset, pts["SecondRowEntryPoint", 1].Z);
                break;
            case 3 or 4 when s < 30:
                way.AddRange([pts["EnrtyPoint", 0], pts["EnrtyPoint", 1], pts["EnrtyPoint", 2]]);
                Square(way, p, +Offset, pts["FirstRowEntryPoint", 1].Z);
                break;
            case 3 or 4:
            {
                // Stage 3 uses one middle floor for all spaces from 30 up; stage 4 sends 36 and up
                // to the second one.
                var mid = m == 4 && s >= 36 ? "MidFloorPoints2" : "MidFloorPoints";
                way.AddRange([pts["EnrtyPoint", 0], pts["EnrtyPoint", 1], pts["EnrtyPoint", 2], pts[mid, 0], pts[mid, 1]]);
                Square(way, p, -Offset, pts["FirstRowEntryPoint", 1].Z);
                break;
            }

            default:
            {
                way.Add(pts["EnrtyPoint", 0]);
                pts.AddRun(way, "SpiralPoints", 0, pts.Count("SpiralPoints") - 1);
                // Second-row cars drive the first row's points too. Space 20 gets the spiral,
                // first row 0 to 3, then second row 0 to 3.
                pts.AddRun(way, "FirstRowEntryPoint", 0, 3);
                var row = s >= 18 ? "SecondRowEntryPoint" : "FirstRowEntryPoint";
                if (s >= 18)
                {
                    pts.AddRun(way, "SecondRowEntryPoint", 0, 3);
                }

                var x = pts[row, 3].X;
                var dz = s >= 18 ? Offset : -Offset;
                way.AddRange([new(x, p.Y, p.Z + dz), new(x, p.Y, p.Z), p]);
                break;
            }
        }

        return [.. way];
    }

    private static Vector3[] CarParkOut(int m, int s, CarPoints pts)
    {
        var p = pts.Space("ParkinSpots", s);
        var way = new List<Vector3>(24);
        switch (m)
        {
            case 1:
            {
                var row = s >= 14 ? "SecondRowExitPoint" : "FirstRowExitPoint";
                var r0 = pts[row, 0];
                way.AddRange([new(p.X - Offset, p.Y, r0.Z), new(p.X, p.Y, r0.Z), r0, pts[row, 1], pts["ExitPoint", 0], pts["ExitPoint", 1]]);
                break;
            }

            // These must stay above the s >= 24 case, which would otherwise take spaces 30 and up
            // and leave out their middle-floor point.
            case 4 when s >= 36:
            case 3 when s >= 30:
            case 4 when s >= 30:
            {
                var f0 = pts["FirstRowExitPoint", 0];
                var mid = m == 4 && s >= 36 ? "MidFloorPoints2" : "MidFloorPoints";
                way.AddRange([new(p.X + Offset, p.Y, f0.Z), new(p.X, p.Y, f0.Z), pts[mid, 0]]);
                pts.AddRun(way, "ExitPoint", 0, 2);
                break;
            }

            case 2 or 3 or 4 when s >= 24:
            {
                var f0 = pts["FirstRowExitPoint", 0];
                way.AddRange([new(p.X - Offset, p.Y, f0.Z), new(p.X, p.Y, f0.Z)]);
                pts.AddRun(way, "ExitPoint", 0, 2);
                break;
            }

            case 2 or 3 or 4:
            {
                // Stage 2 drives down through points 0 to 3 of the ramp, stages 3 and 4 through 0
                // to 4.
                var lastDown = m == 2 ? 3 : 4;
                if (s >= 12)
                {
                    var f0 = pts["FirstRowExitPoint", 0];
                    way.AddRange([new(p.X + Offset, p.Y, f0.Z), new(p.X, p.Y, f0.Z), f0]);
                }
                else
                {
                    var r0 = pts["SecondRowExitPoint", 0];
                    way.AddRange([new(p.X + Offset, p.Y, r0.Z), new(p.X, p.Y, r0.Z)]);
                    pts.AddRun(way, "SecondRowExitPoint", 0, 2);
                }

                pts.AddRun(way, "DownstairPoints", 0, lastDown);
                pts.AddRun(way, "ExitPoint", 0, 2);
                break;
            }

            default:
            {
                var row = s >= 18 ? "SecondRowExitPoint" : "FirstRowExitPoint";
                var x = pts[row, 0].X;
                // Same side as on the way in, so the car pulls away along Z in the direction it
                // arrived.
                var dz = s >= 18 ? Offset : -Offset;
                way.AddRange([new(x, p.Y, p.Z + dz), new(x, p.Y, p.Z)]);
                pts.AddRun(way, row, 0, s >= 18 ? 5 : 9);
                // Stops at index 1: EnrtyPoint 1 takes the place of spiral point 0 on the way
                // down. A four-point spiral is climbed 0, 1, 2, 3 and left 3, 2, 1.
                for (var i = pts.Count("SpiralPoints") - 1; i >= 1; i--)
                {
                    way.Add(pts["SpiralPoints", i]);
                }

                way.AddRange([pts["EnrtyPoint", 1], pts["EnrtyPoint", 0]]);
                break;
            }
        }

        return [.. way];
    }

    // The two points that square a car up with its space: beside it on the lane, then in line with it on the lane.
    private static void Square(List<Vector3> way, Vector3 p, float dx, float laneZ)
    {
        // The sign of dx sets the direction of travel: with p (10, 0, 5), dx 2 and laneZ 8 the car
        // passes (12, 0, 8) and (10, 0, 8), moving towards -X, then turns in. Both lane points
        // take the space's height, so the car is level with its floor before turning.
        way.Add(new Vector3(p.X + dx, p.Y, laneZ));
        way.Add(new Vector3(p.X, p.Y, laneZ));
        way.Add(p);
    }
}
