using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Pitchside.Platform;

namespace Pitchside.Shell.Audio;

/// <summary>
/// Keeps each made sound in a file of its own, so a returning player's game loads its samples instead of making
/// them again. Every file carries the stamp of the code that made it: a file from another build, a cut-short or
/// damaged file, or one that cannot be read is ignored and made again, so the cache never changes what is heard.
/// </summary>
public sealed class SoundCache
{
    private const uint Magic = 0x444E5350; // "PSND"
    private const int FormatVersion = 1;
    private const int HeaderSize = 32;
    private const int ChecksumSize = 8;

    private readonly string _folder;
    private readonly Guid _stamp;
    private int _warned;

    /// <param name="folder">Where the files live; made on the first write.</param>
    /// <param name="stamp">The version of the sound-making code; a file with any other stamp is made again.</param>
    public SoundCache(string folder, Guid stamp)
    {
        _folder = folder;
        _stamp = stamp;
    }

    /// <summary>
    /// The build of the game library: a deterministic build gives the same identity for the same code, so the
    /// cache lasts until the code that makes the sounds (or anything else in the library) changes.
    /// </summary>
    public static Guid SynthesisStamp => typeof(Synth).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>The cache in the data folder, stamped with this build.</summary>
    public static SoundCache InDataFolder() => new(Path.Combine(AppPaths.DataRoot, "Cache", "Sounds"), SynthesisStamp);

    /// <summary>The file a clip of that name is kept in; null for a name that is not a plain word.</summary>
    public string? FileOf(string name) =>
        name.Length > 0 && name.All(char.IsAsciiLetterOrDigit) ? Path.Combine(_folder, name + ".pcm") : null;

    /// <summary>The cached samples of the clip, or the ones <paramref name="make"/> gives, which are then kept.</summary>
    public float[] LoadOrMake(string name, int sampleRate, Func<float[]> make)
    {
        var file = FileOf(name);
        if (file == null)
        {
            return make();
        }

        if (TryLoad(file, sampleRate) is { } cached)
        {
            return cached;
        }

        var samples = make();
        Store(file, sampleRate, samples);
        return samples;
    }

    private float[]? TryLoad(string file, int sampleRate)
    {
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = RandomAccess.GetLength(handle);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (length < HeaderSize + ChecksumSize || !ReadExactly(handle, header, 0))
            {
                return null;
            }

            var count = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || new Guid(header.Slice(8, 16)) != _stamp
                || BinaryPrimitives.ReadInt32LittleEndian(header[24..]) != sampleRate
                || count < 0
                || length != HeaderSize + (count * (long)sizeof(float)) + ChecksumSize)
            {
                return null;
            }

            var samples = new float[count];
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            Span<byte> checksum = stackalloc byte[ChecksumSize];
            if (!ReadExactly(handle, bytes, HeaderSize) || !ReadExactly(handle, checksum, HeaderSize + bytes.Length)
                || BinaryPrimitives.ReadUInt64LittleEndian(checksum) != Checksum(bytes))
            {
                return null;
            }

            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Store(string file, int sampleRate, float[] samples)
    {
        // Written beside the file and moved over it, so a reader never sees half a file under the real name.
        var temporary = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
            _stamp.TryWriteBytes(header.Slice(8, 16));
            BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(header[28..], samples.Length);
            Span<byte> checksum = stackalloc byte[ChecksumSize];
            BinaryPrimitives.WriteUInt64LittleEndian(checksum, Checksum(bytes));
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(bytes);
                stream.Write(checksum);
            }

            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            // The game still has its sounds; only the next start makes them again. One line is enough.
            if (Interlocked.Exchange(ref _warned, 1) == 0)
            {
                GameLog.Warning($"Sounds: the sound cache in {_folder} cannot be written ({e.Message}); sounds are made at every start");
            }
        }
    }

    private static bool ReadExactly(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            var read = RandomAccess.Read(handle, into, offset);
            if (read <= 0)
            {
                return false;
            }

            into = into[read..];
            offset += read;
        }

        return true;
    }

    // Damage, not malice, is what this guards against: any changed word changes the sum.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = 0xCBF29CE484222325UL;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes))
        {
            sum = BitOperations.RotateLeft((sum ^ word) * 0x100000001B3UL, 29);
        }

        foreach (var tail in bytes[(bytes.Length & ~7)..])
        {
            sum = BitOperations.RotateLeft((sum ^ tail) * 0x100000001B3UL, 29);
        }

        return sum;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next write uses a new name.
        }
    }
}
