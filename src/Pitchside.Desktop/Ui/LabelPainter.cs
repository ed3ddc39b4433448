using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Text;
using Pitchside.Engine.UI;
using Raylib_cs;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// Draws the engine's rich-text labels from their laid-out pieces: each run of letters in its size and colour,
/// inline icons from the label's sprite set, with the label's outline or shadow for text over the world, and
/// only the first characters while a speech box types its text out. The pieces are the label's own cached
/// layout, so a steady label costs no work beyond drawing its glyphs.
/// </summary>
internal sealed class LabelPainter(TextPainter text)
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    public void Draw(Graphic graphic, in UiDrawItem item)
    {
        if (graphic is not RichText label)
        {
            return;
        }

        var pieces = label.pieces;
        if (pieces.Length == 0)
        {
            return;
        }

        var scale = CanvasSpace.ScaleOf(item.world);
        var baseColor = label.drawColor;
        var source = label.TextSpan;
        if (label.outlineWidth > 0f)
        {
            var outline = CanvasSpace.ToRaylib(label.outlineColor, item.alpha * baseColor.a);
            var w = label.outlineWidth * scale;
            foreach (var offset in OutlineOffsets)
            {
                DrawPieces(label, pieces, source, item, scale, offset * w, outline);
            }
        }
        else if (label.shadowOffset != Vector2.Zero)
        {
            var shadow = CanvasSpace.ToRaylib(label.shadowColor, item.alpha * baseColor.a);
            DrawPieces(label, pieces, source, item, scale, new Vector2(label.shadowOffset.X, -label.shadowOffset.Y) * scale, shadow);
        }

        DrawPieces(label, pieces, source, item, scale, Vector2.Zero, null);
    }

    /// <summary>The text field's caret: a bar of the text colour, as tall as the text, at a point in the label's space.</summary>
    public void DrawCaret(RichText label, Vector2 local, in UiDrawItem item)
    {
        var scale = CanvasSpace.ScaleOf(item.world);
        var at = CanvasSpace.ToDraw(Vector2.Transform(local, item.world));
        var height = label.fontSizeUsed * scale;
        Shapes.Rect(new Rectangle(at.X, at.Y - (height / 2f), MathF.Max(2f, 3f * scale), height), CanvasSpace.ToRaylib(label.drawColor, item.alpha));
    }

    private void DrawPieces(RichText label, ReadOnlySpan<TextPiece> pieces, ReadOnlySpan<char> source, in UiDrawItem item, float scale, Vector2 offset, Color? flat)
    {
        var left = label.maxVisibleCharacters < 0 ? int.MaxValue : label.maxVisibleCharacters;
        var baseColor = label.drawColor;
        for (var i = 0; i < pieces.Length && left > 0; i++)
        {
            ref readonly var piece = ref pieces[i];
            var at = CanvasSpace.ToDraw(Vector2.Transform(new Vector2(piece.x, piece.y), item.world)) + offset;
            var size = piece.size * scale;
            if (piece.isSprite)
            {
                left--;
                var tint = flat ?? (piece.spriteTint
                    ? CanvasSpace.ToRaylib(piece.hasColor ? piece.color : baseColor, item.alpha * baseColor.a)
                    : CanvasSpace.ToRaylib(Engine.Color.white, item.alpha * baseColor.a));
                SpritePainter.Draw(SpriteSheets.Resolve(label.spriteSheet, piece.sprite), new Rectangle(at.X, at.Y + (size * 0.08f), size, size), tint);
                continue;
            }

            var count = Math.Min(piece.length, left);
            left -= count;
            var colour = flat ?? CanvasSpace.ToRaylib(piece.hasColor ? piece.color * new Engine.Color(1, 1, 1, baseColor.a) : baseColor, item.alpha);
            text.Draw(source.Slice(piece.start, count), at, size, colour);
        }
    }
}
