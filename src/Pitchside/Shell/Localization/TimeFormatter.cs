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

    /// <summary>Longest wait <see cref="WriteTwoUnits"/> spells out; anything longer reads "> 999d".</summary>
    public const int LongestWaitDays = 999;

    /// <summary>Room a countdown or a two-unit wait needs, whatever the language's unit letters.</summary>
    public const int ShortTextCapacity = 32;

    /// <summary>
    /// A countdown clock, "00:41:58"; past a day the whole days go before it, "1d 01:00:00" ("1g 01:00:00" in
    /// Turkish), so a long boost never reads as a 25th hour or wraps back to "01:00:00". Nothing left (or less) is
    /// "00:00:00". Written into <paramref name="destination"/> (<see cref="ShortTextCapacity"/> is enough) so a
    /// countdown redrawn every second allocates nothing; returns the characters written.
    /// </summary>
    public static int WriteCountdown(Span<char> destination, TimeSpan remaining)
    {
        var writer = new TextWriter(destination);
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        if (remaining.Days > 0)
        {
            AppendUnit(ref writer, remaining.Days, "shortDays");
            writer.Append(' ');
        }

        writer.Append(remaining.Hours, "00");
        writer.Append(':');
        writer.Append(remaining.Minutes, "00");
        writer.Append(':');
        writer.Append(remaining.Seconds, "00");
        return writer.Length;
    }

    /// <summary>
    /// A wait in its largest unit and the next one when that is not zero: "45s", "2m 13s", "3h", "1h 5m", "4d 7h";
    /// a part second counts as a whole one, so a wait is never "0s". Past <see cref="LongestWaitDays"/> days (or an
    /// endless wait) it is "> 999d"; no wait at all (zero, negative, not a number) writes nothing. Written into
    /// <paramref name="destination"/>; returns the characters written.
    /// </summary>
    public static int WriteTwoUnits(Span<char> destination, double seconds)
    {
        var writer = new TextWriter(destination);
        if (!(seconds > 0))
        {
            return 0;
        }

        if (seconds > LongestWaitDays * 86400.0)
        {
            writer.Append("> ");
            AppendUnit(ref writer, LongestWaitDays, "shortDays");
            return writer.Length;
        }

        // A part second counts whole; what is left past the microsecond is the arithmetic's noise, not a second.
        var whole = Math.Max(1, (long)Math.Ceiling(seconds - 1e-6));
        Span<int> parts = [(int)(whole / 86400), (int)(whole / 3600 % 24), (int)(whole / 60 % 60), (int)(whole % 60)];
        ReadOnlySpan<string> units = ["shortDays", "shortHours", "shortMinutes", "shortSeconds"];
        var first = 0;
        while (parts[first] == 0)
        {
            first++;
        }

        AppendUnit(ref writer, parts[first], units[first]);
        if (first < 3 && parts[first + 1] != 0)
        {
            writer.Append(' ');
            AppendUnit(ref writer, parts[first + 1], units[first + 1]);
        }

        return writer.Length;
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
