namespace Pitchside.SaveStress;

/// <summary>A record that knows which snapshot it belongs to and can tell when its text is not that snapshot's.</summary>
public class StressRecord
{
    public int snapshot;
    public string file = "";
    public string payload = "";

    public static StressRecord For(int snapshot, string file) =>
        new() { snapshot = snapshot, file = file, payload = Payload(snapshot, file) };

    public bool IsWhole(string expectedFile) => file == expectedFile && payload == Payload(snapshot, file);

    /// <summary>Sizes vary from snapshot to snapshot so that files of two snapshots differ in length as well as text.</summary>
    private static string Payload(int snapshot, string file) =>
        string.Concat(Enumerable.Repeat($"{file}:{snapshot};", 40 + (snapshot * 7 % 90)));
}
