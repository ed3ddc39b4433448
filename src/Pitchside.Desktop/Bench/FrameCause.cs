namespace Pitchside.Desktop.Bench;

/// <summary>What the bench saw happen in a frame besides the game's own step and drawing.</summary>
[Flags]
internal enum FrameCause : byte
{
    None = 0,

    /// <summary>The game took a save's snapshot.</summary>
    Save = 1,

    /// <summary>Code ran for the first time in the process and was compiled on the main thread.</summary>
    FirstUse = 2,

    /// <summary>A garbage collection ran.</summary>
    Collection = 4,
}
