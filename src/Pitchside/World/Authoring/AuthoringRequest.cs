namespace Pitchside.World.Authoring;

/// <summary>One run of the authoring tool: the step, and the folders it writes (null for the defaults).</summary>
public sealed record AuthoringRequest(string Step, string? Assets = null, string? Scratch = null);
