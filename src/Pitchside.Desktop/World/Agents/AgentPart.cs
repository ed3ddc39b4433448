using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.World.Agents;

/// <summary>
/// One rigid piece of an agent (a car body, a fan's leg) as flat-shaded triangles in its own space, built once.
/// White vertices take the agent's colour when drawn (paint, shirt); coloured ones (windows, skin) keep their own.
/// </summary>
internal sealed class AgentPart
{
    public AgentPart(Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        Positions = [.. b.Positions];
        Normals = [.. b.Normals];
        Colors = [.. b.Colors];
        Tinted = Colors.Select(c => c.R == 255 && c.G == 255 && c.B == 255).ToArray();
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public bool[] Tinted { get; }

    public int VertexCount => Positions.Length;
}
