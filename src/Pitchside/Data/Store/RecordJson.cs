namespace Pitchside.Data.Store;

/// <summary>
/// The JSON form of saved records and configuration files: one object without whitespace whose members are the
/// stored fields in declared order (public instance fields unless marked not stored, non-public ones marked stored;
/// never class-wide, constant or read-only fields). Nested objects, arrays and lists, enums as integers, big numbers
/// as their four stored members, numbers in shortest round-trip form, and every character outside printable 7-bit
/// text escaped, so a record file is one byte per character. Date-times, time spans, maps and lists of lists are
/// not written; records mirror them in their hooks.
/// </summary>
public static class RecordJson
{
    [ThreadStatic]
    private static RecordJsonWriter? _writer;

    /// <summary>Runs every <c>BeforeWrite</c> (outer objects first) and returns the record's text.</summary>
    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return (_writer ??= new RecordJsonWriter()).Write(record);
    }

    /// <summary>
    /// Writes the record's file bytes (its text scrambled, one byte per character) into a buffer kept by the caller,
    /// growing it when needed; returns the length. Saves reuse their buffers, so a save allocates next to nothing.
    /// </summary>
    internal static int SerializeScrambled(object record, ref byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(record);
        var builder = (_writer ??= new RecordJsonWriter()).WriteToBuilder(record);
        return RecordFileFormat.EncodeInto(builder, ref buffer);
    }

    /// <summary>Gives this thread's writer room for a record text of <paramref name="characters"/> before the first save needs it.</summary>
    internal static void ReserveWriter(int characters) => (_writer ??= new RecordJsonWriter()).Reserve(characters);

    /// <summary>Reads a record; throws <see cref="RecordFormatException"/> on garbage, truncation or wrong member types.</summary>
    public static T Deserialize<T>(string text)
        where T : new() => (T)Deserialize(text, typeof(T));

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static object Deserialize(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        return RecordJsonReader.Read(text, type);
    }
}
