using System.Numerics;
using Pitchside.Shell;
using Pitchside.Shell.Crests;

namespace Pitchside.Competition;

/// <summary>A crest slot of the bracket: where it sits and the crest it shows.</summary>
public sealed class BracketCrest
{
    public Vector2 position;
    public readonly Crest crest = new();
}
