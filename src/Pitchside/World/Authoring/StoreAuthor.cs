using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The club store at its five stages: a kiosk, a shop with a car lot, then a bigger shop with the counter on
/// the other side. Fans queue for the counter: the queue places are consecutive nodes from 2 (the counter)
/// backwards, each facing the fan ahead. Only four stages have path tables: the flagship of stage 5 keeps the shop
/// floor of stage 4 (its queue, aisle and doors), so its fans walk the stage-4 tables; its own car lot is larger.
/// </summary>
internal static class StoreAuthor
{
    public static IEnumerable<FacilityStageData> Stages() => Enumerable.Range(1, 5).Select(Stage);

    /// <summary>Where the counter stands at each stage 1–5.</summary>
    public static IEnumerable<(float X, float Z)> CounterPositions() => Enumerable.Range(1, 5).Select(Counter);

    private static (float X, float Z) Counter(int m) => m <= 2 ? (m == 1 ? 37f : 40f, -14f) : (35f, -18f);

    private static FacilityStageData Stage(int m)
    {
        var g = new SceneGraphBuilder();
        var small = m <= 2;
        var places = m switch { 1 => 6, 2 => 8, 3 => 10, _ => 12 };

        // Stages 1–2 queue westwards from a counter in the east; later stages eastwards from one in the west.
        var (counterX, queueZ) = Counter(m);
        var step = small ? -1.2f : 1.2f;
        var aisleZ = queueZ + 2.5f;
        var first = counterX + (small ? -1.5f : 1.5f);
        var last = first + (step * (places - 1));
        var doorX = small ? 33f : 49f;
        var aisle = Walk(g, (Math.Min(Math.Min(first, last), doorX - 4) - 1, aisleZ), (Math.Max(Math.Max(first, last), doorX) + 1, aisleZ));
        var door = Gate(g, 1, doorX, -9, aisle);
        var exit = Gate(g, 0, doorX - 3, -9, aisle);

        var counter = g.Target(counterX, queueZ, 1);
        var queue = new List<BuilderNode>();
        for (var k = 0; k < places; k++)
        {
            var node = g.Pin(2 + k, first + (step * k), queueZ);
            queue.Add(Spot(g, node, aisle, k == 0 ? counter : queue[k - 1]));
        }

        var graph = g.Build($"Store_{m}", [door], [exit]);
        var stage = NewStage(3, "Store", m, graph, queue);
        stage.FirstInLine = new PlaceData { Position = P(first, 0, queueZ), RotationY = Facing(first, queueZ, counterX, queueZ) };
        stage.HumanCapacity = places - 1;
        if (m >= 2)
        {
            // In at the west end of the lane, nose-in, back out eastwards and leave to the west again.
            var spaces = m + 6;
            stage.CarPoints = new Dictionary<string, float[][]>
            {
                ["StoreEntryPoint"] = [P(24, 0, -33.5f), P(26, 0, -31)],
                ["StoreExitPoint"] = [P(28, 0, -31), P(30, 0, -33.5f)],
                ["StoreParkinSpots"] = Enumerable.Range(0, spaces).Select(s => P(32 + (s * 2), 0, -28.5f)).ToArray(),
            };
            stage.CarCapacity = spaces * 2 / 3;
        }

        return stage;
    }
}
