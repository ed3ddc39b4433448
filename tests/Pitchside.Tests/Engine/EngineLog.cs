using Pitchside.Engine;

namespace Pitchside.Tests.Engine;

/// <summary>A component that writes every lifecycle call into a shared list, tagged with its name.</summary>
internal sealed class Recorder : Component
{
    public static readonly List<string> Log = [];
    private static string _nextLabel = "";
    public string label = _nextLabel;

    protected override void Awake() => Log.Add(label + ".Awake");
    protected override void OnEnable() => Log.Add(label + ".OnEnable");
    protected override void Start() => Log.Add(label + ".Start");
    protected override void FixedUpdate() => Log.Add(label + ".FixedUpdate");
    protected override void Update() => Log.Add(label + ".Update");
    protected override void LateUpdate() => Log.Add(label + ".LateUpdate");
    protected override void OnDisable() => Log.Add(label + ".OnDisable");
    protected override void OnDestroy() => Log.Add(label + ".OnDestroy");

    public static Recorder On(GameObject go, string label)
    {
        // The label must be in place before AddComponent runs Awake and OnEnable.
        _nextLabel = label;
        var r = go.AddComponent<Recorder>();
        _nextLabel = "";
        return r;
    }
}

/// <summary>A bare component to own routines and invokes in tests.</summary>
internal sealed class Host : Component
{
}
