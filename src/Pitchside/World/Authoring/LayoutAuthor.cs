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
        CameraBoundsMax = [95, 0, 85],
        Facilities =
        [
            Facility(0, "Stadium", (0, 62), [(40, 30), (44, 36), (52, 40), (60, 44), (66, 46), (72, 48)], 12),
            Facility(1, "Autopark", (-45, -62), [(32, 28), (34, 30), (36, 32), (38, 34), (40, 34), (40, 36)], 8),
            Facility(2, "Hotdog", (-45, -20), [(20, 14), (24, 16), (30, 18), (34, 22), (34, 26), (36, 26)], 6),
            Facility(3, "Store", (40, -20), [(16, 12), (20, 12), (26, 16), (30, 20), (32, 24), (34, 26)], 6),
            Facility(4, "Youth", (-68, 62), [(24, 20), (32, 24), (34, 36), (36, 48), (38, 60), (40, 62)], 5),
            Facility(5, "TeamBuilding", (70, 62), [(20, 16), (28, 16), (32, 22), (34, 28), (38, 34), (46, 44)], 6),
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
            Sky("Over the stadium", 24, (-130, 40), (-40, 70), (40, 70), (130, 40)),
            Sky("Along the avenue", 22, (130, 10), (40, 20), (-40, 20), (-130, 10)),
            Sky("Over the car park", 26, (60, -110), (20, -60), (-60, -40), (-130, 20)),
        ],
    };

    private static FacilityPlacement Facility(int id, string name, (float X, float Z) centre, (float W, float D)[] sizes, float iconHeight) => new()
    {
        FacilityId = id,
        Name = name,
        Stages = sizes.Select((s, m) => new Footprint
        {
            Name = $"{name}{m}",
            Milestone = m,
            Tag = "WorldFacility",
            Center = P(centre.X, 0, centre.Z),
            Size = P(s.W, m == 0 ? 1 : 2 + (m * 2), s.D),
            IconPosition = P(centre.X, iconHeight + m, centre.Z),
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
