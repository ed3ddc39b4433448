namespace Pitchside.Shell.Localization;

/// <summary>A localised text that takes one value, into its "{0}".</summary>
public sealed class OneValueText(string key) : LocalizedFormat(key, 1)
{
    public string Format(object? value, TextType type = TextType.NORMAL) => Text(type, value);

    /// <summary>
    /// The text with <paramref name="value"/> in its "{0}", written into <paramref name="destination"/> without
    /// making a string, for a label rewritten every second; what does not fit is cut. A translation that is not a
    /// plain one-"{0}" text goes the formatting way (and its misfit is logged) instead. Returns the characters written.
    /// </summary>
    public int WriteInto(Span<char> destination, ReadOnlySpan<char> value, TextType type = TextType.NORMAL)
    {
        var format = LocalizationManager.GetLocalizedText(Key, type).AsSpan();
        var at = format.IndexOf("{0}", StringComparison.Ordinal);
        var plain = at >= 0 && format[(at + 3)..].IndexOfAny('{', '}') < 0 && format[..at].IndexOfAny('{', '}') < 0;
        if (!plain)
        {
            format = Format(value.ToString(), type).AsSpan();
            value = default;
            at = format.Length;
        }

        var length = 0;
        Write(destination, ref length, format[..at]);
        Write(destination, ref length, value);
        if (plain)
        {
            Write(destination, ref length, format[(at + 3)..]);
        }

        return length;
    }

    private static void Write(Span<char> destination, ref int length, ReadOnlySpan<char> part)
    {
        var room = Math.Min(part.Length, destination.Length - length);
        part[..room].CopyTo(destination[length..]);
        length += room;
    }
}
