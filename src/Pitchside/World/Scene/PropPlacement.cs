using System.Numerics;

namespace Pitchside.World.Scene;

/// <summary>One prop on the club ground: its model's resource name, where it stands, its heading in degrees and its size.</summary>
public readonly record struct PropPlacement(string Mesh, Vector3 Position, float HeadingDegrees, float Scale);
