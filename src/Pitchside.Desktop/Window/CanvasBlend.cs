using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The blend for drawing into a texture: colour blends as usual, but coverage adds up, so whatever is painted stays
/// opaque and only the untouched parts stay clear. With the plain alpha blend every translucent shadow or fade
/// would punch see-through holes into the texture (and into the screenshots made from it).
/// </summary>
internal static class CanvasBlend
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
