/*
 * Paints one static sheet, so Step does nothing and Draw repeats the same picture each frame. Draw
 * passes a running y through Section, which lays out a grid, calls back once per cell and returns
 * the top of the next section. The callbacks stack a crest through DrawCrest, except for the last
 * section, which paints plain swatches. Colour arguments are indices into _colors, and the
 * literals reach 8, so the palette needs at least nine entries.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Desktop.Host;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Text;
using Pitchside.Desktop.Ui;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Crest;

/// <summary>
/// The crest art sheet: every type with its rim, every pattern, the cut of two patterns on every type, every
/// emblem on a full crest and the nine crest colours, for reviewing all crest parts in one picture.
/// </summary>
internal sealed class CrestSheetContent(TextPainter text) : IFrameContent
{
    private const float Tile = 150f;
    private const float Gap = 165f;
    private const float Left = 50f;
    private const int Columns = 6;
    private const int StripesPattern = 1;
    private const int StarFieldPattern = 8;

    private readonly Color[] _colors = [.. new GameInfo().crestColorPalette.Select(hex => CanvasSpace.ToRaylib(Pitchside.Engine.Color.FromHex(hex)))];

    public void Step(float deltaSeconds, in PointerFrame pointer)
    {
    }

    public void Draw()
    {
        Raylib.ClearBackground(Palette.NavyDark);
        var y = 40f;
        text.DrawWithShadow("Crests", new Vector2(Left, y), 56, Palette.White);
        y += 80f;

        y = Section("Types", y, CrestPainter.TypeCount, (i, r) => DrawCrest(r, i, 0, 0, 8, 0, 0));
        // Index 0 is skipped by the i + 1, hence the count of PatternCount - 1. Pattern colours
        // cycle through 3 to 7, clear of type colour 2.
        y = Section("Patterns", y, CrestPainter.PatternCount - 1, (i, r) => DrawCrest(r, 0, i + 1, 0, 2, 3 + (i % 5), 0));
        y = Section("Cut to every type", y, CrestPainter.TypeCount, (i, r) => DrawCrest(r, i, StripesPattern, 0, 1, 5, 0));
        // Section adds its 44 of heading space even without a title, so 40 is taken back to bring
        // this row close under the one before.
        y = Section(string.Empty, y - 40f, CrestPainter.TypeCount, (i, r) => DrawCrest(r, i, StarFieldPattern, 0, 7, 0, 0));
        y = Section("Shapes", y, CrestPainter.ShapeCount - 1, (i, r) => DrawCrest(r, i % CrestPainter.TypeCount, (i % 3) + 1, i + 1, 2 + (i % 3), 8, i % 2 == 0 ? 0 : 5));
        // Drawn before the swatches so that it lies behind them. Section starts its cells at y +
        // 44, so y + 34 and the extra 20 of height leave a margin of 10 above and below one row.
        Shapes.Rounded(new Rectangle(Left - 14f, y + 34f, (_colors.Length * Gap * 0.62f) + 14f, (Tile * 0.6f) + 20f), Shapes.ChipRadius, Palette.Muted);
        Section("Colours", y, _colors.Length, (i, r) => Shapes.Rounded(new Rectangle(r.X, r.Y, Tile * 0.6f, Tile * 0.6f), Shapes.ChipRadius, _colors[i]), Gap * 0.62f);
    }

    private float Section(string title, float y, int count, Action<int, Rectangle> draw, float step = Gap)
    {
        if (title.Length > 0)
        {
            text.Draw(title, new Vector2(Left, y), 34, Palette.Muted);
        }

        y += 44f;
        // The default step of 165 gives floor(5.94) = 5, which Columns raises to 6; the swatch
        // step of 102.3 gives 9.
        var perRow = (int)MathF.Max(Columns, MathF.Floor(980f / step));
        for (var i = 0; i < count; i++)
        {
            var r = new Rectangle(Left + (i % perRow * step), y + (i / perRow * Gap), Tile, Tile);
            draw(i, r);
        }

        // Rounds the row count up: 7 cells at 6 per row give (7 + 5) / 6 = 2 rows.
        return y + (((count + perRow - 1) / perRow) * Gap) + 10f;
    }

    // The four layers in the order the crest view stacks them.
    private void DrawCrest(Rectangle r, int type, int pattern, int shape, int typeColor, int patternColor, int shapeColor)
    {
        SpritePainter.Draw(CrestPainter.TypePrefix + type, r, _colors[typeColor]);
        // The mask follows the type, not the pattern, which is what cuts any pattern to the
        // crest's form. The outline comes after it so the rim stays on top.
        CrestPainter.TryDrawMasked(CrestPainter.PatternPrefix + pattern, CrestPainter.MaskPrefix + type, r, _colors[patternColor]);
        SpritePainter.Draw(CrestPainter.OutlinePrefix + type, r, Palette.Hex(0x000000));
        SpritePainter.Draw(CrestPainter.ShapePrefix + shape, r, _colors[shapeColor]);
    }
}
