using System.Globalization;
using System.Text;

namespace Pitchside.Shell.Localization;

/// <summary>
/// Upper, lower and title casing in a language's own rules ("istanbul" becomes "İSTANBUL" in Turkish) that leaves
/// rich-text tags and format placeholders alone: an upper-cased "&lt;color=#a1ff00&gt;" or "{0:n0}" would no longer
/// be read as markup or as a format.
/// </summary>
public static class TextCasing
{
    public static string Apply(string text, TextType type, TextInfo textInfo)
    {
        if (type == TextType.NORMAL || text.Length == 0)
        {
            return text;
        }

        if (text.IndexOfAny(['<', '{']) < 0)
        {
            return CasePlain(text, type, textInfo);
        }

        var result = new StringBuilder(text.Length);
        var plainStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] switch
            {
                '<' => '>',
                '{' => '}',
                _ => '\0',
            };
            var end = close == '\0' ? -1 : text.IndexOf(close, i + 1);
            if (end < 0)
            {
                i++;
                continue;
            }

            result.Append(CasePlain(text[plainStart..i], type, textInfo));
            result.Append(text, i, end - i + 1);
            i = end + 1;
            plainStart = i;
        }

        result.Append(CasePlain(text[plainStart..], type, textInfo));
        return result.ToString();
    }

    private static string CasePlain(string text, TextType type, TextInfo textInfo) => type switch
    {
        TextType.UPPER => textInfo.ToUpper(text),
        TextType.LOWER => textInfo.ToLower(text),
        TextType.TITLE => textInfo.ToTitleCase(text),
        _ => text,
    };
}
