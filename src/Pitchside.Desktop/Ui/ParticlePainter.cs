using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Engine.Animation;
using Raylib_cs;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// Draws particle effects as small glowing dots: a soft halo under a bright core, in each particle's current
/// colour and size. Canvas effects are in canvas space; world effects are projected by the caller.
/// </summary>
internal static class ParticlePainter
{
    /// <summary>Draws a canvas effect's particles (canvas space, y up) at the given group opacity.</summary>
    public static void DrawCanvas(ParticleBurst effect, float alpha)
    {
        foreach (ref readonly var p in effect.particles)
        {
            Dot(CanvasSpace.ToDraw(new Vector2(p.position.X, p.position.Y)), p.size, p.color, alpha);
        }
    }

    /// <summary>One particle at a drawing-space point, <paramref name="size"/> canvas pixels across.</summary>
    public static void Dot(Vector2 at, float size, Engine.Color color, float alpha)
    {
        if (size <= 0.5f)
        {
            return;
        }

        var core = CanvasSpace.ToRaylib(color, alpha);
        Shapes.Circle(at, size * 0.75f, Palette.WithAlpha(core, 0.35f));
        Shapes.Circle(at, size * 0.45f, core);
    }
}
