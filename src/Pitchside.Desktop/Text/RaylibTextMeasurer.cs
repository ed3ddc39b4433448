using Pitchside.Engine.UI;

namespace Pitchside.Desktop.Text;

/// <summary>
/// The engine's font metrics from the real font, so labels wrap, align and auto-size as they are drawn.
/// The face is bold throughout, so a bold run measures as the rest.
/// </summary>
internal sealed class RaylibTextMeasurer(TextPainter text) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> characters, float fontSize, bool bold)
    {
        _ = bold;
        return text.MeasureRun(characters, fontSize);
    }

    public float LineHeight(float fontSize) => TextPainter.LineHeight(fontSize);

    public float Ascent(float fontSize) => text.Fonts.AscentRatio * fontSize;
}
