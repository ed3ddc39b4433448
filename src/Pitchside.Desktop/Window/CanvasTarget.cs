using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// A texture the canvas is drawn into, at a size in pixels: the window's shown size for the frames, the full
/// 1080 x 1920 for screenshots. Resizing makes a new texture and keeps the old one when the driver refuses.
/// </summary>
internal sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D _texture;

    private CanvasTarget(RenderTexture2D texture)
    {
        _texture = texture;
    }

    public RenderTexture2D Texture => _texture;

    public int Width => _texture.Texture.Width;

    public int Height => _texture.Texture.Height;

    /// <summary>A target of <paramref name="width"/> x <paramref name="height"/> pixels, or null when no framebuffer could be made.</summary>
    public static CanvasTarget? Create(int width, int height) => TryLoad(width, height, out var texture) ? new CanvasTarget(texture) : null;

    /// <summary>Gives the target a new size; false (the old size kept) when the new texture could not be made.</summary>
    public bool Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return true;
        }

        if (!TryLoad(width, height, out var texture))
        {
            return false;
        }

        Raylib.UnloadRenderTexture(_texture);
        _texture = texture;
        return true;
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(_texture);
            _texture = default;
        }
    }

    private static bool TryLoad(int width, int height, out RenderTexture2D texture)
    {
        texture = Raylib.LoadRenderTexture(width, height);
        if (texture.Id == 0)
        {
            return false;
        }

        // Shown one texel to one pixel, so the filter only matters while a resize is catching up.
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        return true;
    }
}
