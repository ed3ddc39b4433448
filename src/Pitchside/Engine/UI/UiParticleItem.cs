using Pitchside.Engine.Animation;

namespace Pitchside.Engine.UI;

/// <summary>
/// A particle effect on a canvas: its particles are in canvas space. It belongs in the drawing order just after the
/// first <see cref="afterItems"/> graphics of <see cref="UiDrawList.Build"/>; opacity and clip as for graphics.
/// </summary>
public readonly record struct UiParticleItem(ParticleBurst effect, float alpha, Rect clip, bool clipped, int canvasIndex, int afterItems);
