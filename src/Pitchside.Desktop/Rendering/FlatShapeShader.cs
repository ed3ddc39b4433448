using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>
/// Draws the untextured 2D shapes with a shader that skips the texture: raylib paints shapes through its 1 x 1
/// white texture, so the look is the same, but a software renderer no longer samples a texture for every pixel of
/// every panel. Shapes switch it on as they draw; anything textured (glyphs, pictures) switches it off first, and
/// the switches fall where raylib flushes its batch for the texture change anyway.
/// </summary>
internal static class FlatShapeShader
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private static Shader _shader;
    private static bool _tried;
    private static bool _active;

    /// <summary>Before drawing shapes: they use the flat shader from here on (when the driver took it).</summary>
    public static void Begin()
    {
        if (_active)
        {
            return;
        }

        if (!_tried)
        {
            _tried = true;
            _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        }

        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            return;
        }

        Raylib.BeginShaderMode(_shader);
        _active = true;
        DrawStats.StateChange();
    }

    /// <summary>Before drawing anything textured, and when the frame's drawing ends: raylib's own shader again.</summary>
    public static void End()
    {
        if (!_active)
        {
            return;
        }

        Raylib.EndShaderMode();
        _active = false;
        DrawStats.StateChange();
    }
}
