using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// Where everything stands on the club ground. The facility models are built to these footprints, stage by
/// stage; stage 0 is the fenced plot of a facility not built yet.
/// </summary>
internal static class LayoutAuthor
{
    public static LayoutData Layout(GraphData road, GraphData footpath) => new()
    {
        GroundMin = [-120, -100],
        GroundMax = [120, 95],
        WithdrawnAgentPosition = [105, 0, 26],
        CameraBoundsMin = [-95, 0, -85],
        // North of the club so the widest view can hold the whole club below the buttons down the right edge.
        CameraBoundsMax = [95, 0, 100],
        Facilities =
        [
            // Each stage as (centre x, width, depth, height), grown away from the road its gates face; the height is the
            // tallest part of that stage's model, so the tap box and the camera's framing hold all of it.
            Facility(0, "Stadium", 37, 1, 12, [(0, 60, 41, 9.5f), (0, 64, 43, 6), (0, 66, 45, 16.5f), (0, 68, 48, 19), (0, 70, 51, 22.5f), (0, 72, 53, 26.5f)]),
            Facility(1, "Autopark", -45.5f, -1, 8, [(-45, 32, 28, 8.5f), (-46, 36, 28, 5.5f), (-47, 38, 32, 8.5f), (-47, 40, 34, 10), (-47, 40, 34, 12), (-45, 40, 40, 15)]),
            Facility(2, "Hotdog", -8.5f, -1, 6, [(-45, 30, 14, 8), (-45, 34, 12, 4.5f), (-45, 34, 14, 4.5f), (-45, 34, 18, 5), (-45, 36, 26, 6.5f), (-45, 36, 26, 11)]),
            Facility(3, "Store", -8.5f, -1, 6, [(40, 20, 10, 5.5f), (34, 16, 10, 4.5f), (38, 30, 26, 6), (38.5f, 37, 26, 8), (37.5f, 47, 26, 11), (35.5f, 55, 26, 16)]),
            Facility(4, "Youth", 38, 1, 5, [(-69, 30, 20, 8), (-69, 36, 20, 4.5f), (-69, 36, 31, 5.5f), (-69, 36, 42, 6.5f), (-69, 38, 53, 9), (-69, 40, 54, 14.5f)]),
            Facility(5, "TeamBuilding", 38, 1, 6, [(65, 26, 14, 7), (65, 32, 14, 5.5f), (65, 32, 20, 6), (65, 32, 26, 8.5f), (65, 32, 26, 11.5f), (72, 46, 44, 14)]),
        ],
        Landmarks =
        [
            Box("Museum", "WorldMuseum", (-50, 15), (20, 9, 12)),
            Box("Celebrity", "WorldCelebrity", (50, 15), (18, 12, 12)),
            Box("Park", "", (0, 15), (44, 0, 16)),
            Box("TrainStation", "", (-116, 6), (6, 5, 14)),
            Box("TownGate", "", (116, -6), (6, 6, 14)),
            Box("BusStop", "", (36, -97), (8, 3, 3)),
        ],
        Entrances =
        [
            Entrance("West avenue and train station", (-115, 0), road, 0, footpath, 0),
            Entrance("East avenue and town gate", (115, 0), road, 1, footpath, 1),
            Entrance("South gate and bus stop", (38, -93), road, 2, footpath, 2),
        ],
        Roads =
        [
            Road("Avenue", 7, (-120, 0), (120, 0)),
            Road("North road", 6, (-95, 30), (95, 30)),
            Road("South road", 6, (-95, -40), (95, -40)),
            Road("West street", 6, (-95, -40), (-95, 30)),
            Road("East street", 6, (95, -40), (95, 30)),
            Road("Middle street", 5, (0, -40), (0, 0)),
            Road("South gate road", 6, (40, -40), (40, -100)),
        ],
        HelicopterRoutes =
        [
            Sky("Over the stadium", 22, (-130, 15), (-40, 40), (40, 40), (130, 15)),
            Sky("Along the avenue", 22, (130, 10), (40, 20), (-40, 20), (-130, 10)),
            Sky("Over the car park", 26, (60, -110), (20, -60), (-60, -40), (-130, 20)),
        ],
        StoreTimerPositions = StoreAuthor.CounterPositions().Select(c => P(c.X, 3.2f, c.Z)).ToArray(),
        Ambience =
        [
            new AmbienceSource { Name = "StadiumCrowd", Position = P(0, 2, 62), Volume = 0.35f },
            new AmbienceSource { Name = "ParkBirds", Position = P(0, 1, 15), Volume = 0.25f },
            new AmbienceSource { Name = "AvenueTraffic", Position = P(0, 0, 0), Volume = 0.2f },
            new AmbienceSource { Name = "FoodCourt", Position = P(-45, 1, -20), Volume = 0.2f },
        ],
    };

    // A facility's footprint keeps its edge on the road side and grows away from it, stage by stage.
    private static FacilityPlacement Facility(int id, string name, float edgeZ, int away, float iconHeight, (float X, float W, float D, float H)[] stages) => new()
    {
        FacilityId = id,
        Name = name,
        Stages = stages.Select((s, m) => new Footprint
        {
            Name = $"{name}{m}",
            Milestone = m,
            Tag = "WorldFacility",
            Center = P(s.X, 0, edgeZ + (away * s.D / 2)),
            Size = P(s.W, s.H, s.D),
            IconPosition = P(s.X, iconHeight + m, edgeZ + (away * s.D / 2)),
        }).ToList(),
    };

    private static Footprint Box(string name, string tag, (float X, float Z) centre, (float W, float H, float D) size) => new()
    {
        Name = name,
        Tag = tag,
        Center = P(centre.X, 0, centre.Z),
        Size = P(size.W, size.H, size.D),
    };

    private static Entrance Entrance(string name, (float X, float Z) at, GraphData road, int roadGate, GraphData footpath, int footGate) => new()
    {
        Name = name,
        Position = P(at.X, 0, at.Z),
        RoadIn = road.StartNodes[roadGate],
        RoadOut = road.DestinationNodes[roadGate],
        FootpathIn = footpath.StartNodes[footGate],
        FootpathOut = footpath.DestinationNodes[footGate],
    };

    private static Strip Road(string name, float width, params (float X, float Z)[] points) => new()
    {
        Name = name,
        Width = width,
        Points = points.Select(p => P(p.X, 0, p.Z)).ToArray(),
    };

    private static Strip Sky(string name, float height, params (float X, float Z)[] points) => new()
    {
        Name = name,
        Points = points.Select(p => P(p.X, height, p.Z)).ToArray(),
    };
}
