using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// The halved copies of a glyph atlas, down to one pixel, made on the processor: each pixel the average of the
/// two-by-two block above it, as graphics drivers make them, but off the main thread and without a software
/// renderer's slow path. The atlas is two-channel (grey and coverage).
/// </summary>
internal static unsafe class AtlasMipmaps
{
    private const int BytesPerPixel = 2;

    /// <summary>A new image holding <paramref name="atlas"/> and all its levels; the atlas itself is unloaded.</summary>
    public static Image WithMipmaps(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            throw new ArgumentException($"A glyph atlas is grey and alpha, not {atlas.Format}", nameof(atlas));
        }

        var levels = LevelCount(atlas.Width, atlas.Height);
        long total = 0;
        for (int level = 0, w = atlas.Width, h = atlas.Height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * BytesPerPixel;
        }

        var data = (byte*)Raylib.MemAlloc((uint)total);
        var top = (long)atlas.Width * atlas.Height * BytesPerPixel;
        Buffer.MemoryCopy(atlas.Data, data, total, top);
        var source = data;
        int width = atlas.Width, height = atlas.Height;
        for (var level = 1; level < levels; level++)
        {
            var target = source + ((long)width * height * BytesPerPixel);
            var halfWidth = Math.Max(1, width / 2);
            var halfHeight = Math.Max(1, height / 2);
            Halve(source, width, height, target, halfWidth, halfHeight);
            source = target;
            width = halfWidth;
            height = halfHeight;
        }

        var image = new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = atlas.Format };
        Raylib.UnloadImage(atlas);
        return image;
    }

    /// <summary>The full chain, as the driver's own mipmap generation counts it.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    private static void Halve(byte* source, int width, int height, byte* target, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1);
            var bottom = Math.Min((2 * y) + 1, height - 1);
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min((2 * x) + 1, width - 1);
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    var sum = source[(((top * width) + left) * BytesPerPixel) + channel]
                        + source[(((top * width) + right) * BytesPerPixel) + channel]
                        + source[(((bottom * width) + left) * BytesPerPixel) + channel]
                        + source[(((bottom * width) + right) * BytesPerPixel) + channel];
                    target[(((y * halfWidth) + x) * BytesPerPixel) + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
