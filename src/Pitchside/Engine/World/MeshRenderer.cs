namespace Pitchside.Engine.World;

/// <summary>A 3D model named by its resource path ("Facilities/_Models/Stadium3"); the front end builds the mesh from the name.</summary>
public sealed class MeshRenderer : Renderer
{
    private string _mesh = "";

    public string mesh
    {
        get => _mesh;
        set
        {
            _mesh = value ?? "";
            version++;
        }
    }

    /// <summary>Which look of the model (a fan's outfit, a car's paint): chosen by the game, read by the model builder.</summary>
    public int materialIndex { get; set; }

    /// <summary>Changes when the mesh changes, so the front end rebuilds only then.</summary>
    public int version { get; private set; }
}
