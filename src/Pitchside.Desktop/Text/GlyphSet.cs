namespace Pitchside.Desktop.Text;

/// <summary>
/// Every character the game's two languages and its texts need: printable ASCII, Latin-1 (ç ö ü and their
/// capitals, ×, ·), the Turkish letters outside it (ğ Ğ ı İ ş Ş), and the punctuation, arrows and bullets screens use.
/// </summary>
internal static class GlyphSet
{
    private static readonly int[] Extra =
    [
        0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, // Ğ ğ İ ı Ş ş
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, // dashes, quotes, bullet, ellipsis
        0x2190, 0x2191, 0x2192, 0x2193, 0x20AC, 0x20BA, // arrows, euro, lira
    ];

    public static int[] Codepoints { get; } = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange(Extra);
        return [.. list];
    }
}
