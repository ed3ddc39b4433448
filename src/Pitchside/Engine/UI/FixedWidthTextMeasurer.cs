namespace Pitchside.Engine.UI;

/// <summary>Headless metrics: every character half the font size wide (bold a little wider), lines 1.2 sizes apart.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public static FixedWidthTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.55f : 0.5f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public float Ascent(float fontSize) => fontSize * 0.9f;
}
