namespace Pitchside.Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = [];

    internal Scene(string name)
    {
        this.name = name;
    }

    public string name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    /// <summary>The root object at <paramref name="index"/>, for allocation-free traversal.</summary>
    public GameObject GetRoot(int index) => roots[index];

    public override string ToString() => name;
}
