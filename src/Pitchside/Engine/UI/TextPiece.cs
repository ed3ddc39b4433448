namespace Pitchside.Engine.UI;

/// <summary>
/// One laid-out piece of a label: characters [<see cref="start"/>, start + <see cref="length"/>) of its text, or the
/// inline sprite <see cref="sprite"/>, drawn with its top-left corner at (<see cref="x"/>, <see cref="y"/>) in the
/// label's own space (relative to its pivot, y up), at <see cref="size"/> pixels and in <see cref="color"/>.
/// When <see cref="hasColor"/> a colour tag set its colour; otherwise it takes the label's. A tinted sprite takes
/// the text colour; an untinted one keeps its own.
/// </summary>
public readonly record struct TextPiece(int start, int length, float x, float y, float width, float size, Color color, bool hasColor, bool bold, int sprite, bool spriteTint, int line)
{
    public bool isSprite => sprite >= 0;
}
