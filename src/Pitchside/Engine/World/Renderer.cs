namespace Pitchside.Engine.World;

/// <summary>Something drawn in the world; enabled renderers on active objects are listed for the front end.</summary>
public abstract class Renderer : Component, Tweening.IColorTarget
{
    private static readonly List<Renderer> Live = [];

    static Renderer()
    {
        Runtime.Resetting += Live.Clear;
    }

    /// <summary>The tint (material colour); its alpha fades the object.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Enabled renderers on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Renderer> all => Live;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
