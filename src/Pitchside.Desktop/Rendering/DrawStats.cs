namespace Pitchside.Desktop.Rendering;

/// <summary>
/// Counts what the renderer hands to the GPU each frame: draw commands (shapes, glyph runs, icons, meshes) and
/// the batch breaks that force raylib to flush (texture, clip and 2D/3D switches), which approximate GL draw calls.
/// </summary>
internal static class DrawStats
{
    public static int Commands { get; private set; }

    public static int Batches { get; private set; }

    public static void Command() => Commands++;

    public static void AddCommands(int count) => Commands += count;

    public static void BatchBreak() => Batches++;

    public static void BeginFrame()
    {
        Commands = 0;
        Batches = 1;
    }
}
