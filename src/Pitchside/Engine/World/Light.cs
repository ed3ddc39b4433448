namespace Pitchside.Engine.World;

/// <summary>The sun: light along the object's forward axis, with its colour and strength, and the scene's ambient light.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Live = [];

    static Light()
    {
        Runtime.Resetting += () =>
        {
            Live.Clear();
            ambientColor = DefaultAmbient;
        };
    }

    private static readonly Color DefaultAmbient = new(0.45f, 0.47f, 0.55f);

    public Color color { get; set; } = new(1f, 0.96f, 0.9f);

    public float intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface from all sides.</summary>
    public static Color ambientColor { get; set; } = DefaultAmbient;

    /// <summary>The first enabled light, or null.</summary>
    public static Light? main => Live.Count > 0 ? Live[0] : null;

    public System.Numerics.Vector3 direction => transform.forward;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
