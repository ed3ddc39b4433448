using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The car park at its five stages: a flat lot with two rows, a deck with a ramp up and one down, split
/// levels in the middle, and at last a tower whose cars climb a spiral to the top deck and come down the same
/// way. Cars drive along these points, not a graph; the point counts are the ones the parking routes walk.
/// </summary>
internal static class CarParkAuthor
{
    private const float Deck = 3;

    public static IEnumerable<FacilityStageData> Stages() => Enumerable.Range(1, 5).Select(Stage);

    private static FacilityStageData Stage(int m)
    {
        // Raised decks stand back from the south road, so that seen from the camera no deck hides the road: the
        // decks by 3, the taller tower by 6. The ways in and out at the gates stay where they are.
        var points = m switch { 1 => FlatLot(), 5 => SetBack(Tower(), 6), _ => SetBack(Decks(m), 3) };
        return new FacilityStageData
        {
            FacilityId = 1,
            Facility = "Autopark",
            Milestone = m,
            CarPoints = points,
            CarCapacity = points["ParkinSpots"].Length * 4 / 5,
        };
    }

    // Spaces 0–13 north of the first lane, 14–27 north of the second; in by the west column, out by the east one.
    private static Dictionary<string, float[][]> FlatLot() => new()
    {
        ["EnrtyPoint"] = [P(-32, 0, -47), P(-32, 0, -52)],
        ["ExitPoint"] = [P(-28, 0, -49), P(-28, 0, -46)],
        ["FirstRowEntryPoint"] = [P(-32, 0, -55), P(-34, 0, -55)],
        ["FirstRowExitPoint"] = [P(-31, 0, -55), P(-28, 0, -53)],
        ["SecondRowEntryPoint"] = [P(-32, 0, -65), P(-34, 0, -65)],
        ["SecondRowExitPoint"] = [P(-31, 0, -65), P(-28, 0, -62)],
        ["ParkinSpots"] = Row(14, -38, -1.7f, 0, -52.5f).Concat(Row(14, -38, -1.7f, 0, -62.5f)).ToArray(),
    };

    // Upper deck rows 0–11 (south) and 12–23 (north), ground spaces from 24 under the deck, split levels from 30 and 36.
    private static Dictionary<string, float[][]> Decks(int m)
    {
        var points = new Dictionary<string, float[][]>
        {
            ["EnrtyPoint"] = [P(-32, 0, -47), P(-32, 0, -56), P(-32, 0, -66)],
            ["ExitPoint"] = [P(-29, 0, -54), P(-28, 0, -50), P(-28, 0, -46)],
            ["UpstairPoints"] = Ramp(9, (-34, 0, -70), (-52, 1.6f, -71), (-63, Deck, -66), (-63, Deck, -61)),
            ["DownstairPoints"] = Ramp(m == 2 ? 4 : 5, (-60, Deck, -57.5f), (-33, 0, -57.5f)),
            ["FirstRowEntryPoint"] = [P(-62, Deck, -56), P(-60, Deck, -54)],
            ["FirstRowExitPoint"] = [P(-61, Deck, -55)],
            ["SecondRowEntryPoint"] = [P(-62, Deck, -64), P(-60, Deck, -66)],
            ["SecondRowExitPoint"] = [P(-61, Deck, -66), P(-63, Deck, -62), P(-61, Deck, -59)],
        };

        var spaces = Row(12, -58, 2, Deck, -63.5f).Concat(Row(12, -58, 2, Deck, -51.5f));
        spaces = m == 2
            ? spaces.Concat(Row(12, -36, -2, 0, -63.5f))
            : spaces.Concat(Row(6, -48, -2, 0, -51.5f)).Concat(Row(6, -44, 2, 1.5f, -51.5f));
        if (m >= 3)
        {
            points["MidFloorPoints"] = [P(-48, 0.75f, -56), P(-46, 1.5f, -54)];
        }

        if (m == 4)
        {
            points["MidFloorPoints2"] = [P(-48, 2.25f, -56), P(-46, 4.5f, -54)];
            spaces = spaces.Concat(Row(6, -44, 2, 4.5f, -49.5f));
        }

        points["ParkinSpots"] = spaces.ToArray();
        return points;
    }

    // One gate, a spiral of six points up to the top deck, two lanes running north–south with spaces beside them.
    private static Dictionary<string, float[][]> Tower()
    {
        const float Top = 6;
        var spiral = Enumerable.Range(0, 6).Select(k =>
        {
            var a = k / 5f * MathF.Tau;
            return P(-45 + (MathF.Sin(a) * 5), k * Top / 5, -57 + (MathF.Cos(a) * 5));
        }).ToArray();

        return new Dictionary<string, float[][]>
        {
            ["EnrtyPoint"] = [P(-45, 0, -47), P(-45, 0, -50)],
            ["ExitPoint"] = [P(-45, 0, -47)],
            ["SpiralPoints"] = spiral,
            ["FirstRowEntryPoint"] = [P(-48, Top, -62), P(-52, Top, -70), P(-55, Top, -76), P(-56, Top, -77)],
            ["SecondRowEntryPoint"] = [P(-56, Top, -46.5f), P(-50, Top, -45.5f), P(-40, Top, -45.5f), P(-34, Top, -46.5f)],
            ["FirstRowExitPoint"] =
            [
                P(-56, Top, -47), P(-52, Top, -46), P(-47, Top, -47), P(-44, Top, -50), P(-42, Top, -54),
                P(-42, Top, -58), P(-43, Top, -61), P(-44, Top, -62), P(-45, Top, -62.5f), P(-45, Top, -52.5f),
            ],
            ["SecondRowExitPoint"] =
            [
                P(-34, Top, -76), P(-36, Top, -78), P(-42, Top, -78), P(-46, Top, -72), P(-47, Top, -66), P(-45, Top, -52.5f),
            ],
            ["ParkinSpots"] = Column(20, -58.5f, Top, -74, 1.35f).Concat(Column(20, -31.5f, Top, -48, -1.35f)).ToArray(),
        };
    }

    private static Dictionary<string, float[][]> SetBack(Dictionary<string, float[][]> points, float by) =>
        points.ToDictionary(p => p.Key, p => p.Value.Select((q, i) => IsAtGate(p.Key, i, p.Value.Length) ? q : P(q[0], q[1], q[2] - by)).ToArray());

    // The first point in and the last point out meet the road gates.
    private static bool IsAtGate(string name, int index, int count) =>
        (name == "EnrtyPoint" && index == 0) || (name == "ExitPoint" && index == count - 1);

    private static IEnumerable<float[]> Row(int count, float x0, float step, float y, float z) =>
        Enumerable.Range(0, count).Select(s => P(x0 + (s * step), y, z));

    private static IEnumerable<float[]> Column(int count, float x, float y, float z0, float step) =>
        Enumerable.Range(0, count).Select(s => P(x, y, z0 + (s * step)));

    // Points spread evenly along a polyline of corners.
    private static float[][] Ramp(int count, params (float X, float Y, float Z)[] corners)
    {
        var lengths = new List<float> { 0 };
        for (var i = 1; i < corners.Length; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            lengths.Add(lengths[^1] + MathF.Sqrt(((b.X - a.X) * (b.X - a.X)) + ((b.Z - a.Z) * (b.Z - a.Z))));
        }

        return Enumerable.Range(0, count).Select(k =>
        {
            var d = count == 1 ? 0 : k / (float)(count - 1) * lengths[^1];
            var i = Math.Clamp(lengths.FindIndex(l => l >= d), 1, corners.Length - 1);
            var t = (d - lengths[i - 1]) / Math.Max(0.001f, lengths[i] - lengths[i - 1]);
            var (a, b) = (corners[i - 1], corners[i]);
            return P(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t));
        }).ToArray();
    }
}
