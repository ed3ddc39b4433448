namespace Pitchside.Engine.UI;

/// <summary>
/// Font metrics for laying out labels. The desktop supplies one backed by the real font; headless runs use
/// <see cref="FixedWidthTextMeasurer"/>, so layouts in tests are repeatable.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters at <paramref name="fontSize"/> canvas pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next at this size (before line spacing).</summary>
    float LineHeight(float fontSize);

    /// <summary>Height above the baseline of the tallest letters at this size.</summary>
    float Ascent(float fontSize);
}
