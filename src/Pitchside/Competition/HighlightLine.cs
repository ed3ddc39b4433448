using System.Numerics;
using Pitchside.Engine.UI;

namespace Pitchside.Competition;

/// <summary>One recycled row of the match commentary: its text, where it sits and whether it carries the stripe.</summary>
public sealed class HighlightLine
{
    public string text = "";
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Local position inside the scrolling content; rows pushed above the visible area wait there to be reused.</summary>
    public Vector3 localPosition;

    /// <summary>Every second row shows its background stripe, so that long commentary stays readable.</summary>
    public bool striped;
}
