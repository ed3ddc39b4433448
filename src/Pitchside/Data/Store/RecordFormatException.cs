namespace Pitchside.Data.Store;

/// <summary>
/// A record text that cannot be read as the record's JSON form: garbage, a truncated file, or a member of the wrong type.
/// <see cref="Position"/> is the character index where reading stopped.
/// </summary>
public sealed class RecordFormatException : Exception
{
    public RecordFormatException(string message, int position)
        : base($"{message} at position {position}")
    {
        Position = position;
    }

    /// <summary>Index of the character of the text where the fault was found.</summary>
    public int Position { get; }
}
