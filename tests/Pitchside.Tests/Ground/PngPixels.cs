/*
 * Decodes a PNG file into a flat RGBA array that can be queried by pixel. Read walks the chunks,
 * takes size and colour layout from IHDR, joins the IDAT data, inflates it and passes the bytes to
 * Unfilter, which undoes the row filters and widens RGB to RGBA. Instances come only from Read.
 * Chunk checksums are skipped, not verified.
 */
using System.IO.Compression;

namespace Pitchside.Tests.Ground;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA PNG (what the game's screenshots are), enough to check what a picture shows.</summary>
internal sealed class PngPixels
{
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows lie one after another with four bytes per pixel: at width 10, pixel (3, 2)
            // starts at (20 + 3) × 4 = 92. Keep x below Width, since x = Width addresses the next
            // row.
            var i = ((y * Width) + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public byte Alpha(int x, int y) => _rgba[(((y * Width) + x) * 4) + 3];

    public static PngPixels Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        // Starts after the 8-byte signature. A chunk is a 4-byte length, a 4-byte type, the data
        // and a 4-byte checksum, hence data at +8 and a step of 12 + length.
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BigEndian(bytes, at);
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            if (type == "IHDR")
            {
                width = BigEndian(bytes, at + 8);
                height = BigEndian(bytes, at + 12);
                // These are the bit depth, interlace and compression bytes of IHDR; Unfilter
                // relies on one byte per channel and rows stored in order.
                if (bytes[at + 16] != 8 || bytes[at + 20] != 0 || bytes[at + 18] != 0)
                {
                    throw new NotSupportedException("only 8-bit, non-interlaced pictures");
                }

                channels = bytes[at + 17] switch { 2 => 3, 6 => 4, var c => throw new NotSupportedException($"colour type {c}") };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, so they must be joined before
                // inflating.
                data.Write(bytes, at + 8, length);
            }

            at += 12 + length;
        }

        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        // The two row buffers swap after each row; stale bytes left here are overwritten before
        // they are read as the left neighbour.
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each stored row begins with its filter byte, hence stride + 1.
            var row = y * (stride + 1);
            var filter = raw[row];
            for (var i = 0; i < stride; i++)
            {
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // Filtering works modulo 256, so the cast must drop the carry: 200 + 100 gives 44.
                current[i] = (byte)(raw[row + 1 + i] + predicted);
            }

            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[(x * channels) + 1];
                rgba[o + 2] = current[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Ties must go to a, then b, then c, as the encoder did. With a = 10, b = 20, c = 15 the
        // estimate is 15, so c wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];
}
