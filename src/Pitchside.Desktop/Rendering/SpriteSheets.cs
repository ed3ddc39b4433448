namespace Pitchside.Desktop.Rendering;

/// <summary>
/// The icon sets inline sprites come from: a label names its set, and &lt;sprite=N&gt; picks the N-th picture of
/// it. "Icons" is the general set; the money, gold and star sets start with their own currency, so a label's
/// "sprite 0" reads right where it stands. An index beyond a set shows the set's first picture.
/// </summary>
internal static class SpriteSheets
{
    private static readonly string[] General =
    [
        "Icons/Coin", "Icons/Gold", "Icons/Star", "Icons/Trophy", "Icons/Clock",
        "Icons/Lightning", "Icons/DoubleTime", "Icons/Chest", "Icons/Gear", "Icons/Scroll",
    ];

    private static readonly Dictionary<string, string[]> Sheets = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Icons"] = General,
        ["Money"] = ["Icons/Coin", "Icons/Gold", "Icons/Star"],
        ["Gold"] = ["Icons/Gold", "Icons/Coin", "Icons/Star"],
        ["Star"] = ["Icons/Star", "Icons/Coin", "Icons/Gold"],
        ["Stars"] = ["Icons/Star", "Icons/Coin", "Icons/Gold"],
        ["Time"] = ["Icons/DoubleTime", "Icons/Lightning", "Icons/Clock"],
        ["FastForward"] = ["Icons/Lightning", "Icons/DoubleTime", "Icons/Clock"],
    };

    public static void Register(string sheet, string[] pictures) => Sheets[sheet] = pictures;

    /// <summary>The picture resource of sprite <paramref name="index"/> in <paramref name="sheet"/>.</summary>
    public static string Resolve(string? sheet, int index)
    {
        var pictures = sheet != null && Sheets.TryGetValue(sheet, out var found) ? found : General;
        return (uint)index < (uint)pictures.Length ? pictures[index] : pictures[0];
    }
}
