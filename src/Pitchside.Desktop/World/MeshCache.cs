using System.Numerics;
using Pitchside.Desktop.Rendering;
using Raylib_cs;

namespace Pitchside.Desktop.World;

/// <summary>
/// Uploaded models by resource name: each is built and sent to the GPU the first time it is drawn, then reused.
/// Drawing sets the tint on one shared material, so a frame of many objects allocates nothing. An opaque model
/// under an opaque tint is drawn with blending off: blending it would give the same pixels, but on a software
/// renderer reading back and mixing every covered pixel is a large share of the frame.
/// The models a new scene shows can be built ahead on worker threads (<see cref="BuildAhead"/>); only sending them to
/// the GPU, which needs the window's thread, is left for the first frame that draws them.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<(string Name, int Variant), (Mesh Mesh, bool Opaque)> _meshes = [];
    private readonly Dictionary<(string Name, int Variant), Task<MeshBuilder>> _building = [];
    private readonly LitShader _light;
    private Material _material;
    private bool _blendingOff;

    public MeshCache(LitShader light)
    {
        _light = light;
        _material = Raylib.LoadMaterialDefault();
        if (light.IsAvailable)
        {
            _material.Shader = light.Shader;
        }
    }

    public void Draw(string? resourceName, Matrix4x4 world, Color tint) => Draw(resourceName, 0, world, tint);

    /// <summary>Draws a model (in the GPU's right-handed space) with a variant (a fan's outfit, a car's paint).</summary>
    public void Draw(string? resourceName, int variant, Matrix4x4 world, Color tint)
    {
        var (mesh, opaque) = GetEntry(NameOrFallback(resourceName), variant);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        UseBlending(!opaque || tint.A < 255);

        // raylib takes the model matrix in its own (column-major) convention; System.Numerics is row-major.
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
        DrawStats.Mesh();
    }

    /// <summary>Starts building a model's geometry on a worker thread, unless it is built or being built already.</summary>
    public void BuildAhead(string? resourceName, int variant)
    {
        var key = (NameOrFallback(resourceName), variant);
        if (!_meshes.ContainsKey(key) && !_building.ContainsKey(key))
        {
            _building[key] = Task.Run(() => ProceduralMeshLibrary.Build(key.Item1, key.variant));
        }
    }

    /// <summary>Whether the model drawn with this tint covers what is behind it completely (nothing to blend).</summary>
    public bool IsOpaque(string? resourceName, int variant, Color tint) => tint.A == 255 && GetEntry(NameOrFallback(resourceName), variant).Opaque;

    private static string NameOrFallback(string? resourceName) => string.IsNullOrEmpty(resourceName) ? ProceduralMeshLibrary.FallbackName : resourceName;

    /// <summary>
    /// Puts blending back on after a run of <see cref="Draw(string?, int, Matrix4x4, Color)"/> calls; the 2D
    /// drawing that follows relies on it.
    /// </summary>
    public void EndDrawing() => UseBlending(true);

    private void UseBlending(bool blend)
    {
        if (blend == !_blendingOff)
        {
            return;
        }

        _blendingOff = !blend;
        if (blend)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        DrawStats.StateChange();
    }

    private (Mesh Mesh, bool Opaque) GetEntry(string resourceName, int variant)
    {
        if (_meshes.TryGetValue((resourceName, variant), out var entry))
        {
            return entry;
        }

        // A model built ahead is waited for (a build that failed there fails here, as it would have built here).
        var built = _building.Remove((resourceName, variant), out var ahead)
            ? ahead.GetAwaiter().GetResult()
            : ProceduralMeshLibrary.Build(resourceName, variant);
        entry = (Upload(built, bake: !_light.IsAvailable), IsOpaque(built));
        _meshes[(resourceName, variant)] = entry;
        return entry;
    }

    private static bool IsOpaque(MeshBuilder built)
    {
        foreach (var c in built.Colors)
        {
            if (c.A < 255)
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
        {
            Raylib.UnloadMesh(entry.Mesh);
        }

        _meshes.Clear();
        _material.Shader = default;
    }

    private static Mesh Upload(MeshBuilder built, bool bake)
    {
        var count = built.Positions.Count;
        var mesh = new Mesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        for (var i = 0; i < count; i++)
        {
            // Models are built in the game's left-handed space; mirror z (and turn each triangle over so it
            // still faces out) for the GPU's right-handed one.
            var source = (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };
            var p = built.Positions[source];
            var n = built.Normals[source];
            vertices[i] = new Vector3(p.X, p.Y, -p.Z);
            normals[i] = new Vector3(n.X, n.Y, -n.Z);
            var c = built.Colors[source];
            if (bake)
            {
                var l = LitShader.LightFor(normals[i]);
                c = new Color((byte)(c.R * l), (byte)(c.G * l), (byte)(c.B * l), c.A);
            }

            colors[i] = c;
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
