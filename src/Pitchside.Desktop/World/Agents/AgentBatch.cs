using System.Numerics;
using Pitchside.Desktop.Rendering;
using Raylib_cs;

namespace Pitchside.Desktop.World.Agents;

/// <summary>
/// Every agent piece of a frame in one mesh: the pieces are placed on the CPU into buffers allocated once, the
/// buffers go to the GPU in one upload, and the whole crowd is one draw call. Positions are written mirrored in z for
/// the GPU's right-handed space, as every uploaded model is.
/// </summary>
internal sealed unsafe class AgentBatch : IDisposable
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private readonly bool _bake;
    private Mesh _mesh;
    private int _count;

    public AgentBatch(int maxTriangles, bool bakeLight)
    {
        var vertices = maxTriangles * 3;
        _positions = new Vector3[vertices];
        _normals = new Vector3[vertices];
        _colors = new Color[vertices];
        _bake = bakeLight;
        _mesh = new Mesh(vertices, maxTriangles);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public int Capacity => _positions.Length;

    public int VertexCount => _count;

    public void Clear() => _count = 0;

    /// <summary>Adds a piece placed by <paramref name="world"/> (rotation, uniform scale, move; the game's space), tinted.</summary>
    // Compiled optimised at once: the loop runs for every vertex of the crowd, and a tier-up part-way through a frame
    // would compile (and allocate) in the middle of play.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Add(AgentPart part, in Matrix4x4 world, Color tint, byte alpha = 255)
    {
        var n = part.VertexCount;
        if (_count + n > _positions.Length)
        {
            return;
        }

        var positions = part.Positions;
        var normals = part.Normals;
        var colors = part.Colors;
        var tinted = part.Tinted;
        for (var i = 0; i < n; i++)
        {
            // Mirrored in z the triangle turns over; swapping its last two corners keeps it facing out.
            var source = (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };
            var p = Vector3.Transform(positions[source], world);
            var normal = Vector3.Normalize(Vector3.TransformNormal(normals[source], world));
            var at = _count + i;
            _positions[at] = new Vector3(p.X, p.Y, -p.Z);
            _normals[at] = new Vector3(normal.X, normal.Y, -normal.Z);
            var c = tinted[source] ? tint : colors[source];
            if (_bake)
            {
                var l = LitShader.LightFor(_normals[at]);
                c = new Color((byte)(c.R * l), (byte)(c.G * l), (byte)(c.B * l), c.A);
            }

            _colors[at] = new Color(c.R, c.G, c.B, alpha);
        }

        _count += n;
    }

    /// <summary>Sends what was added and draws it in one call.</summary>
    public void Draw(Material material)
    {
        if (_count == 0)
        {
            return;
        }

        Raylib.UpdateMeshBuffer(_mesh, 0, new ReadOnlySpan<Vector3>(_positions, 0, _count), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, new ReadOnlySpan<Vector3>(_normals, 0, _count), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, new ReadOnlySpan<Color>(_colors, 0, _count), 0);
        var drawn = _mesh;
        drawn.VertexCount = _count;
        drawn.TriangleCount = _count / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        DrawStats.Mesh();
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
