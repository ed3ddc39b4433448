using System.Numerics;
using Pitchside.Engine;

namespace Pitchside.Competition;

/// <summary>One straight piece of a bracket line, in the bracket's local space: its centre, its size and its colour.</summary>
public sealed class BracketSegment
{
    public Vector2 center;
    public Vector2 size;
    public Color color;
}
