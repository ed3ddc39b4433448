namespace Pitchside.Data.Store;

/// <summary>
/// One snapshot's file bytes, taken on the saving thread and written later by the background writer. The buffers
/// are kept and reused from save to save, so taking a snapshot allocates nothing once they have grown to size.
/// </summary>
internal sealed class PendingSnapshot
{
    private byte[][] _buffers = [];

    /// <summary>The save folder at the moment the snapshot was taken; a later change of folder does not move it.</summary>
    public string Folder { get; set; } = "";

    public bool RotateBackup { get; set; }

    public long Sequence { get; set; }

    /// <summary>Exactly one entry per record file, in the order the save wrote them.</summary>
    public (string FileName, ReadOnlyMemory<byte> Bytes)[] Files { get; private set; } = [];

    public void Prepare(int count)
    {
        if (Files.Length != count)
        {
            Files = new (string, ReadOnlyMemory<byte>)[count];
        }

        if (_buffers.Length < count)
        {
            Array.Resize(ref _buffers, count);
        }
    }

    /// <summary>Makes every file's buffer hold at least <paramref name="bytes"/> bytes.</summary>
    public void Reserve(int count, int bytes)
    {
        Prepare(count);
        for (var i = 0; i < count; i++)
        {
            if (_buffers[i] is null || _buffers[i].Length < bytes)
            {
                _buffers[i] = new byte[bytes];
            }
        }
    }

    /// <summary>The reused buffer of one file; the caller may replace it with a larger one through <see cref="Filled"/>.</summary>
    public ref byte[] BufferOf(int index)
    {
        _buffers[index] ??= new byte[4096];
        return ref _buffers[index];
    }

    public void Filled(int index, string fileName, int length) => Files[index] = (fileName, _buffers[index].AsMemory(0, length));
}
