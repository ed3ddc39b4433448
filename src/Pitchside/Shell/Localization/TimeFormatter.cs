using System.Globalization;
using Pitchside.Numbers;

namespace Pitchside.Shell.Localization;

/// <summary>Short texts of durations for timers and boosts, with the unit letters of the current language.</summary>
public static class TimeFormatter
{
    private const int TextCapacity = 128;

    /// <summary>Only the non-zero parts, largest first, one space between: "1d 2h 5s"; zero gives "".</summary>
    public static string FormatTime(TimeSpan t)
    {
        Span<char> buffer = stackalloc char[TextCapacity];
        var writer = new TextWriter(buffer);
        AppendPart(ref writer, t.Days, "shortDays");
        AppendPart(ref writer, t.Hours, "shortHours");
        AppendPart(ref writer, t.Minutes, "shortMinutes");
        AppendPart(ref writer, t.Seconds, "shortSeconds");
        return writer.ToString();
    }

    /// <summary>The time of day part as a clock, "01:05:09"; whole days are not shown.</summary>
    public static string FormatTimeForDoubleTime(TimeSpan t)
    {
        Span<char> buffer = stackalloc char[TextCapacity];
        var writer = new TextWriter(buffer);
        writer.Append(t.Hours, "00");
        writer.Append(':');
        writer.Append(t.Minutes, "00");
        writer.Append(':');
        writer.Append(t.Seconds, "00");
        return writer.ToString();
    }

    /// <summary>The two or three largest units, unpadded: "1d:0h:7m", "2h:5m", "3m:9s", "9s"; zero gives "".</summary>
    public static string TimeSpanToString(TimeSpan t)
    {
        Span<char> buffer = stackalloc char[TextCapacity];
        var writer = new TextWriter(buffer);
        if (t.Days != 0)
        {
            AppendUnit(ref writer, t.Days, "shortDays");
            writer.Append(':');
            AppendUnit(ref writer, t.Hours, "shortHours");
            writer.Append(':');
            AppendUnit(ref writer, t.Minutes, "shortMinutes");
        }
        else if (t.Hours != 0)
        {
            AppendUnit(ref writer, t.Hours, "shortHours");
            writer.Append(':');
            AppendUnit(ref writer, t.Minutes, "shortMinutes");
        }
        else if (t.Minutes != 0)
        {
            AppendUnit(ref writer, t.Minutes, "shortMinutes");
            writer.Append(':');
            AppendUnit(ref writer, t.Seconds, "shortSeconds");
        }
        else if (t.Seconds != 0)
        {
            AppendUnit(ref writer, t.Seconds, "shortSeconds");
        }

        return writer.ToString();
    }

    private static void AppendPart(ref TextWriter writer, int amount, string unitKey)
    {
        if (amount == 0)
        {
            return;
        }

        if (writer.Length > 0)
        {
            writer.Append(' ');
        }

        AppendUnit(ref writer, amount, unitKey);
    }

    private static void AppendUnit(ref TextWriter writer, int amount, string unitKey)
    {
        writer.Append(amount, default);
        writer.Append(LocalizationManager.GetLocalizedText(unitKey));
    }

    /// <summary>Appends into a fixed buffer; a unit text too long for it is cut rather than failing.</summary>
    private ref struct TextWriter(Span<char> buffer)
    {
        private readonly Span<char> _buffer = buffer;

        public int Length { get; private set; }

        public void Append(char character)
        {
            if (Length < _buffer.Length)
            {
                _buffer[Length++] = character;
            }
        }

        public void Append(string text)
        {
            var room = Math.Min(text.Length, _buffer.Length - Length);
            text.AsSpan(0, room).CopyTo(_buffer[Length..]);
            Length += room;
        }

        public void Append(int amount, ReadOnlySpan<char> format)
        {
            if (amount.TryFormat(_buffer[Length..], out var written, format, CultureInfo.InvariantCulture))
            {
                Length += written;
            }
        }

        public override readonly string ToString() => new(_buffer[..Length]);
    }
}
