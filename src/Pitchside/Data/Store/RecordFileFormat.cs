namespace Pitchside.Data.Store;

/// <summary>
/// The scrambled record file: every character of the record text XOR a one-byte key, one byte per character.
/// The key is below 128, so 7-bit text stays 7-bit and a file byte with the high bit set can only be damage.
/// </summary>
internal static class RecordFileFormat
{
    public const char FileKey = (char)0x5B;

    public static string Scramble(string text) => ScrambleWith(text, FileKey);

    /// <summary>Each character XOR the key; applying it twice gives the text back.</summary>
    public static string ScrambleWith(string text, char key) =>
        string.Create(text.Length, (text, key), static (span, state) =>
        {
            for (var i = 0; i < state.text.Length; i++)
            {
                span[i] = (char)(state.text[i] ^ state.key);
            }
        });

    public static byte[] Encode(string text)
    {
        var bytes = new byte[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c > 0x7F)
            {
                throw new ArgumentException($"character {(int)c:X4} at {i} does not fit the one-byte file form; record text escapes it", nameof(text));
            }

            bytes[i] = (byte)(c ^ FileKey);
        }

        return bytes;
    }

    public static int EncodeInto(System.Text.StringBuilder text, ref byte[] buffer)
    {
        if (buffer.Length < text.Length)
        {
            buffer = new byte[Math.Max(text.Length, buffer.Length * 2)];
        }

        var at = 0;
        foreach (var chunk in text.GetChunks())
        {
            var span = chunk.Span;
            for (var i = 0; i < span.Length; i++)
            {
                // The writer escapes everything outside 7-bit text, so no character loses bits here.
                buffer[at++] = (byte)(span[i] ^ FileKey);
            }
        }

        return at;
    }

    public static string Decode(byte[] bytes)
    {
        return string.Create(bytes.Length, bytes, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = (char)(source[i] ^ FileKey);
            }
        });
    }

    /// <summary>Index of the first byte no record file can hold, or -1.</summary>
    public static int FirstForeignByte(byte[] bytes) => bytes.AsSpan().IndexOfAnyInRange((byte)0x80, (byte)0xFF);

    /// <summary>Record file names are plain names inside the save folder, never paths nor the store's own folders.</summary>
    public static void CheckFileName(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > 64
            || !IsPlainName(fileName)
            || fileName.Equals("backup", StringComparison.OrdinalIgnoreCase)
            || fileName.Equals("unreadable", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"\"{fileName}\" is not a record file name", nameof(fileName));
        }
    }

    // Every save checks each of its file names: a plain loop, where a query over the characters would allocate.
    private static bool IsPlainName(string fileName)
    {
        foreach (var c in fileName)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
            {
                return false;
            }
        }

        return true;
    }
}
