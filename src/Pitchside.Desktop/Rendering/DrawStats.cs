namespace Pitchside.Desktop.Rendering;

/// <summary>
/// Counts what the renderer hands to the GPU each frame: draw commands (shapes, glyphs, meshes) and the batches
/// raylib has to flush them in. raylib batches 2D drawing until the texture, clip rectangle or mode changes, and
/// draws each mesh on its own, so the batch count approximates the frame's GL draw calls.
/// </summary>
internal static class DrawStats
{
    /// <summary>The texture raylib's shapes are drawn with (its 1 x 1 white texture); glyphs use the font's.</summary>
    public const uint ShapeTexture = uint.MaxValue;

    private static uint _texture;

    public static int Commands { get; private set; }

    public static int Batches { get; private set; }

    public static void Shape()
    {
        Commands++;
        UseTexture(ShapeTexture);
    }

    public static void Glyph(uint fontTexture)
    {
        Commands++;
        UseTexture(fontTexture);
    }

    public static void Mesh()
    {
        Commands++;
        Batches++;
        _texture = 0;
    }

    /// <summary>A change that flushes the batch: clip rectangle, 2D/3D mode, blend mode.</summary>
    public static void StateChange() => _texture = 0;

    public static void BeginFrame()
    {
        Commands = 0;
        Batches = 0;
        _texture = 0;
    }

    private static void UseTexture(uint texture)
    {
        if (texture != _texture)
        {
            _texture = texture;
            Batches++;
        }
    }
}
