using System.Numerics;

namespace Pitchside.Engine.World;

/// <summary>One world renderer to draw: its model goes through <see cref="world"/> (row vectors: v × M).</summary>
public readonly record struct WorldDrawItem(Renderer renderer, Matrix4x4 world);
