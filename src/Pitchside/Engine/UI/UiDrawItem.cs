using System.Numerics;
using Pitchside.Engine.Animation;

namespace Pitchside.Engine.UI;

/// <summary>
/// One thing to draw on a canvas this frame: a graphic (its rectangle, in its own space, goes through
/// <see cref="world"/> into canvas space) or a particle effect (its particles are already in canvas space).
/// <see cref="alpha"/> is the opacity of the groups and disabled widgets above it; when <see cref="clipped"/>,
/// only the part inside <see cref="clip"/> (canvas space) shows.
/// </summary>
public readonly record struct UiDrawItem(Component element, Matrix4x4 world, float alpha, Rect clip, bool clipped, int canvasIndex)
{
    /// <summary>The picture or label, or null for a particle effect.</summary>
    public Graphic? graphic => element as Graphic;

    /// <summary>The particle effect, or null for a graphic.</summary>
    public ParticleBurst? particles => element as ParticleBurst;
}
