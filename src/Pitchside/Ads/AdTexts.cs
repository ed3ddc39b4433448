using System.Globalization;
using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Ads;

/// <summary>Localised texts with one value put in; a translation whose placeholder is broken shows text and value side by side.</summary>
internal static class AdTexts
{
    public static string Format(string key, object value)
    {
        var format = LocalizationManager.GetLocalizedText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            GameLog.Warning($"Localisation: \"{key}\" is not a usable format; shown as it stands");
            return format + " " + Convert.ToString(value, CultureInfo.InvariantCulture);
        }
    }
}
