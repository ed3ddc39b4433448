namespace Pitchside.Engine.UI;

/// <summary>
/// A stretch of a label's text with one style, as read from its markup: characters
/// [<see cref="start"/>, start + <see cref="length"/>) of the source text, an inline sprite, or a line break.
/// <see cref="size"/> is the size tag's value, or 0 for the label's own size.
/// </summary>
public readonly record struct TextRun(int start, int length, float size, Color? color, bool bold, int sprite, bool spriteTint, bool lineBreak)
{
    public bool isSprite => sprite >= 0;
}
