using System.Numerics;

namespace Pitchside.World.Scene;

/// <summary>A point of the scene files (x, y, z as an array) as a vector; a short array is the origin.</summary>
public static class ScenePoint
{
    public static Vector3 ToVector(float[] xyz) => xyz.Length >= 3 ? new Vector3(xyz[0], xyz[1], xyz[2]) : Vector3.Zero;
}
