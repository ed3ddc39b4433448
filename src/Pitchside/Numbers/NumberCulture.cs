using System.Globalization;

namespace Pitchside.Numbers;

/// <summary>
/// The culture every number text of the game is written in: the game's language, not the machine's, so a language
/// shows one decimal separator in every notation and every label ("0,12" and "1,5E6" in Turkish, "0.12" and
/// "1.5E6" in English).
/// </summary>
public static class NumberCulture
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The culture of the language in use (English until a language is loaded).</summary>
    public static CultureInfo Current { get; private set; } = English;

    /// <summary>Writes numbers the way <paramref name="language"/> (a culture name such as "tr-TR") writes them.</summary>
    public static void UseLanguage(string language)
    {
        try
        {
            Current = string.IsNullOrEmpty(language) ? English : CultureInfo.GetCultureInfo(language);
        }
        catch (CultureNotFoundException)
        {
            Current = English;
        }
    }

    /// <summary>A plain number in a custom format ("0.##") with the language's separator.</summary>
    public static string Format(double value, string format) => value.ToString(format, Current);
}
