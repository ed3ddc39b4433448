namespace Pitchside.Shell.Start;

/// <summary>The screens before the game's own ("Game3D"), each loaded as its own scene.</summary>
public static class StartScenes
{
    /// <summary>The logo and the loading screen.</summary>
    public const string Start = "Start";

    /// <summary>The first-run club setup of a new player.</summary>
    public const string Initialization = "Initialization";
}
