namespace Pitchside.Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (objects marked to survive loads stay) and make the new one active.</summary>
    Single,

    /// <summary>Load alongside the loaded scenes; the active scene does not change.</summary>
    Additive,
}
