namespace Pitchside.Engine.UI;

/// <summary>One laid-out line of a label: its pieces [<see cref="first"/>, <see cref="end"/>), width, tallest size and vertical place (y up, 0 at the text's top).</summary>
public readonly record struct LineInfo(int first, int end, float width, float maxSize, float top, float baseline, float height);
