using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// One graphic to draw this frame: its rectangle (in its own space) goes through <see cref="world"/> into canvas
/// space; <see cref="alpha"/> is the opacity of the groups and disabled widgets above it; when
/// <see cref="clipped"/>, only the part inside <see cref="clip"/> (canvas space) shows.
/// </summary>
public readonly record struct UiDrawItem(Graphic graphic, Matrix4x4 world, float alpha, Rect clip, bool clipped, int canvasIndex);
